/*
 * Runs the life of the main city's cases, from spawning a call to handing a dispatched case back
 * from its mini-game. Launcher only wires listeners and one-second routines; the cases themselves
 * appear when play is entered, first the dispatched ones in their stored status and then the
 * waiting calls. From there the spawner adds calls by type and player level, and a case's status
 * controllers move it between the lists. The persistent record holds the stored data, while the
 * lists here hold the live objects built from it. Clear must undo what Launcher sets up.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Fight;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Cases;

/// <summary>
/// The feature logic of main cases: the waiting, dispatched and alert-failed lists, timed spawning per root case
/// type, the rebuild of running cases when play starts, inquiry times that follow the force, the mini-game starts
/// and the reward flights. Messages and automatic dispatch live in the other parts of this class.
/// </summary>
public sealed partial class CaseObserver : BaseObserver
{
    const string Tag = nameof(CaseObserver);

    /// <summary>
    /// Holds back timed and quick spawning only; calling TrySpawnCase directly still creates a
    /// case.
    /// </summary>
    bool m_StopSpawnCase;
    /// <summary>
    /// The add and remove events named here also drive automatic dispatch, so a call put on this
    /// list may be locked to a force at once.
    /// </summary>
    readonly CaseInsList<CaseIns> m_WaitAlertCaseIns = CaseInsList<CaseIns>.Waiting(MEventType.OnCaseAddAlertIns_Args, MEventType.OnCaseRemoveAlertIns_Args);
    /// <summary>
    /// Server time of the last spawn attempt for each root case type. Its keys are filled together
    /// with m_TypeOrder and cleared with it, so each type in the order list has a stamp.
    /// </summary>
    Dictionary<string, long> m_TypeLastSpawnCaseTimeMap = new();
    /// <summary>
    /// Keeps the types in configuration order, which a dictionary does not promise when it is
    /// enumerated.
    /// </summary>
    readonly List<string> m_TypeOrder = new();
    readonly CaseInsList<CaseIns> m_CaseAlertFailedIns = CaseInsList<CaseIns>.Quiet();
    readonly CaseInsList<CaseIns> m_DealCaseIns = CaseInsList<CaseIns>.Quiet();
    Action? m_OnCaseFightWin, m_OnCaseFightLose, m_OnCaseSearchWin, m_OnCaseSearchLose;

    /// <summary>
    /// The lock list has no initializer of its own, so it is set here to let lock queries work
    /// before Launcher has run.
    /// </summary>
    public CaseObserver() => m_LockedPFAndCaseL = new();

    static CaseUserData? Record => GameDataMgr._CaseUserData;
    static long Now => TimeHelper.GetServerTime();
    static int PlayerLv => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0;
    static CoroutineMgr Routines => CoroutineMgr.Instance;

    // ---- life -----------------------------------------------------------------------------------------------------

    public override void Launcher()
    {
        ConnectCity();
        // Cases are rebuilt on this event rather than during Launcher, so the lists stay empty
        // until play is entered.
        MEventCentre.AddListener(this, MEventType.OnProcedureEntryInGame_NoArgs, OnProcedureEntryInGame);
        LauncherDeal();
        LauncherWaitAlert();
        LauncherMsg();
        LauncherSideMsg();
        ClearGameActions();
        LauncherAutoDispatch();
        LauncherAlertFailed();
    }

    public override void Clear()
    {
        MEventCentre.RemoveListener(this);
        m_DealCaseIns.Renew();
        m_StopSpawnCase = false;
        m_WaitAlertCaseIns.Renew();
        m_TypeLastSpawnCaseTimeMap = new();
        m_TypeOrder.Clear();
        ClearMsg();
        ClearSideMsg();
        ClearGameActions();
        ClearAutoDispatch();
        m_CaseAlertFailedIns.Renew();
        // With no current world the method ends here, after the state is reset but without
        // touching the routines.
        if (GameWorld.Current is null) return;
        // These suffixes must match the ones given to AddCoroutine in the launchers; a new
        // repeating routine needs its suffix here too, or Clear will leave it running.
        foreach (var suffix in new[] { "_CaseSpawner", "_CaseAlertFailed", "_CaseMsg", "_CaseSideMsg", "_AutoDispatchPF" })
            Routines.RemoveCoroutine(hashCodeStr + suffix);
    }

    /// <summary>Tells the patrol cars where their case is and when it is over.</summary>
    static void ConnectCity()
    {
        // Gives null when the force has no dispatched case or the case has no crime information.
        CityState.PatrolTargetCasePoint = pfID => Record?.FindPFDealCaseData(pfID)?.CrimeInfo?.CasePointID;
        // Only a case in its inquiry counts as unfinished. One still in WaitArriveCrime already
        // answers true, as does an object that is not a CaseIns.
        CityState.IsCaseComplete = c => c is not CaseIns ins || ins.GetCurStatus() != ECaseStatus.Inquiry;
        CityState.BuiltPatrolForces = () => GameDataMgr._PFUserData?.GetAllBuiltPFCfg().Select(r => r.ID) ?? [];
        CaseSiteTemplates.Register();
    }

    void LauncherDeal()
    {
        m_DealCaseIns.Renew();
        // Both reactions share one listener because an owner holds one per event. The running
        // inquiry is updated first, then the force's lock is dropped and dispatch is tried again.
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFCaptainChanged_Args, a => { RefreshTargetPFCaseInsData(a.msg); OnCaptainChangedForLocks(a.msg); });
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this, MEventType.OnPFEquipLvChanged_Args, a =>
        {
            // If the force's ID is missing or not a string, only the refresh is skipped; automatic
            // dispatch is still tried.
            if (a.m_DataDic.TryGetValue("PFID", out var id) && id is string pf) RefreshTargetPFCaseInsData(pf);
            TryAutoDispatchPF();
        });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPoliceLvChanged_Args, a => { OnCaptainGrew(a.msg); TryAutoDispatchPF(); });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPoliceRankChanged_Args, a => { OnCaptainGrew(a.msg); TryAutoDispatchPF(); });
    }

    void LauncherWaitAlert()
    {
        m_StopSpawnCase = false;
        m_WaitAlertCaseIns.Renew();
        m_TypeLastSpawnCaseTimeMap = new();
        m_TypeOrder.Clear();
        Routines.AddCoroutine(hashCodeStr + "_CaseSpawner", CaseLoops.EverySecond(() =>
        {
            // Stamps do not move while spawning is held back. With a stamp of 100, an interval of
            // 60 and a release at 400, the type is due at once but yields one attempt, and the
            // next comes at 460.
            if (GameDataMgr._GuideUserData?.IsGuideComplete(GuideGroupType.Guide02) == true && !m_StopSpawnCase) TryTimerSpawn();
        }));
        // The quick spawn runs first, so a call it creates is already waiting when the freed force
        // is considered.
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnPFDealCaseComplete_Args, _ => { OnPFDealCaseComplete_NowNoneCase(); TryAutoDispatchPF(); });
    }

    void LauncherAlertFailed()
    {
        m_CaseAlertFailedIns.Renew();
        Routines.AddCoroutine(hashCodeStr + "_CaseAlertFailed", m_CaseAlertFailedIns.DropCompletedEverySecond());
    }

    void ClearGameActions() => m_OnCaseFightWin = m_OnCaseFightLose = m_OnCaseSearchWin = m_OnCaseSearchLose = null;

    // ---- entering play --------------------------------------------------------------------------------------------

    void OnProcedureEntryInGame()
    {
        SpawnDealCaseIns();
        // Starting from the current time makes each type wait a full interval before its first
        // timed case. TryAdd keeps the stamp and the order of a type that is already known when
        // play is entered again.
        foreach (var type in GameDataMgr.CaseTypeCfgs?.GetAllRootTypeCfgs() ?? [])
            if (m_TypeLastSpawnCaseTimeMap.TryAdd(type.ID, Now)) m_TypeOrder.Add(type.ID);
        SpawnNowNoneIns();
    }

    /// <summary>Dispatched cases come back in their stored status; entries whose case row is gone are dropped.</summary>
    public void SpawnDealCaseIns()
    {
        if (Record is not { } record) return;
        var gone = new List<CaseUserDataArgs>();
        // Loops over a copy, so the stored list may change while statuses are entered. Entries
        // that cannot be rebuilt are gathered and removed together afterwards.
        foreach (var entry in record.CaseDealDataL.ToList())
        {
            if (CaseIns.Create_ByCaseData(entry) is not { } ins) { gone.Add(entry); continue; }
            // Listed before its status is entered, so a lookup by InsID during that entry finds
            // the case.
            AddDealCaseIns(ins);
            ins.EnterCurStatus();
        }
        if (gone.Count > 0)
        {
            Log.w(Tag, "移除" + gone.Count + "个找不到案件配置的已派遣案件");
            record.RemoveDealCaseData(gone);
        }
    }

    /// <summary>Waiting calls of the last run come back as new cases, counted again.</summary>
    public void SpawnNowNoneIns()
    {
        if (Record is not { } record) return;
        // The counts must be copied out before the reset, since each respawn adds to the record
        // again. A type stored with 3 is reset, then three successful spawns bring it back to 3; a
        // spawn that fails is not counted. The waiting limit is not applied here.
        var counts = record.CaseNowNoneDataL.Select(c => (c.CaseTypeID, c.Num)).ToList();
        record.ResetNowNoneData();
        foreach (var (type, num) in counts)
            for (var i = 0; i < num; i++) TrySpawnCase(type, "", true);
    }

    // ---- spawning -------------------------------------------------------------------------------------------------

    public CaseIns? TrySpawnCase(string typeID, string crimeCasePointID, bool isAddNowNoneDataNum) =>
        AddSpawned(CaseIns.Create_ByRootType(typeID, crimeCasePointID), isAddNowNoneDataNum);

    public CaseIns? TrySpawnCase(CaseCfgsItem? caseCfg, string crimeCasePointID, bool isAddNowNoneDataNum) =>
        AddSpawned(CaseIns.Create_ByCfg(caseCfg, crimeCasePointID), isAddNowNoneDataNum);

    CaseIns? AddSpawned(CaseIns? ins, bool count)
    {
        if (ins is null) return null;
        AddAWaitAlertCaseIns(ins);
        // Counted under the type in the case's own row, the same key that is used to subtract it
        // when the case leaves the None status.
        if (count && ins.GetCaseCfg() is { } row) Record?.AddNowNoneDataNum(row.CaseTypeID, 1);
        return ins;
    }

    public void TryTimerSpawn()
    {
        // The due types are collected into a list first, so restamping them inside the loop does
        // not affect which ones are handled.
        foreach (var type in GetNowNeedSpawnCaseTypes()) TryTimerSpawnCase(type, "");
    }

    public List<string> GetNowNeedSpawnCaseTypes()
    {
        var now = Now;
        var lv = PlayerLv;
        var table = GameDataMgr.CasePlayerLvCfgs;
        // A type is due when the elapsed time reaches the interval: stamp 100 and interval 60 make
        // it due at 160, not 159. Without the level table the interval falls back to Never.
        return m_TypeOrder.Where(t => now - m_TypeLastSpawnCaseTimeMap[t] >= (table?.GetCaseSpawnIntv(lv, t) ?? CasePlayerLvCfgs.Never)).ToList();
    }

    public void TryTimerSpawnCase(string typeID, string crimeCasePointID)
    {
        if (!m_TypeLastSpawnCaseTimeMap.ContainsKey(typeID))
        {
            Log.w(Tag, "生成案件类型字典中没有给定类型ID:" + typeID + ",生成案件失败");
            return;
        }
        // Stamped before the limit is checked, so a type turned away by a full waiting list waits
        // another whole interval instead of retrying each second.
        m_TypeLastSpawnCaseTimeMap[typeID] = Now;
        // Without the level table the limit is 0, and no timed case is created.
        var limit = GameDataMgr.CasePlayerLvCfgs?.GetNoneCaseLimit(PlayerLv) ?? 0;
        if (m_WaitAlertCaseIns.Count < limit) TrySpawnCase(typeID, crimeCasePointID, true);
        else Log.i(Tag, "当前等待接警案件数量已达上限,生成案件失败");
    }

    /// <summary>A beginner gets the next case right after finishing one.</summary>
    void OnPFDealCaseComplete_NowNoneCase()
    {
        // Applies up to player level 1, and only when no call is waiting and spawning is not held
        // back.
        if (!GameDataMgr.Instance.IsInitUserData || PlayerLv > 1 || m_WaitAlertCaseIns.Count > 0 || m_StopSpawnCase) return;
        if (GameDataMgr._GuideUserData?.IsGuideComplete(GuideGroupType.Guide02) != true) return;
        // A stamp of 0 makes the elapsed time the whole server clock value, so this type passes
        // any ordinary interval in the call below. Other types that happen to be due spawn in the
        // same pass, within the limit.
        if (GameDataMgr.CaseSettings?.data?.QuickSpawnCaseTypeID is { Length: > 0 } quick && m_TypeLastSpawnCaseTimeMap.ContainsKey(quick))
            m_TypeLastSpawnCaseTimeMap[quick] = 0;
        TryTimerSpawn();
    }

    // ---- the lists ------------------------------------------------------------------------------------------------

    // Adding a waiting case enters its status and announces it; the other two lists are quiet.
    public void AddAWaitAlertCaseIns(CaseIns ins) => m_WaitAlertCaseIns.Add(ins);
    public void RemoveWaitAlertCaseIns(CaseIns ins) => m_WaitAlertCaseIns.Remove(ins);
    public CaseIns? GetFirstWaitAlertCaseIns() => m_WaitAlertCaseIns.First;
    public List<CaseIns> GetAllWaitAlertCaseIns() => m_WaitAlertCaseIns.Live;
    public int GetAllWaitAlertCaseInsNum() => m_WaitAlertCaseIns.Count;

    // A lesson holds new calls back while it teaches one.
    public void StopCaseSpawner() => m_StopSpawnCase = true;
    public void StartCaseSpawner() => m_StopSpawnCase = false;

    public void AddAAlertFailedCaseIns(CaseIns ins) => m_CaseAlertFailedIns.Add(ins);
    public void RemoveAlertFailedCaseIns(CaseIns ins) => m_CaseAlertFailedIns.Remove(ins);

    public void AddDealCaseIns(CaseIns ins) => m_DealCaseIns.Add(ins);
    public void RemoveDealCaseIns(CaseIns ins) => m_DealCaseIns.Remove(ins);
    public CaseIns? FindCaseIns(string insID) => m_DealCaseIns.Find(insID);
    public List<CaseIns> GetAllCaseDealIns(ECaseStatus mask) => m_DealCaseIns.WithStatus(mask);

    public List<string> GetDealCaseOccupyCasePointID() => m_DealCaseIns.OccupiedPoints();
    public List<string> GetWaitAlertCaseOccupyCasePointID() => m_WaitAlertCaseIns.OccupiedPoints();
    public List<string> GetAlertFailedCaseOccupyCasePointID() => m_CaseAlertFailedIns.OccupiedPoints();

    public List<string> GetCaseOccupyCasePointID() =>
        CaseInsList<CaseIns>.AllOccupiedPoints(m_DealCaseIns, m_WaitAlertCaseIns, m_CaseAlertFailedIns);

    // ---- force changes --------------------------------------------------------------------------------------------

    /// <summary>A force that grew during its inquiry finishes sooner; its chance stays as it was.</summary>
    public void RefreshTargetPFCaseInsData(string pfID)
    {
        if (GameDataMgr._PFUserData?.IsDealCase(pfID, out var entry) != true || entry is null) return;
        // A force still driving needs no update, because its inquiry duration is worked out on
        // arrival from the force as it is then.
        if (FindCaseIns(entry.InsID) is not { } ins || ins.GetCurStatus() != ECaseStatus.Inquiry) return;
        if (ins.GetCaseLvCfg() is not { } lv || GameDataMgr.CaseLvCfgs is not { } table) return;
        // This is the length of the whole inquiry, from the same table call that set it at the
        // start, not the time that remains.
        ins.m_Data.SetCaseStatusDur(table.GetTargetCaseLvInquiryDur(lv, ins.GetCurPFCfg()));
    }

    void OnCaptainGrew(string policeID)
    {
        // The event names an officer, so it is first turned into the force that officer leads;
        // anyone who is not a captain changes nothing.
        if (GameDataMgr._PoliceUserData?.IsPFCaptain(policeID, out var pf) == true && pf is not null) RefreshTargetPFCaseInsData(pf.ID);
    }

    // ---- mini-games -----------------------------------------------------------------------------------------------

    /// <summary>Starts the mini-game the case's current stage waits for; a lost game fails the case when it is left.</summary>
    public void StartCaseGame(CaseUserDataArgs? entry)
    {
        if (entry is null) return;
        entry.GetCurGameInfo(out var gameID, out var gameType);
        // Nothing starts when the stage has no game, or when the case is not among the live
        // dispatched ones.
        if (string.IsNullOrEmpty(gameID) || gameType == ECaseGameType.None) return;
        if (FindCaseIns(entry.InsID) is not { } ins) return;
        // A win only records the result and leaves the status alone, so the inquiry can go on and
        // judge the case when its time is up.
        void Win() => entry.SetStageGameResult(ECaseDealStage.Stage1, ECaseGameResult.Win);
        void Lose()
        {
            entry.SetStageGameResult(ECaseDealStage.Stage1, ECaseGameResult.Lose);
            // Only the stored data changes here. The controller for CrimeFailed is entered later,
            // when the closing callback of the game calls EnterCurStatus.
            entry.ChangeCaseStatus(ECaseStatus.CrimeFailed, -1);
            entry.ChangeCaseResult(ECaseResult.Lose);
        }
        if (gameType == ECaseGameType.Search) StartTargetCaseSearch(ins, gameID, Win, Lose);
        else if (gameType == ECaseGameType.Fight) StartTargetCaseFight(ins, gameID, Win, Lose);
    }

    public void StartTargetCaseFight(CaseIns ins, string fightID, Action onWin, Action onLose)
    {
        // Kept in fields and read when the result arrives, so after ClearGameActions a late result
        // does nothing. Starting another fight replaces the pair.
        m_OnCaseFightWin = onWin;
        m_OnCaseFightLose = onLose;
        GameObserverMgr.Instance.FightObserver.StartCaseFight(ins, fightID, () => { },
            win => (win ? m_OnCaseFightWin : m_OnCaseFightLose)?.Invoke(),
            _ =>
            {
                // Enters whatever status is stored by now: CrimeFailed after a loss, or the
                // unchanged one after a win. The controller is read after that, so Resume goes to
                // the one then current.
                ins.EnterCurStatus();
                ins.curStatusCtrl?.Resume();
                if (ViewMgr.Instance.Find<View_Main>() is { } view) view.Focus();
                Economy.Window_Main.Open();
            },
            true, true, null, null);
    }

    public void StartTargetCaseSearch(CaseIns ins, string searchID, Action onWin, Action onLose)
    {
        m_OnCaseSearchWin = onWin;
        m_OnCaseSearchLose = onLose;
        GameObserverMgr.Instance.SearchObserver.StartCaseSearch(ins, searchID, () => { },
            win => (win ? m_OnCaseSearchWin : m_OnCaseSearchLose)?.Invoke(),
            _ =>
            {
                // Same order as after a fight, but here no view is focused and no window is
                // opened.
                ins.EnterCurStatus();
                ins.curStatusCtrl?.Resume();
            });
    }

    // ---- reward flight --------------------------------------------------------------------------------------------

    /// <summary>One icon per award of the case level flies from the start point, a tenth of a second apart.</summary>
    public void FlyRwd(CaseUserDataArgs? entry, Vector3 startPos)
    {
        if (entry?.GetCaseLvCfg() is not { } lv) return;
        // The key holds the case's InsID, so flights of different cases run as separate routines.
        var key = entry.InsID + "_FlyRwd";
        Routines.AddCoroutine(key, Fly(lv, startPos, key));
    }

    static IEnumerator Fly(CaseLvCfgsItem lv, Vector3 startPos, string key)
    {
        var wait = new WaitSeconds(0.1f);
        // The wait follows each award, the last one included: three awards start at about 0, 0.1
        // and 0.2 seconds, and the routine ends at about 0.3.
        foreach (var award in lv.AwardGoods.ToList())
        {
            UIFlyFx.FlySceneFx(award.GoodsID, award.GoodsAmount, startPos);
            yield return wait;
        }
        // The routine takes out its own key once the last wait is over, since its caller keeps no
        // hold on it.
        Routines.RemoveCoroutine(key);
    }
}
