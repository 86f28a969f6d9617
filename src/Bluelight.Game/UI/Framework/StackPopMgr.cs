/*
 * Manages stacked pops through the shared life cycle of ScreenMgrBase, adding their own default
 * parent node and mask. Opening, closing and recycling each end by working out the mask again from
 * the pops then shown, so its place never depends on earlier calls. Init must run first, since the
 * base opens nothing before it.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

/// <summary>Opens, caches, closes and destroys the stacked pops, on the layer above the pops; each by name like a pop.</summary>
[MonoSingleton("GameMgr/StackPopMgr")]
public sealed class StackPopMgr : ScreenMgrBase<StackPopMgr, StackPopBase>
{
    protected override Node? DefaultContent => UIMgr.Instance?.m_StackPopContent;
    protected override string KindName => "弹窗";

    public CanvasGroup? PopMask => UIMgr.Instance?.stackPopMask;

    public override void Init()
    {
        PopMask?.Node.SetActive(false);
        base.Init();
    }

    public T? Open<T>(object? data = null, bool isPlayInAnim = true, Node? content = null) where T : StackPopBase
    {
        // The callback runs on every open, cached pops included, before the node is activated and
        // OnOpen is called; a reopened pop thus moves to the front with its animation flag already
        // set.
        var pop = OpenScreen<T>(data, content, p =>
        {
            p.Node.Name = ScreenName.Of<T>();
            p.isShowPlayInAnim = isPlayInAnim;
            p.Node.SetAsLastSibling();
        });
        MaskVisible();
        return pop;
    }

    public override Template? GetRes(string name)
    {
        var template = base.GetRes(name);
        if (template is null) Log.e("加载资源失败 resName=" + name);
        return template;
    }

    protected override void AfterClose(StackPopBase screen)
    {
        base.AfterClose(screen);
        MaskVisible();
    }

    protected override void AfterRecycle(StackPopBase screen)
    {
        MaskVisible();
        if (!screen.isShowMask && PopMask is { } mask) mask.Alpha = 0;
    }

    /// <summary>Shows the stacked-pop mask behind the topmost stacked pop lying on the pop node; hides it when there is none.</summary>
    public void MaskVisible()
    {
        if (PopMask is not { } mask || UIMgr.Instance?.m_PopContent is not { } content) return;
        var pops = content.Children.Where(c => c.ActiveSelf && !c.IsDestroyed && c.GetComponent<StackPopBase>() is not null).ToList();
        // Moving the mask to the front of the order first keeps the index sum right. With the mask
        // at 0 and pops at 1 and 2, the top is 2 and the mask goes to 1, between them; left at 2
        // above pops at 0 and 1, it would land at 0, behind both.
        mask.Node.SetAsFirstSibling();
        if (pops.Count == 0)
        {
            SetPopMaskActive(false);
            return;
        }
        SetPopMaskActive(true);
        mask.Node.SiblingIndex = Math.Max(0, pops.Max(p => p.SiblingIndex) - 1);
    }

    public void SetPopMaskActive(bool value)
    {
        if (PopMask is { } mask && mask.Node.ActiveSelf != value) mask.Node.SetActive(value);
    }
}
