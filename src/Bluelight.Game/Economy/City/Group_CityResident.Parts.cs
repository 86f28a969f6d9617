/*
 * Decides for each feature button of the city HUD whether it shows and what it says, and answers
 * taps on it. The refresh methods read the player's data afresh and write straight to the nodes,
 * so they can be run again at any time. Show runs them all, a one-second loop repeats those that
 * depend on the clock, and game events redraw single buttons. The click handlers here read the
 * data again, because a button can outlast its offer until the next redraw. The online reward also
 * relies on the row kept in m_CurOnlineRwdCfg, which must be taken before it is drawn, and on a
 * countdown routine of its own.
 */
using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

// How each button of the resident HUD reads its feature.
public sealed partial class Group_CityResident
{
    /// <summary>The gift offers of the main game; the shop records set it. None until then.</summary>
    public static Func<CityGiftOffers> GetGiftOffers { get => s_getGiftOffers.Value; set => s_getGiftOffers.Value = value; }
    /// <summary>
    /// The starting function returns a default CityGiftOffers: no bargain, no first-buy gift and a
    /// null end, so all three offer buttons stay hidden.
    /// </summary>
    static readonly Seam<Func<CityGiftOffers>> s_getGiftOffers = new(() => default);

    /// <summary>
    /// The title and the countdown share one place under the card, so each branch shows one and
    /// hides the other. Missing user data counts as no time left and gives the title.
    /// </summary>
    void RefreshUI_Double()
    {
        var remain = GameDataMgr._CityUserData?.GetRemainDoubleTime() ?? 0;
        if (remain < 1)
        {
            var multiplier = GameDataMgr._AffectUserData?.GetDoubleValue() ?? 2;
            // The title depends on the factor: exactly 2 takes the first text, another value the
            // second. It is looked up on each redraw, so a changed factor or language shows on the
            // next one.
            if (m_PPTxt_DoubleTitle is not null) m_PPTxt_DoubleTitle.Text = (multiplier == 2 ? "Window_City_1025" : "Window_City_1026").ToLanguage();
            m_PPTxt_DoubleTitle?.SetActiveTry(true);
            m_PPTxt_Double?.SetActiveTry(false);
        }
        else
        {
            if (m_PPTxt_Double is not null) m_PPTxt_Double.Text = TimeHelper.FormatCountdown(remain);
            m_PPTxt_DoubleTitle?.SetActiveTry(false);
            m_PPTxt_Double?.SetActiveTry(true);
        }
    }

    /// <summary>
    /// The button follows the current drop's row: a null row hides it and leaves the picture as it
    /// was. An empty BtnIconRes keeps the button but hides its picture.
    /// </summary>
    void RefreshUI_AirDrop()
    {
        var row = GameObserverMgr.Instance.AirRwdObserver.curAirRwdCfg;
        m_UIBtn_CitySpecialAward?.SetActiveTry(row is not null);
        if (row is null || m_PPImg_AwardIcon is not { } icon) return;
        icon.SetActiveTry(row.BtnIconRes.Length > 0);
        // The sprite arrives later, when the HUD may already be destroyed, so the callback checks
        // that the image is still alive before writing to it.
        if (row.BtnIconRes.Length > 0) Theme.LoadSpriteAsync(row.BtnIconRes, s => { if (icon.IsAlive()) icon.Sprite = s; });
    }

    // A new drop in the sky: the button springs in.
    void OnAirDropChanged()
    {
        RefreshUI_AirDrop();
        // The redraw must come first: it settles whether the button is active. With no drop, or
        // with the whole group hidden, there is nothing to animate.
        if (m_UIBtn_CitySpecialAward is { } button && button.Node.ActiveInHierarchy)
        {
            button.Node.LocalScale = new System.Numerics.Vector3(0.6f);
            button.Node.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        }
    }

    void OnAirDropClick()
    {
        var air = GameObserverMgr.Instance.AirRwdObserver;
        // The button is shown by the drop's row, but opening needs its live agent; if that is
        // gone, the tap does nothing.
        if (air.curAirRwdAgent is { } agent && agent.IsAlive()) air.TryOpenCitySpecialAwardPop(agent.m_InsID);
    }

