using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>
/// The award for the time away, shown on return: how long the player was away against the limit, the award already
/// paid, and a button that pays it once more after a rewarded ad.
/// </summary>
public sealed partial class Pop_OfflineAward : PopBase
{
    public KitBar? m_Sld_Progress;
    public Image? m_PPImg_Icon;
    public Label? m_PPTxt_Amount, m_PPTxt_OfflineTime, m_PPTxt_PlayerLv, m_PPTxt_PlayerLvName, m_PPTxt_PlayerLvAwardLimit;
    public UIButton? m_UIBtn_Yes, m_UIBtn_Close, m_UIBtn_Take;
    public Pop_OfflineAward_Strategy? m_Strategy;
    Tween? m_Tweener;
    public long offlineTime;
    public Action? onCloseCall;
    // Main money this pop has paid or shown that has not yet flown to the counter, which leaves it out till then.
    BigNumber m_NotLanded = BigNumber.zero;

    public static Pop_OfflineAward? Open(Pop_OfflineAward_Strategy strategy, long offlineTime) =>
        PopMgr.Instance.Open<Pop_OfflineAward>(new Pop_OfflineAwardOpenArgs(strategy, offlineTime));

    public Pop_OfflineAward SetOnCloseCall(Action? action)
    {
        onCloseCall = action;
        return this;
    }

    public override void Init(object? data)
    {
        m_UIBtn_Yes.SetOnClick(OnYesClick);
        m_UIBtn_Close.SetOnClick(OnCloseClick);
        m_UIBtn_Take.SetOnClick(OnCloseClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        onCloseCall = null;
        if (data is Pop_OfflineAwardOpenArgs args)
        {
            m_Strategy = args.m_Strategy;
            offlineTime = args.m_OfflineTime;
        }
        m_NotLanded = m_Strategy is Pop_OfflineAward_Strategy_Main main ? main.GetTotalOfflineRwd() : BigNumber.zero;
    }

    public override void RefreshUI(object? data)
    {
        if (m_Strategy is not { } s) return;
        if (m_PPImg_Icon is not null) Theme.LoadSpriteAsync(s.GetIconRes(), sprite => { if (m_PPImg_Icon.IsAlive()) m_PPImg_Icon.Sprite = sprite; });
        if (m_PPTxt_Amount is not null) m_PPTxt_Amount.Text = s.GetTotalOfflineRwd().FloorToInt().ToShown();
        var limit = s.GetOfflineLimit();
        var target = limit == 0 ? 0 : (float)offlineTime / limit;
        m_Tweener?.Kill();
        if (m_Sld_Progress is not null)
        {
            m_Sld_Progress.SetNow(0);
            var bar = m_Sld_Progress;
            m_Tweener = World?.Tweens.To(() => bar.Value, bar.SetNow, Math.Clamp(target, 0, 1), 1).SetEase(Ease.Linear);
        }
        if (m_PPTxt_OfflineTime is not null) m_PPTxt_OfflineTime.Text = Tools.FormatTime1((int)Math.Min(offlineTime, int.MaxValue), true);
        var showLevel = s.IsShowPlayerLvAndName();
        // The event's award has no rank: its whole row goes, its title too.
        m_PPTxt_PlayerLv?.Node.Parent?.SetActiveTry(showLevel);
        m_PPTxt_PlayerLv?.SetActiveTry(showLevel);
        m_PPTxt_PlayerLvName?.SetActiveTry(showLevel);
        if (showLevel)
        {
            if (m_PPTxt_PlayerLv is not null) m_PPTxt_PlayerLv.Text = s.GetPlayerLv().ToString(CultureInfo.InvariantCulture);
            if (m_PPTxt_PlayerLvName is not null) m_PPTxt_PlayerLvName.Text = s.GetPlayerLvName().ToLanguage();
        }
        if (m_PPTxt_PlayerLvAwardLimit is not null)
            m_PPTxt_PlayerLvAwardLimit.Text = "Pop_OfflineAward_1004_F1".ToLanguageFormat(Tools.FormatHoursAway(limit));
    }

    // Doubling asks for an ad; without one nothing is paid and the pop stays.
    void OnYesClick()
    {
        if (m_Strategy is not { } s) return;
        AdsPlayMgr.Reward.Play(() =>
        {
            if (s is Pop_OfflineAward_Strategy_Main)
            {
                var again = s.GetTotalOfflineRwd();
                Online?.HoldUntilLanded(again);
                m_NotLanded += again;
            }
            s.ClaimOfflineRwd(this);
            FlyAward();
            Close();
        }, s.GetDoubleADName(), "");
    }

    void OnCloseClick()
    {
        if (m_Strategy is not { } s) return;
        s.OnCloseBtnClick(this);
        FlyAward();
        Close();
    }

    static OnlineObserver? Online => GameObserverMgr.Instance.OnlineObserver;

    // The money leaves the pop's icon for the money counter, which counts it once it lands.
    void FlyAward()
    {
        var amount = m_NotLanded;
        m_NotLanded = BigNumber.zero;
        if (amount <= BigNumber.zero) return;
        if (m_PPImg_Icon is null)
        {
            Online?.Landed(amount);
            return;
        }
        UIFlyFx.FlyCashFx(amount.FloorToInt().ToString(4), m_PPImg_Icon.Node.Position, () => Online?.Landed(amount));
    }

    public override void OnClosed()
    {
        base.OnClosed();
        m_Tweener?.Kill();
        // Closed some other way than its buttons: nothing flies, so the counter shows the award now.
        if (m_NotLanded > BigNumber.zero) Online?.Landed(m_NotLanded);
        m_NotLanded = BigNumber.zero;
        var call = onCloseCall;
        onCloseCall = null;
        call?.Invoke();
    }

    protected override void OnDestroy() => m_Tweener?.Kill();
}
