using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.EmCase;

/// <summary>
/// The inquiry run of the emergency-case mode: its procedures, its clock and clues, the patrol-force snapshots,
/// the cases and the messages. One run exists at a time and lives in memory only; leaving the mode, a restart of
/// the game or a new run discards everything.
/// </summary>
public sealed partial class EMCaseProcedureMgr : Singleton<EMCaseProcedureMgr>, IProcedureMgr
{
    string? m_HashCodeStr;
    Action? m_OnStart, m_OnEnd, m_OnReStart;
    Action<EEMCaseResult>? m_OnExit;
    ProcedureBase? m_CurProcedure;
    public float m_CaseDealTimeBuff = 1f;
    public bool m_IsOnCaseDealTimeBuff;
    Dictionary<string, EMCasePFData>? m_PFDataDic;

    EMCaseProcedureMgr() { }

    /// <summary>A restart or a new launch drops the run whole: its cases hold the old scene's objects.</summary>
    public static void LetGo() => mInstance?.Dispose();

    public bool isPause { get; private set; }
    public float totalDur { get; private set; }
    public float keepDur { get; private set; }
    public int totalCaseCount { get; private set; }
    public int dealtCaseCount { get; private set; }
    public int canExtendTotalDurCount { get; private set; }
    public int extendTotalDurCount { get; private set; }
    public float perTotalExtendDur { get; private set; }
    public bool isPlayerAbandon { get; private set; }
    public int cityLv { get; private set; }
    public BagItemOperation? clueBagItem { get; private set; }
    public Action? onExitClick { get; private set; }
    public EEMCaseMode mode { get; private set; }

    public string hashCodeStr => m_HashCodeStr ??= InstanceKeys.Next();
    public string logTag => GetType().FullName!;
    public ProcedureBase? curProcedure => m_CurProcedure;

    // ---- set-up ---------------------------------------------------------------------------------------------------

    /// <summary>Resets the manager for a new run and starts its three message loops. Destroys nothing: cases of an
    /// earlier run are destroyed by <see cref="Clear"/>.</summary>
    public void Init()
    {
        OnInit_Core();
        OnInit_Pgs();
        OnInit_PF();
        OnInit_Case();
        OnInit_NowNoneCase();
        OnInit_DealCase();
        OnInit_SideCaseMsg();
        OnInit_CaseMsg();
        OnInit_AlertFailed();
    }

    void OnInit_Core() => m_CurProcedure = null;

    void OnInit_Pgs()
    {
        isPause = false;
        totalDur = keepDur = perTotalExtendDur = 0;
        totalCaseCount = dealtCaseCount = canExtendTotalDurCount = extendTotalDurCount = 0;
        isPlayerAbandon = false;
        cityLv = 0;
        clueBagItem = null;
        onExitClick = null;
        mode = EEMCaseMode.None;
        m_OnStart = m_OnEnd = m_OnReStart = null;
        m_OnExit = null;
    }

    void OnInit_PF()
    {
        m_PFDataDic ??= new();
        m_PFDataDic.Clear();
    }

    public void SetOnStart(Action? action) => m_OnStart = action;
    public void SetOnEnd(Action? action) => m_OnEnd = action;
    public void SetOnExit(Action<EEMCaseResult>? action) => m_OnExit = action;
    public void SetOnReStart(Action? action) => m_OnReStart = action;
    public void SetClueBagItem(BagItemOperation? item) => clueBagItem = item;
    public void SetTotalDur(float seconds) => totalDur = seconds;
    public void SetTotalCaseCount(int count) => totalCaseCount = count;
    public void SetCanExtendTotalDurCount(int count) => canExtendTotalDurCount = count;
    public void SetPerTotalExtendDur(float seconds) => perTotalExtendDur = seconds;
    public void SetCityLv(int lv) => cityLv = lv;
    public void SetOnExitClick(Action? action) => onExitClick = action;

    public void InitPgsData_Wanted(WantedCfgsItem cfg)
    {
        mode = EEMCaseMode.Wanted;
        SetClueBagItem(Bag.WantedClue);
        SetTotalDur(cfg.InquiryDur);
        SetTotalCaseCount(cfg.PassClueCount);
        SetCanExtendTotalDurCount(1);
        SetPerTotalExtendDur(GameDataMgr.GameSettings?.data?.WantedInquiryExtendDur ?? 0);
        SetCityLv(cfg.CityLv);
        SetOnExitClick(() => ConfirmExit(Pop_CommonTip.OpenWantedInquiryExit));
    }

