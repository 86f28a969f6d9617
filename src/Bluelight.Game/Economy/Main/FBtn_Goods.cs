using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

/// <summary>The police experience books of the top bar; a tap leads to the training ground's store.</summary>
public sealed class FBtn_ExpBook : FuncButton<FBtn_ExpBook>
{
    public Image? m_PPImg_Icon;
    public Label? m_PPTxt_Amount;

    protected override void OnEnable()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.PoliceExp.GoodsID) RefreshUI(); });
        base.OnEnable();
    }

    public override void RefreshUI()
    {
        if (m_PPTxt_Amount is not null) m_PPTxt_Amount.Text = FBtn_Money.FormatAmount(Bag.PoliceExp.Count);
    }

    public override void OnClickButton() => JumpHelper.JumpWhenOpen(EJumpType.JumpToTrainClimbStoreEXPBook, "1");
}

/// <summary>The gems of the top bar, shown as stored (less those still flying in); the tap's jump is set by the layout and is taken only once
/// its shop screen is in the game.</summary>
public sealed class FBtn_Diamond : FuncButton<FBtn_Diamond>
{
    public Image? m_PPImg_Icon;
    public Label? m_PPTxt_Amount;
    public EJumpType m_JumpType = EJumpType.JumpToIAPShopDiamond;
    public string[] m_JumpArgs = [];

    protected override void OnEnable()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.Diamond.GoodsID) RefreshUI(); });
        base.OnEnable();
    }

    public override void RefreshUI()
    {
        if (m_PPTxt_Amount is null) return;
        // Gems still flying here from a purchase are left out until they land.
        var inFlight = Bluelight.Game.Audio.Fx.UIFlyFx.m_GemsInFlight;
        m_PPTxt_Amount.Text = inFlight > 0 && long.TryParse(Bag.Diamond.Count, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var count)
            ? Math.Max(0, count - inFlight).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : Bag.Diamond.Count;
    }

    public override void OnClickButton() => JumpHelper.JumpWhenOpen(m_JumpType, m_JumpArgs);
}

/// <summary>The city's security in percent, coloured by whether it raises or lowers the income; locked until the rating opens.</summary>
public sealed class FBtn_Security : FuncButton<FBtn_Security>
{
    public Bluelight.Engine.Node? m_Tran_Lock, m_Tran_UnLock;
    public Label? m_PPTxt_Amount;
    public Bluelight.Engine.Color m_SecurityBuffColor = Theme.Confirm, m_SecurityDeBuffColor = Theme.Danger;

    /// <summary>Opens the security-rating pop; the case screens set it.</summary>
    public static Action OpenSecurityRating { get => s_openSecurityRating.Value; set => s_openSecurityRating.Value = value; }
    static readonly Seam<Action> s_openSecurityRating = new(() => PopMgr.Instance.OpenByName("Pop_SecurityRating"));

    protected override void OnEnable()
    {
        MEventCentre.AddListener(this, MEventType.OnSecurityChanged_NoArgs, RefreshUI);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, a => { if (a.msg == SysID.Sys_Security) RefreshUI(); });
        base.OnEnable();
    }

    public override void RefreshUI()
    {
        var unlocked = SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Security, false);
        m_Tran_Lock?.SetActiveTry(!unlocked);
        m_Tran_UnLock?.SetActiveTry(unlocked);
        if (!unlocked || m_PPTxt_Amount is null) return;
        m_PPTxt_Amount.Text = "Shared_1026_F1".ToLanguageFormat(SecurityUserData.GetNowSecurityPCT());
        m_PPTxt_Amount.Color = GameObserverMgr.Instance.OnlineObserver.CalculateSecurityBuffPerPlaceRwd() >= 1f ? m_SecurityBuffColor : m_SecurityDeBuffColor;
    }

    public override void OnClickButton()
    {
        if (SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Security, true)) OpenSecurityRating();
    }
}