    void RefreshUI_Gift()
    {
        var offers = GetGiftOffers();
        m_UIBtn_Bargain?.SetActiveTry(offers.HasBargain);
        m_UIBtn_FirstBuy?.SetActiveTry(offers.ShowFirstBuy);
        m_UIBtn_TimeLimitProduct?.SetActiveTry(offers.TimeLimitEnd is not null);
        // The end is on the server's clock, so the time left is end minus server time: 1000
        // against 940 gives 60. A passed end reads as 0, and the button stays until TimeLimitEnd
        // turns null.
        if (offers.TimeLimitEnd is { } end && m_PPTxt_TimeLimitTimer is not null)
            m_PPTxt_TimeLimitTimer.Text = TimeHelper.FormatTime1((int)Math.Max(0, end - TimeHelper.GetServerTime()), true);
    }

    void OnBargainClick()
    {
        // The first argument picks the page of the shared gift pop: 1 here for the bargain, 0 for
        // the time-limited offer.
        if (GetGiftOffers().HasBargain) OpenTimeLimitGift(1, "");
    }

    void OnTimeLimitClick()
    {
        if (GetGiftOffers().TimeLimitEnd is not null) OpenTimeLimitGift(0, "");
    }

    /// <summary>The anti-drug event's entry: preview, the time left while it runs, or the days left to see its end.</summary>
    /// <summary>Shows the event button at once, without waiting for the next redraw.</summary>
    public void ShowUIBtn_DeDrug() => m_UIBtn_DeDrug?.SetActiveTry(true);

    /// <summary>Hides the event button at once.</summary>
    public void HideUIBtn_DeDrug() => m_UIBtn_DeDrug?.SetActiveTry(false);