    public void InitPgsData_MayorMission(MayorMissionCfgsItem cfg)
    {
        mode = EEMCaseMode.MayorMission;
        SetClueBagItem(Bag.MayorMissionClue);
        SetTotalDur(cfg.InquiryDur);
        SetTotalCaseCount(cfg.PassClueCount);
        SetCanExtendTotalDurCount(0);
        SetPerTotalExtendDur(0);
        SetCityLv(cfg.CityLv);
        SetOnExitClick(() => ConfirmExit(Pop_CommonTip.OpenMayorMissionInquiryExit));
    }

    /// <summary>The exit confirmation; the run goes on while it is open, and confirming gives the run up.</summary>
    void ConfirmExit(Func<Pop_CommonTip?> open) =>
        open()?.SetAgreeAction(pop => { pop.Close(); PlayerAbandon(); }).SetCancelAction(pop => pop.Close());

    public void InitPFData_Wanted() => InitPFData();
    public void InitPFData_MayorMission() => InitPFData();

    /// <summary>A snapshot of every built force, in build order; the run works with these only.</summary>
    void InitPFData()
    {
        m_PFDataDic ??= new();
        foreach (var row in GameDataMgr._PFUserData?.GetAllBuiltPFCfg() ?? [])
            m_PFDataDic[row.ID] = new EMCasePFData(row);
    }

    public void InitCaseData_Wanted(WantedCfgsItem cfg) => InitCaseData(cfg.SpawnCaseIntv, cfg.CallerLimit, cfg.CaseLvCfgs, cfg.CaseTypeCfgs);

    public void InitCaseData_MayorMission(MayorMissionCfgsItem cfg) =>
        InitCaseData(cfg.SpawnCaseIntv, cfg.CallerLimit, cfg.CaseLvCfgs, cfg.CaseTypeCfgs);

    void InitCaseData(int spawnIntv, int callerLimit, IEnumerable<WantedCaseLvCfgs> lvs, IEnumerable<WantedCaseTypeCfgs> types)
    {
        m_CaseDealTimeBuff = 1.3f;
        m_IsOnCaseDealTimeBuff = false;
        m_CaseSpawnIntv = spawnIntv;
        m_WaitAlertCaseLimit = callerLimit;
        foreach (var lv in lvs) m_EMCaseLvDataL!.Add(new EMCaseLvData(lv));
        foreach (var type in types) m_EMCaseTypeDataL!.Add(new EMCaseTypeData(type));
        foreach (var row in GameDataMgr.CaseCfgs?.GetListCopy() ?? []) m_EMCaseDataL!.Add(new EMCaseData(row));
    }

    // ---- procedures -----------------------------------------------------------------------------------------------

    /// <summary>Leaves the current procedure and enters a new one of the class.</summary>
    public void StartProcedure<T>() where T : ProcedureBase, new() => ProcedureSwitch.Start<T>(ref m_CurProcedure, this);

    // ---- the run's clock, pause and ends ----------------------------------------------------------------------------

    public void Pause() => isPause = true;

    /// <summary>The dealing procedure starts the clock unpaused.</summary>
    internal void ResumeClock() => isPause = false;

    /// <summary>Lets the clock go on; a clue target met meanwhile ends the run at once.</summary>
    public void Resume()
    {
        isPause = false;
        if (dealtCaseCount >= totalCaseCount) EndRun();
    }

    /// <summary>The player gives up: the run ends now, or at its next end when it is paused.</summary>
    public void PlayerAbandon()
    {
        isPlayerAbandon = true;
        if (!isPause) EndRun();
    }

    public void AddKeepDur(float seconds)
    {
        keepDur += seconds;
        MEventCentre.Broadcast(MEventType.OnEMCaseKeepDurChanged_NoArgs);
    }

    public float GetRemainDur() => Math.Max(0, totalDur - keepDur);

    public void AddDealtCaseCount(int count)
    {
        dealtCaseCount += count;
        MEventCentre.Broadcast(MEventType.OnEMCaseDealtCaseCountChanged_NoArgs);
        if (dealtCaseCount >= totalCaseCount && !isPause) EndRun();
    }

    /// <summary>Called by the clock after each second: the time is up and the run is not paused already.</summary>
    internal void CheckTimeOut()
    {
        if (keepDur >= totalDur && !isPause) EndRun();
    }

