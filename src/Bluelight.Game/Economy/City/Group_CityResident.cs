/*
 * Holds the resident HUD's buttons, connects them to their screens and decides when each is
 * redrawn. OnCreate wires the clicks and the game events; Show then takes the current online
 * reward, draws everything and starts a loop that redraws the time-dependent buttons each second.
 * The other buttons wait for an event or the next Show. The settable Open actions hold the
 * destinations, so another screen can be put behind a button without changing this class. All
 * listeners are registered under this object and are dropped together in OnDestroy.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>
/// The resident HUD of the city page: the column of feature buttons (double income, air drop, gift offers, the
/// anti-drug event, normal missions, sign-in and the online reward), each shown while its feature has something.
/// </summary>
public sealed partial class Group_CityResident : GroupBase
{
    /// <summary>
    /// The page's layout fills these fields while it builds the buttons, before it adds the group
    /// to its node. The refresh code still tests them for null, so a piece left out is skipped.
    /// </summary>
    public UIButton? m_UIBtn_TimeLimitProduct;
    public Label? m_PPTxt_TimeLimitTimer;
    public UIButton? m_UIBtn_Bargain, m_UIBtn_FirstBuy, m_UIBtn_DeDrug;
    public Label? m_PPTxt_DeDrug;
    public UIButton? m_UIBtn_SignIn, m_UIBtn_OnlineRwd;
    public Image? m_PPImg_OnlineRwdIcon;
    public Label? m_PPTxt_OnlineRwd;
    public Node? m_PPImg_RedDot_OnlineRwd;
    public UIButton? m_UIBtn_CitySpecialAward, m_UIBtn_Double;
    public Label? m_PPTxt_DoubleTitle, m_PPTxt_Double;
    public UIButton? m_UIBtn_NM;
    public Node? m_Tran_NMFalse, m_Tran_NMTrue;
    public Image? m_PPImg_AwardIcon;
    /// <summary>
    /// The reward row the online button is drawn from. Show and RetakeOnlineRwd replace it; a plain
    /// RefreshUI draws the same row again.
    /// </summary>
    OnlineRwdCfgsItem? m_CurOnlineRwdCfg;

    /// <summary>Where the buttons lead; the screens of those features set them (a pop of that name opens until then).</summary>
    public static Action OpenDoubleCollect { get => s_openDoubleCollect.Value; set => s_openDoubleCollect.Value = value; }
    static readonly Seam<Action> s_openDoubleCollect = new(() => Pop_DoubleCollect.Open_ViewMainDouble());
    public static Action OpenSignIn { get => s_openSignIn.Value; set => s_openSignIn.Value = value; }
    static readonly Seam<Action> s_openSignIn = new(() => Pop_SignIn.Open());
    public static Action<int, string> OpenTimeLimitGift { get => s_openTimeLimitGift.Value; set => s_openTimeLimitGift.Value = value; }
    /// <summary>
    /// Both arguments travel to the pop as one tuple, so a pop opened by this name has to read its
    /// data as (mode, id).
    /// </summary>
    static readonly Seam<Action<int, string>> s_openTimeLimitGift = new((mode, id) => PopMgr.Instance.OpenByName("Pop_TimeLimitGift", (mode, id)));
    public static Action OpenFirstBuyGift { get => s_openFirstBuyGift.Value; set => s_openFirstBuyGift.Value = value; }
    static readonly Seam<Action> s_openFirstBuyGift = new(() => PopMgr.Instance.OpenByName("Pop_FirstBuyGift"));
    public static Action<string> OpenDeDrugMilestones { get => s_openDeDrugMilestones.Value; set => s_openDeDrugMilestones.Value = value; }
    static readonly Seam<Action<string>> s_openDeDrugMilestones = new(id => DeDrug.Screens.Pop_DeDrugMStone.Open_OutDeDrug(id));
    public static Action<NMCfgsItem> OpenNMDetail { get => s_openNMDetail.Value; set => s_openNMDetail.Value = value; }
    static readonly Seam<Action<NMCfgsItem>> s_openNMDetail = new(row => PopMgr.Instance.OpenByName("Pop_NMDetail", row));

    protected override void OnCreate()
    {
        m_UIBtn_TimeLimitProduct.SetOnClick(OnTimeLimitClick);
        m_UIBtn_Bargain.SetOnClick(OnBargainClick);
        // The lambda reads OpenFirstBuyGift at the tap, so an action set after creation is used.
        // Passing the property's value here would fix the one held now. The double-income button
        // relies on the same.
        m_UIBtn_FirstBuy.SetOnClick(() => OpenFirstBuyGift());
        m_UIBtn_DeDrug.SetOnClick(OnDeDrugClick);
        m_UIBtn_SignIn.SetOnClick(OnSignInClick);
        m_UIBtn_OnlineRwd.SetOnClick(() => Pop_OnlineRwd.Open());
        m_UIBtn_CitySpecialAward.SetOnClick(OnAirDropClick);
        m_UIBtn_Double.SetOnClick(() => OpenDoubleCollect());
        m_UIBtn_NM.SetOnClick(OnNMClick);
        MEventCentre.AddListener(this, MEventType.OnCurCitySpecialAwardChanged_NoArgs, OnAirDropChanged);
        // The mission events carry the mission's ID as text; a listener of any other argument type would not hear them.
        foreach (var type in new[] { MEventType.OnNMMeet_Args, MEventType.OnNewNMCreate_Args, MEventType.OnNMComplete_Args })
            MEventCentre.AddListener<OnCommonStringArgs>(this, type, _ => RefreshUI_NM());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, OnSystemUnlock);
        MEventCentre.AddListener(this, MEventType.OnSignInStatusChanged_NoArgs, RefreshUI_SignIn);
        // Claiming a reward moves the player on to another row, so the row is fetched again; a
        // redraw alone would keep showing the claimed one.
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnGetOnlineRwd_Args, _ => RetakeOnlineRwd());
        // The online reward's line is written by this screen, so a new language writes it again.
        MEventCentre.AddListener(this, MEventType.OnLanguageChanged_NoArgs, RefreshUI_OnlineRwd);
    }

    /// <summary>
    /// Removal goes by owner, which also covers the lambdas above, as no reference to them is kept.
    /// </summary>
    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    public void Show()
    {
        Node.SetActive(true);
        // This has to come before RefreshUI, which draws the online reward from this field.
        m_CurOnlineRwdCfg = GameDataMgr._CityUserData?.GetCurOnlineRwdCfg();
        RefreshUI();
        // The page calls Show again on every refresh while the resident bit is set. Without this
        // stop, each call would add another loop.
        StopRoutine("ILoopRefreshUI");
        StartRoutine(ILoopRefreshUI(), "ILoopRefreshUI");
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    public void RefreshUI()
    {
        RefreshUI_Double();
        RefreshUI_AirDrop();
        RefreshUI_Gift();
        RefreshActivityDeDrugUI();
        RefreshUI_NM();
        RefreshUI_SignIn();
        RefreshUI_OnlineRwd();
    }

    /// <summary>
    /// The wait comes first because Show has just drawn everything. Only the buttons whose text or
    /// visibility can change with the clock are repeated; the online reward runs its own countdown.
    /// </summary>
    IEnumerator ILoopRefreshUI()
    {
        var second = new WaitSeconds(1);
        while (true)
        {
            yield return second;
            RefreshUI_Double();
            RefreshUI_Gift();
            RefreshActivityDeDrugUI();
        }
    }

    /// <summary>
    /// Only the two systems that are not polled need an answer here. The event button checks its
    /// own unlock in the loop, so it appears within about a second.
    /// </summary>
    void OnSystemUnlock(OnCommonStringArgs args)
    {
        if (args.msg == SysID.Sys_SignIn) RefreshUI_SignIn();
        if (args.msg == SysID.Sys_OnlineRwd) RetakeOnlineRwd();
    }

    void RetakeOnlineRwd()
    {
        m_CurOnlineRwdCfg = GameDataMgr._CityUserData?.GetCurOnlineRwdCfg();
        RefreshUI_OnlineRwd();
    }
}
