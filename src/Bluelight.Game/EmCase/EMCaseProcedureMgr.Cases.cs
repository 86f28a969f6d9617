using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.EmCase;

// The case side of the run: the spawner and the three lists of cases.
public sealed partial class EMCaseProcedureMgr
{
    public float m_CaseSpawnIntv = 1f;
    public int m_WaitAlertCaseLimit;
    List<EMCaseLvData>? m_EMCaseLvDataL;
    List<EMCaseTypeData>? m_EMCaseTypeDataL;
    List<EMCaseData>? m_EMCaseDataL;
    // The run's lists are missing until its first set-up; a case added before that makes its list.
    readonly CaseInsList<EMCaseIns> m_WaitAlertCaseIns =
        CaseInsList<EMCaseIns>.Waiting(MEventType.OnEMCaseAddAlertIns_Args, MEventType.OnEMCaseRemoveAlertIns_Args, missingUntilSetUp: true);
    long m_LastSpawnTime;
    int m_CreateOrder;
    readonly CaseInsList<EMCaseIns> m_CaseAlertFailedIns = CaseInsList<EMCaseIns>.Quiet(missingUntilSetUp: true);
    readonly CaseInsList<EMCaseIns> m_DealCaseIns = CaseInsList<EMCaseIns>.Quiet(missingUntilSetUp: true);

    /// <summary>Statuses in which a force has settled its case at the site and counts as free again.</summary>
    const ECaseStatus SettledStatuses = ECaseStatus.Rwd | ECaseStatus.CrimeSuc | ECaseStatus.CrimeFailed
        | ECaseStatus.ArrestSuc | ECaseStatus.ArrestFailed | ECaseStatus.Complete;

    void OnInit_Case()
    {
        m_CaseDealTimeBuff = 1f;
        m_IsOnCaseDealTimeBuff = false;
        m_CaseSpawnIntv = 1f;
        m_WaitAlertCaseLimit = 0;
        (m_EMCaseLvDataL ??= new()).Clear();
        (m_EMCaseTypeDataL ??= new()).Clear();
        (m_EMCaseDataL ??= new()).Clear();
    }

    void OnInit_NowNoneCase()
    {
        m_WaitAlertCaseIns.Renew();
        m_LastSpawnTime = 0;
        m_CreateOrder = 0;
    }

    void OnInit_DealCase() => m_DealCaseIns.Renew();

    void OnClear_Case()
    {
        m_CaseDealTimeBuff = 1f;
        m_IsOnCaseDealTimeBuff = false;
        m_CaseSpawnIntv = 1f;
        m_WaitAlertCaseLimit = 0;
        m_EMCaseLvDataL?.Clear();
        m_EMCaseTypeDataL?.Clear();
        m_EMCaseDataL?.Clear();
    }

    void OnClear_NowNoneCase()
    {
        m_WaitAlertCaseIns.DestroyAll();
        m_LastSpawnTime = 0;
        m_CreateOrder = 0;
    }

    void OnClear_DealCase() => m_DealCaseIns.DestroyAll();

    // ---- spawning -------------------------------------------------------------------------------------------------

    /// <summary>Spawns when a full interval has passed since the last attempt.</summary>
    public void TryTimerSpawnCase() => TryTimerSpawnCaseWhenDue();

    /// <summary>As <see cref="TryTimerSpawnCase"/>, telling the case made (or none).</summary>
    public EMCaseIns? TryTimerSpawnCaseWhenDue()
    {
        var now = TimeHelper.GetServerTime();
        if (m_CaseSpawnIntv > now - m_LastSpawnTime) return null;
        return TryTimerSpawnCaseIgnoreTimer();
    }

    /// <summary>Spawns now when the waiting list has room; the attempt is stamped whatever comes of it.</summary>
    public EMCaseIns? TryTimerSpawnCaseIgnoreTimer() => TryTimerSpawnCaseIgnoreTimer(null);

    /// <summary>As <see cref="TryTimerSpawnCaseIgnoreTimer()"/>, drawn among the case types that
    /// <paramref name="fits"/> takes when any of them does (a lesson calls in a case that the player's patrols can
    /// answer), else among those a force of the inquiry can take, else among them all.</summary>
    public EMCaseIns? TryTimerSpawnCaseIgnoreTimer(Func<string, bool>? fits)
    {
        m_LastSpawnTime = TimeHelper.GetServerTime();
        if (GetAllWaitAlertCaseInsNum() >= m_WaitAlertCaseLimit) return Skip("当前等待接警案件数量已达上限,生成案件失败");
        if (m_EMCaseTypeDataL is null) return Skip("可生成的案件类型池为空,生成案件失败");
        if (m_EMCaseTypeDataL.Count == 0) return Skip("可生成的案件类型数量小于等于0,生成案件失败");
        var pool = Fitting(fits) ?? Fitting(AForceCanTake) ?? m_EMCaseTypeDataL;
        var type = pool._GetRandElementByWeight();
        if (string.IsNullOrEmpty(type?.m_CaseTypeID)) return Skip("要生成的案件类型ID为空,生成案件失败");
        return TrySpawnCase(type.m_CaseTypeID);
    }

    List<EMCaseTypeData>? Fitting(Func<string, bool>? fits) =>
        fits is not null && m_EMCaseTypeDataL!.Where(t => fits(t.m_CaseTypeID)).ToList() is { Count: > 0 } fitting ? fitting : null;