    /// <summary>
    /// Visibility and text come from one answer: DeDrugEntryText returns null when the entry should
    /// not show. A locked system or a missing record hides the button before the status is asked
    /// for.
    /// </summary>
    public void RefreshActivityDeDrugUI()
    {
        var record = GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
        if (!SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Activity_DeDrug, false) || record is null)
        {
            m_UIBtn_DeDrug?.SetActiveTry(false);
            return;
        }
        var text = DeDrugEntryText(record);
        m_UIBtn_DeDrug?.SetActiveTry(text is not null);
        if (text is not null && m_PPTxt_DeDrug is not null) m_PPTxt_DeDrug.Text = text;
    }

    string? DeDrugEntryText(DeDrugUserDataArgs record)
    {
        switch (record.GetCurStatus())
        {
            case EActivityStatus.None or EActivityStatus.InValid: return null;
            case EActivityStatus.PVW: return "Group_CityResident_1001".ToLanguage();
            // An ended event keeps its entry while at least one second of its closing period
            // remains; below that, null hides the button.
            case EActivityStatus.End: return record.GetEndEntryShowRemainTimeSec() >= 1 ? "Group_CityResident_1002".ToLanguage() : null;
            case EActivityStatus.InProgress: return InProgressText(record.GetInProgressRemainTimeSec());
            default:
                Log.w(logTag, "未处理的类型");
                return null;
        }
    }

    /// <summary>The time left of a running event: a clock under a day, else days, and hours when there are any.</summary>
    public static string InProgressText(long seconds)
    {
        var (days, hours) = DaysAndHours(seconds);
        // The cast to int is reached only under one day, so a long running time cannot overflow
        // it. For example, 18000 seconds go to the clock, 88200 read as 1 day, and 90000 as 1 day
        // and 1 hour.
        if (days < 1) return TimeHelper.FormatTime1((int)seconds, true);
        return hours < 1
            ? "Group_CityResident_1003_F1".ToLanguageFormat(days)
            : "Group_CityResident_1010_F2".ToLanguageFormat(days, hours);
    }

    /// <summary>Whole days, and the whole hours of the day after them.</summary>
    public static (int days, int hours) DaysAndHours(long seconds)
    {
        var days = (int)MathF.Floor(seconds / 86400f);
        // Under one day the hours are reported as 0, not counted: 18000 seconds give (0, 0), while
        // 180000 give (2, 2), from a remainder of 7200. Callers must handle the short case from
        // the seconds themselves.
        return (days, days < 1 ? 0 : (int)MathF.Floor(seconds % 86400 / 3600f));
    }

    void OnDeDrugClick()
    {
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is { } record) OpenDeDrugMilestones(record.ID);
    }

    /// <summary>
    /// One mission that is met and not yet claimed is enough for the claim mark; otherwise the
    /// running mark shows. With an empty bar the marks are left alone, since their button is
    /// hidden.
    /// </summary>
    void RefreshUI_NM()
    {
        var bar = GameDataMgr._NMUserData?.GetNowInBarNMData() ?? [];
        m_UIBtn_NM?.SetActiveTry(bar.Count > 0);
        if (bar.Count == 0) return;
        var claimable = bar.Any(m => m.IsMeetCondition() && !m.IsClaimAward());
        m_Tran_NMTrue?.SetActiveTry(claimable);
        m_Tran_NMFalse?.SetActiveTry(!claimable);
    }

    void OnNMClick()
    {
        // The pattern fails on a null or empty list, so the first mission is read only when there
        // is one.
        if (GameDataMgr._NMUserData?.GetNowInBarNMData() is [var first, ..] && first.GetNMCfg() is { } row) OpenNMDetail(row);
    }

    void RefreshUI_SignIn()
    {
        var signIn = GameDataMgr._DailyUserData?.DailySignInUserData;
        var row = signIn?.GetCurSignInCfg();
        // Once unlocked and with a current row, the button hides only when that row is the last
        // one and its status is no longer None. The row check comes first, which also proves
        // signIn is not null for the status call.
        var show = SystemUnlockHelper.CheckIsUnlock(SysID.Sys_SignIn, false) && row is not null
            && (signIn!.GetCurSignInStatus() == EDailySignInRwdStatus.None || GameDataMgr.SignInCfgs?.IsLastSignInCfg(row) != true);
        m_UIBtn_SignIn?.SetActiveTry(show);
    }

    void OnSignInClick()
    {
        if (GameDataMgr._DailyUserData?.DailySignInUserData.GetCurSignInCfg() is not null) OpenSignIn();
    }

    void RefreshUI_OnlineRwd()
    {
        // The old countdown stops before anything else, even when the system is locked; otherwise
        // it would go on writing over the text chosen below.
        StopRoutine("ILoopRefreshOnlineRwdCD");
        var unlocked = SystemUnlockHelper.CheckIsUnlock(SysID.Sys_OnlineRwd, false);
        m_UIBtn_OnlineRwd?.SetActiveTry(unlocked);
        if (!unlocked) return;
        var city = GameDataMgr._CityUserData;
        if (m_CurOnlineRwdCfg is null || city is null) SetOnlineRwd("Group_CityResident_1009".ToLanguage(), false);
        else if (city.IsOnlineRwdCanGet(m_CurOnlineRwdCfg)) SetOnlineRwd("Group_CityResident_1008".ToLanguage(), true);
        else
        {
            m_PPImg_RedDot_OnlineRwd?.SetActiveTry(false);
            // The routine keeps the row and city it is given, so a newly taken row reaches it only
            // by a restart through this method.
            StartRoutine(ILoopRefreshOnlineRwdCD(m_CurOnlineRwdCfg, city), "ILoopRefreshOnlineRwdCD");
        }
    }

    IEnumerator ILoopRefreshOnlineRwdCD(OnlineRwdCfgsItem row, CityUserData city)
    {
        var second = new WaitSeconds(1);
        while (true)
        {
            // The claim test, not the displayed number, ends the loop. If the count reaches 0
            // first, it stays at 0 and the test is repeated each second.
            if (city.IsOnlineRwdCanGet(row))
            {
                SetOnlineRwd("Group_CityResident_1008".ToLanguage(), true);
                yield break;
            }
            // With 300 seconds required and 240 counted, 60 are shown; a surplus is held at 0.
            var left = (int)Math.Max(0, row.ReqOnlineTime - city.GetOnlineRwdUnlockOnlineTime());
            SetOnlineRwd(TimeHelper.FormatCountdown(left), false);
            yield return second;
        }
    }

    void SetOnlineRwd(string text, bool dot)
    {
        if (m_PPTxt_OnlineRwd is not null) m_PPTxt_OnlineRwd.Text = text;
        m_PPImg_RedDot_OnlineRwd?.SetActiveTry(dot);
    }
}

/// <summary>What the gift-offer buttons show: a bargain, the first-buy gift, and the soonest end of a time-limited offer.</summary>
public readonly record struct CityGiftOffers(bool HasBargain, bool ShowFirstBuy, long? TimeLimitEnd);
