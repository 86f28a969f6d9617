using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI;

/// <summary>
/// The remove-ads banner beside the ad buttons of the reward pops: a slim strip that leads to the shop's remove-ads
/// card. It shows only while ads are on and the shop has a page to lead to, so a player never taps a banner that goes
/// nowhere; once ads are bought off, every banner stays hidden.
/// </summary>
public sealed class Group_RemoveADBanner : GroupBase
{
    public UIButton? m_JumpBtn;
    /// <summary>The pop's own step before leaving (closing itself); may be empty.</summary>
    public Action? m_OnjumpAction;
    /// <summary>Where the banner leads; empty: the main game's remove-ads card.</summary>
    public IUIJump? m_Jump;

    static DefaultJump MainShopJump => new(EJumpType.JumpToIAPShopRemoveAD, "1");

    /// <summary>The banner, hidden until its pop shows it, with the pop's own wording in the strip.</summary>
    public static Group_RemoveADBanner Build(float width, string textId, float height = 46)
    {
        var node = K.Sprite("RemoveADBanner", "pill_dark", width, height, Theme.Navy)
            .With(K.Text(textId, width - 30, 40, Theme.Small, TextStyle.OnColor));
        var group = node.AddComponent(new Group_RemoveADBanner());
        group.m_JumpBtn = K.MakeButton(node);
        group.m_JumpBtn.SetOnClick(group.OnJumpBtnClick);
        node.SetActive(false);
        return group;
    }

    /// <summary>The product the banner sells: the removal of ads.</summary>
    public string m_RemoveADCfgID = "3001";

    /// <summary>Shows the banner while ads are on, the pack can be shown and bought, and its jump has an open screen;
    /// otherwise hides it and keeps what it had.</summary>
    public void Show(Action? onJump, IUIJump? jump = null)
    {
        var way = jump ?? MainShopJump;
        var shown = GameDataMgr._AffectUserData?.IsBuyADFree != true && JumpHelper.IsOpen(way)
            && (!JumpHelper.TryParse(way.GetJumpType(), out var kind) || JumpHelper.jumpClass.ClosedLock(kind) is null)
            && GameDataMgr._ShopIAPUserData?.FindData(m_RemoveADCfgID) is { } pack && pack.IsCanShow() && pack.IsCanBuy(false);
        Node.SetActive(shown);
        if (shown) (m_OnjumpAction, m_Jump) = (onJump, jump);
    }

    public void Hide() => Node.SetActive(false);

    void OnJumpBtnClick()
    {
        m_OnjumpAction?.Invoke();
        m_Jump ??= MainShopJump;
        JumpHelper.Jump(m_Jump, true);
    }
}
