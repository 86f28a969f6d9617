using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

/// <summary>
/// Opens, caches, closes and destroys the pops. They lie in opening order on the UI root's pop node, with one shared
/// mask directly behind the topmost pop: it blocks input to everything behind, and is drawn unless that pop asks not to.
/// </summary>
[MonoSingleton("GameMgr/PopMgr")]
public sealed class PopMgr : ScreenMgrBase<PopMgr, PopBase>
{
    /// <summary>Whether a pop of either manager is open: what waits for a quiet screen (a hint, an offer, the sign-in)
    /// asks this. False before the managers exist.</summary>
    public static bool AnyOpen =>
        (HasInstance && Instance.GetNowActivePopAmount() > 0)
        || (StackPopMgr.HasInstance && StackPopMgr.Instance.GetNowActivePopAmount() > 0);

    protected override Node? DefaultContent => UIMgr.Instance?.m_PopContent;
    protected override string KindName => "弹窗";
    protected override void ReportMissingComponent(string name) => Log.w("resName=" + name + " ,资源不合规范。未包含PopBase组件");

    public CanvasGroup? PopMask => UIMgr.Instance?.popMask;

    /// <summary>Takes a pop made elsewhere into the manager's keeping, under a name of its own (tests of code that counts pops).</summary>
    internal void Hold(PopBase pop) => m_Screens.TryAdd(pop.GetType().Name + "#" + pop.Id, pop);

    public override void Init()
    {
        if (PopMask is { } mask)
        {
            mask.Alpha = 1;
            mask.Node.SetActive(false);
        }
        base.Init();
    }

    /// <summary>Opens pop class <typeparamref name="T"/> on top of the others; null when it cannot be made.</summary>
    public T? Open<T>(object? data = null, bool isPlayInAnim = true, Node? content = null) where T : PopBase =>
        OpenByName(ScreenName.Of<T>(), data, isPlayInAnim, content) as T;

    /// <summary>Opens the pop of that class name; null when there is none or it cannot be made.</summary>
    public PopBase? OpenByName(string name, object? data = null, bool isPlayInAnim = true, Node? content = null)
    {
        var pop = OpenScreen(name, data, content, p =>
        {
            p.isShowPlayInAnim = isPlayInAnim;
            p.Node.SetAsLastSibling();
        });
        MaskVisible();
        if (pop is { isShowMask: false } && PopMask is { } mask) mask.Alpha = 0;
        return pop;
    }

    protected override void AfterClose(PopBase screen)
    {
        base.AfterClose(screen);
        MaskVisible();
    }

    protected override void AfterRecycle(PopBase screen) => MaskVisible();
    protected override void AfterFailedOpen() => MaskVisible();

    /// <summary>Puts the mask directly behind the topmost shown pop, or hides it when no pop is shown; and leaves a close
    /// button only on that top pop, since the mask covers every pop beneath it and their buttons could not be pressed.</summary>
    public void MaskVisible()
    {
        if (PopMask is not { } mask || UIMgr.Instance?.m_PopContent is not { } content) return;
        var pops = ShownPops(content);
        ShowOnlyTopClose(pops);
        mask.Node.SetAsFirstSibling();
        if (pops.Count == 0)
        {
            SetPopMaskActive(false);
            return;
        }
        SetPopMaskActive(true);
        var top = pops.Max(p => p.Node.SiblingIndex);
        mask.Node.SiblingIndex = Math.Max(0, top - 1);
        var last = pops[^1];
        mask.Alpha = last.isShowMask || !last.IsActiveAndEnabled ? 1 : 0;
    }

    // The close buttons this manager hid on pops lying under another one.
    readonly HashSet<Node> m_CoveredCloses = new();

    /// <summary>A pop opened over another (the not-enough pop over an officer's card) would otherwise show two red
    /// close buttons side by side, one of which cannot be pressed; the pops underneath lend theirs back when they are
    /// on top again. Only buttons hidden here are shown again, so a pop that hides its own close keeps it hidden.</summary>
    void ShowOnlyTopClose(List<PopBase> pops)
    {
        var top = pops.Count == 0 ? null : pops.MaxBy(p => p.Node.SiblingIndex);
        foreach (var pop in pops)
        {
            if (pop.Node.Find("Frame/Btn_Close") is not { } close) continue;
            if (pop == top)
            {
                if (m_CoveredCloses.Remove(close)) close.SetActive(true);
            }
            else if (close.ActiveSelf && m_CoveredCloses.Add(close)) close.SetActive(false);
        }
        m_CoveredCloses.RemoveWhere(close => close.IsDestroyed);
    }

    public void SetPopMaskActive(bool value)
    {
        if (PopMask is not { } mask) return;
        mask.BlocksRaycasts = value;
        if (mask.Node.ActiveSelf != value) mask.Node.SetActive(value);
        if (!value) mask.Alpha = 1;
    }

    /// <summary>Whether <paramref name="pop"/> is shown with no other pop under or over it.</summary>
    public bool IsOnlyShownPop(PopBase pop) => UIMgr.Instance?.m_PopContent is { } content && ShownPops(content) is [var only] && only == pop;

    // Pops placed straight under the pop node, shown, in drawing order; pops made under another node take no part.
    static List<PopBase> ShownPops(Node content) =>
        [.. content.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).Select(c => c.GetComponent<PopBase>()).OfType<PopBase>()];
}
