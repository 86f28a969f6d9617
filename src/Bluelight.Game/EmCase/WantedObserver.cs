using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.EmCase;

/// <summary>
/// The chain of wanted criminals. Each one is hunted in three phases: won cases on the city map fill its count, a
/// timed inquiry identifies it, and an arrest fight catches it. The arrest pays the row's rewards, raises the player
/// level, builds the city block of the row's order and starts the next criminal.
/// </summary>
public sealed class WantedObserver : BaseObserver
{
    public Action? m_OnWantedFightWin;
    public Action? m_OnWantedFightLose;
    public Action? m_OnWantedCheckShowBackPlot;

    /// <summary>Ends the inquiry run once its result is known: the run's own exit, kept replaceable for tests.</summary>
    public static Action<EEMCaseResult> ExitInquiryRun { get => s_exitInquiryRun.Value; set => s_exitInquiryRun.Value = value; }
    static readonly Seam<Action<EEMCaseResult>> s_exitInquiryRun = new(result => EMCaseProcedureMgr.Instance.Exit(result));

    /// <summary>Enters the inquiry run of a row for an observer: the emergency-case mode's own start, kept replaceable
    /// for tests.</summary>
    public static Action<WantedCfgsItem, bool, WantedObserver> EnterInquiryRun { get => s_enterInquiryRun.Value; set => s_enterInquiryRun.Value = value; }
    static readonly Seam<Action<WantedCfgsItem, bool, WantedObserver>> s_enterInquiryRun = new((row, isADStart, observer) =>
        GameObserverMgr.Instance.EMCaseObserver.StartWantedInquiry(row, isADStart, observer.OnWantedInquiryStart,
            observer.OnWantedInquiryEnd, observer.OnWantedInquiryExit, observer.OnWantedInquiryWon));

    static WantedUserData? Record => GameDataMgr._WantedUserData;

    public override void Launcher()
    {
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, OnSystemUnlock);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnCompleteWanted_Args, OnCompleteWanted);
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseResultChanged_Args, OnCaseResultChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnWantedPassInquiry_Args, OnWantedPassInquiry);
        CheckStartNewWanted();
        RepairCityBlocks();
        RepairPassedMember();
        ClearFightCallbacks();
    }

    public override void Clear()
    {
        MEventCentre.RemoveListener(this);
        ClearFightCallbacks();
    }

    void ClearFightCallbacks()
    {
        m_OnWantedFightWin = null;
        m_OnWantedFightLose = null;
        m_OnWantedCheckShowBackPlot = null;
    }

    public void StartANewWanted() => Record?.StartANewWanted();
    public void CompleteCurWanted() => Record?.CompleteCurWanted();

    // A criminal whose fight was won but whose rewards were never taken (the game closed on the reward pop) is paid,
    // not doubled, and completed here; completing starts the next one through its own event.
    void CheckStartNewWanted()
    {
        if (!SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, false) || Record is not { } record) return;
        if (record.GetCurWantedData() is { } cur)
        {
            var row = GameDataMgr.WantedCfgs?.GetConfig(cur.ID);
            if (row is not null && !cur.IsArrestHead) return;
            if (row is not null && !cur.IsClaimAward) cur.ClaimWantedRwd(out _, false);
            record.CompleteCurWanted();
        }
        if (record.GetCurWantedData() is null) record.StartANewWanted();
    }

    // Blocks of passed criminals whose building was interrupted (the game closed during the after-arrest sequence).
    static void RepairCityBlocks()
    {
        if (Record is not { } record || GameDataMgr._CityUserData is not { } city || GameDataMgr.WantedCfgs is not { } rows) return;
        foreach (var row in rows.Datas)
            if (row.Order <= record.PassWantedOrder && !city.IsCABlockBuilt(row.GetCityBlockIndex())) city.BuildCABlock(row.GetCityBlockIndex());
    }

    // A pass kept when the game closed on the won inquiry's pop was never announced, so its gang member is still only
    // found: it is identified here, as the announcement would have done.
    static void RepairPassedMember()
    {
        if (Record?.GetCurWantedData() is not { IsPassInquiry: true } cur || GameDataMgr.WantedCfgs?.GetConfig(cur.ID) is not { } row
            || GameDataMgr._GangsMemberUserData is not { } gangs || gangs.IsSure(row.GangsMebID)) return;
        gangs.SureGangsMember(row.GangsMebID);
    }

    public void OnSystemUnlock(OnCommonStringArgs args)
    {
        if (args?.msg == SysID.Sys_Wanted) CheckStartNewWanted();
    }

    public void OnCompleteWanted(OnCommonStringArgs args) => Record?.StartANewWanted();

    // The hunt can open without its unlock being announced (a lesson that ends early meets the condition through its
    // finished group): a won case then starts the first criminal rather than counting for nobody.
    public void OnCaseResultChanged(OnGeneralArgs args)
    {
        if (args?._obj is not CaseUserDataArgs { CaseResult: ECaseResult.Win }) return;
        if (Record?.GetCurWantedData() is null) CheckStartNewWanted();
        Record?.AddDealCaseCount(1);
    }

    public void OnWantedPassInquiry(OnCommonStringArgs args)
    {
        if (args is null || GameDataMgr.WantedCfgs?.GetConfig(args.msg) is not { } row) return;
        GameDataMgr._GangsMemberUserData?.SureGangsMember(row.GangsMebID);
    }

    /// <summary>Starts the inquiry of a wanted row: its count starts again from nothing, whatever the outcome. The
    /// record holds what it had until the inquiry ends, so a game closed during the inquiry gives it back.</summary>
    public void StartInquiry(WantedCfgsItem? wantedCfg, bool isADStart)
    {
        if (wantedCfg is null) return;
        Record?.HoldDealCaseCountForInquiry();
        EnterInquiryRun(wantedCfg, isADStart, this);
    }

    public void OnWantedInquiryStart() { }

    /// <summary>The run is won and its pop opens: the pass is stored at once, so a game closed on the pop comes back
    /// with it. Leaving the pop announces it, as before.</summary>
    public void OnWantedInquiryWon() => Record?.KeepCurWantedPassInquiry();

    public void OnWantedInquiryEnd(EEMCaseResult result)
    {
        Record?.SpendHeldDealCaseCount();
        if (result == EEMCaseResult.Win) Record?.SetCurWantedPassInquiry();
        ExitInquiryRun(result);
    }

    public void OnWantedInquiryExit(EEMCaseResult result, Action? jump)
    {
        BackToCity();
        jump?.Invoke();
    }

    /// <summary>Starts the arrest fight of a wanted entry; the callbacks live until the next fight or launch.</summary>
    public void StartTargetWantedFight(WantedUserDataArgs wantedData, string wantedFightCfgID, Action? onFightWin,
        Action? onFightLose, Action? onShowBackPlotEnd)
    {
        m_OnWantedFightWin = onFightWin;
        m_OnWantedFightLose = onFightLose;
        m_OnWantedCheckShowBackPlot = onShowBackPlotEnd;
        GameObserverMgr.Instance.FightObserver.StartWantedFight(wantedData, wantedFightCfgID, () => { },
            won =>
            {
                MStatistics.ReportWantedArrest(wantedData.ID, won);
                (won ? m_OnWantedFightWin : m_OnWantedFightLose)?.Invoke();
            },
            won =>
            {
                BackToCity();
                if (won) m_OnWantedCheckShowBackPlot?.Invoke();
            },
            true, true, null, null);
    }

    static void BackToCity()
    {
        if (ViewMgr.Instance.Find<View_Main>() is { } view) view.Focus();
        Economy.Window_Main.Open();
    }
}