    /// <summary>Every end of a run: it stands still, then the starter hears it.</summary>
    internal void EndRun()
    {
        isPause = true;
        OnEnd();
    }

    public void AddTotalDur() => totalDur += perTotalExtendDur;
    public void AddExtendTotalDurCount(int count) => extendTotalDurCount += count;

    public void TurnOnCaseDealTimeBuff() => m_IsOnCaseDealTimeBuff = true;
    public void TurnOffCaseDealTimeBuff() => m_IsOnCaseDealTimeBuff = false;
    public float GetCasePerSecAddTime() => m_IsOnCaseDealTimeBuff ? m_CaseDealTimeBuff : 1f;

    public void OnStart() => m_OnStart?.Invoke();

    public void OnEnd()
    {
        PopMgr.Instance.CloseAll();
        StackPopMgr.Instance.CloseAll();
        m_OnEnd?.Invoke();
    }

    /// <summary>Leaves the mode: the scene and every screen close, the run is emptied, then the exit callback runs.</summary>
    public void Exit(EEMCaseResult result)
    {
        StartProcedure<EMCaseProcedure_Exit>();
        var onExit = m_OnExit;
        Clear();
        onExit?.Invoke(result);
    }

    /// <summary>Exits as lost, then runs the restart callback that was set before the exit.</summary>
    public void Restart()
    {
        var onReStart = m_OnReStart;
        Exit(EEMCaseResult.Lose);
        onReStart?.Invoke();
    }

    /// <summary>Ends the run and empties the manager: every case is destroyed and the loops stop.</summary>
    public void Clear()
    {
        OnClear_Core();
        OnClear_Pgs();
        OnClear_PF();
        OnClear_Case();
        OnClear_NowNoneCase();
        OnClear_DealCase();
        OnClear_SideCaseMsg();
        OnClear_CaseMsg();
        OnClear_AlertFailed();
    }

    /// <summary>The current procedure leaves (its routine stops) but stays the current one.</summary>
    void OnClear_Core() => m_CurProcedure?.OnExit();

    void OnClear_Pgs() => OnInit_Pgs();

    void OnClear_PF() => m_PFDataDic?.Clear();

    // ---- patrol-force snapshots -------------------------------------------------------------------------------------

    public EMCasePFData? GetPFData(string? pfID) =>
        pfID is not null && m_PFDataDic is not null && m_PFDataDic.TryGetValue(pfID, out var pf) ? pf : null;

    public List<EMCasePFData> GetAllPFData() => m_PFDataDic is null ? new() : m_PFDataDic.Values.ToList();

    public List<EMCasePFData> FindBuildPFData(string pfTypeID) =>
        m_PFDataDic is null ? new() : m_PFDataDic.Values.Where(pf => pf.PFType?.ID == pfTypeID).ToList();

    // ---- case rules -----------------------------------------------------------------------------------------------

    /// <summary>The chance from 0 to 1 that the force solves the case: sure at the difficulty, fading over the span.</summary>
    public static float GetPFDealCaseSucPCT(EMCasePFData pf, EMCaseInsData data)
    {
        var span = data.GetCaseLvCfg()?.m_SucRatio ?? 0;
        return SucChance(pf.Ability, data.m_CaseDiffLv, span);
    }

    public static float SucChance(int ability, int difficulty, int span)
    {
        if (ability >= difficulty) return 1f;
        if (span < 1) return 0f;
        if (ability <= difficulty - span) return 0f;
        return (ability - difficulty + span) / (float)span;
    }

    /// <summary>The level's inquiry length less the force's reduction, never below the settings' minimum.</summary>
    public static float GetTargetCaseLvInquiryDur(EMCaseLvData lv, EMCasePFData pf)
    {
        var min = GameDataMgr.CaseSettings?.data?.CaseDealMinDur ?? 0;
        var d = lv.m_CaseDur - pf.SubDealTime;
        return d > min ? d : min;
    }

    /// <summary>Whether an inquiry with the chance in percent succeeds: under 1 never, 100 and over always, else a
    /// draw of 0 to 99 fails below 100 - chance.</summary>
    public static bool DrawInquirySuccess(int pct, Bluelight.Engine.GameRandom random)
    {
        if (pct < 1) return false;
        if (pct >= 100) return true;
        return random.Range(0, 100) >= 100 - pct;
    }
}