    /// <summary>Whether a force of the inquiry, busy or free, takes calls of the case type. A call no force of the run
    /// can take could only run out: a mission of a level that offers such calls could not be won, and its pop led
    /// the player to a force not yet open.</summary>
    public bool AForceCanTake(string caseTypeID) =>
        GameDataMgr.CaseTypeCfgs?.GetRootType(caseTypeID)?.GetReqPFTypeCfg() is { } kind && FindBuildPFData(kind.ID).Count > 0;

    /// <summary>The inquiry's forces that take calls of a case type its pool offers: those the run can use.</summary>
    public List<EMCasePFData> GetUsablePFData() =>
        GetAllPFData().Where(pf => m_EMCaseTypeDataL?.Any(t => t.m_Weight > 0 && Takes(pf, t.m_CaseTypeID)) ?? false).ToList();

    static bool Takes(EMCasePFData pf, string caseTypeID) =>
        pf.PFType?.ID is { } id && GameDataMgr.CaseTypeCfgs?.GetRootType(caseTypeID)?.GetReqPFTypeCfg()?.ID == id;

    EMCaseIns? Skip(string message)
    {
        Log.i(logTag, message);
        return null;
    }

    /// <summary>Makes a case of the root type and puts it on the waiting list; the order number is used up either way.</summary>
    public EMCaseIns? TrySpawnCase(string caseTypeID)
    {
        var order = m_CreateOrder++;
        var ins = EMCaseIns.Create_ByRootType(caseTypeID, order);
        if (ins is not null) AddAWaitAlertCaseIns(ins);
        return ins;
    }

    /// <summary>The run's cases of the types, in table order; every case for no types.</summary>
    public List<EMCaseData> GetTargetTypeCfgs(List<string>? typeIDs)
    {
        if (m_EMCaseDataL is null) return new();
        if (typeIDs is null || typeIDs.Count == 0) return m_EMCaseDataL.ToList();
        return m_EMCaseDataL.Where(c => typeIDs.Contains(c.m_CaseTypeID)).ToList();
    }

    public EMCaseData? RandomGetACaseData(List<EMCaseData>? cases) =>
        cases is null || cases.Count == 0 ? null : cases[Extend_Random.RangeOnce(0, cases.Count)];

    public int RandomGetACaseLv() =>
        m_EMCaseLvDataL is { Count: > 0 } list ? list._GetRandElementByWeight()?.m_CaseLv ?? 0 : 0;

    public int RandomGetACaseDiffLv(int caseLv)
    {
        if (GetTargetCaseLvData(caseLv) is not { } lv) return 0;
        var (min, max) = (Math.Min(lv.m_CaseDiffLvMin, lv.m_CaseDiffLvMax), Math.Max(lv.m_CaseDiffLvMin, lv.m_CaseDiffLvMax));
        return Extend_Random.RangeOnce(min, max + 1);
    }

    public EMCaseLvData? GetTargetCaseLvData(int caseLv) => m_EMCaseLvDataL?.FirstOrDefault(l => l.m_CaseLv == caseLv);

    // ---- the three lists: a waiting case enters its status and is announced; the other two are quiet -------------

    public void AddAWaitAlertCaseIns(EMCaseIns ins) => m_WaitAlertCaseIns.Add(ins);
    public void RemoveWaitAlertCaseIns(EMCaseIns ins) => m_WaitAlertCaseIns.Remove(ins);
    public EMCaseIns? GetFirstWaitAlertCaseIns() => m_WaitAlertCaseIns.First;
    public List<EMCaseIns> GetAllWaitAlertCaseIns() => m_WaitAlertCaseIns.Live;
    public int GetAllWaitAlertCaseInsNum() => m_WaitAlertCaseIns.Count;

    public void AddDealCaseIns(EMCaseIns ins) => m_DealCaseIns.Add(ins);
    public void RemoveDealCaseIns(EMCaseIns ins) => m_DealCaseIns.Remove(ins);
    public List<EMCaseIns> GetAllCaseDealIns(ECaseStatus mask) => m_DealCaseIns.WithStatus(mask);
    public EMCaseIns? FindCaseIns(string insID) => m_DealCaseIns.Find(insID);

    /// <summary>The case a force is busy with: from its dispatch until the case is settled at the site.</summary>
    public EMCaseIns? FindPFDealCaseData(string pfID) =>
        m_DealCaseIns.FirstOrDefault(c => c.data.m_PFID == pfID && (c.GetCurStatus() & SettledStatuses) == 0);

    public bool IsDealCase(string pfID, out EMCaseIns? caseIns) => (caseIns = FindPFDealCaseData(pfID)) is not null;

    public void AddAAlertFailedCaseIns(EMCaseIns ins) => m_CaseAlertFailedIns.Add(ins);
    public void RemoveAlertFailedCaseIns(EMCaseIns ins) => m_CaseAlertFailedIns.Remove(ins);

    // ---- occupied case points ---------------------------------------------------------------------------------------

    public List<string> GetDealCaseOccupyCasePointID() => m_DealCaseIns.OccupiedPoints();
    public List<string> GetWaitAlertCaseOccupyCasePointID() => m_WaitAlertCaseIns.OccupiedPoints();
    public List<string> GetAlertFailedCaseOccupyCasePointID() => m_CaseAlertFailedIns.OccupiedPoints();

    /// <summary>Every point a case stands on: dispatched, then waiting, then failed, without repeats.</summary>
    public List<string> GetCaseOccupyCasePointID() =>
        CaseInsList<EMCaseIns>.AllOccupiedPoints(m_DealCaseIns, m_WaitAlertCaseIns, m_CaseAlertFailedIns);
}
