using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.EmCase;

/// <summary>The record of one emergency case. It lives only as long as its run.</summary>
public sealed class EMCaseInsData : ICaseStatusRecord
{
    public EMCaseData m_CaseData;
    public string m_InsID;
    public int m_CaseLv, m_CaseDiffLv;
    public EMCaseDealInfo m_CrimeInfo = new();
    public EMCaseDealInfo m_ArrestInfo = new();
    public string m_PFID = "";
    public ECaseStatus m_CaseStatus = ECaseStatus.None;
    public int m_CreateOrder;
    public float m_StatusDur;
    public float m_StatusPassDur;
    public ECaseResult m_CaseResult = ECaseResult.None;

    public EMCaseInsData(int createOrder, EMCaseData caseData, string insID, int caseLv, int caseDiffLv, float statusDur)
    {
        m_CreateOrder = createOrder;
        m_CaseData = caseData;
        m_InsID = insID;
        m_CaseLv = caseLv;
        m_CaseDiffLv = caseDiffLv;
        m_StatusDur = statusDur;
    }

    public EMCaseData GetCaseCfg() => m_CaseData;
    public CaseTypeCfgsItem? GetCaseTypeCfg() => GameDataMgr.CaseTypeCfgs?.GetConfig(m_CaseData?.m_CaseTypeID);
    public EMCaseLvData? GetCaseLvCfg() => EMCaseProcedureMgr.Instance.GetTargetCaseLvData(m_CaseLv);
    public string GetCaseTypeIcon() => GameDataMgr.CaseTypeCfgs?.GetIcon(GetCaseTypeCfg()) ?? "";
    public Bluelight.Engine.Color GetCaseTypeColor() => GameDataMgr.CaseTypeCfgs?.GetColor(GetCaseTypeCfg()) ?? Bluelight.Engine.Color.White;

    public void SetPF(string pfID) => m_PFID = pfID ?? "";

    /// <summary>A new status starts its clock at 0 and is announced; the same status again changes nothing.</summary>
    public void ChangeCaseStatus(ECaseStatus status, float dur, Action? afterChange = null)
    {
        if (status == m_CaseStatus) return;
        m_CaseStatus = status;
        m_StatusPassDur = 0;
        m_StatusDur = dur;
        afterChange?.Invoke();
        MEventCentre.Broadcast(MEventType.OnEMCaseStatusChanged_Args, new OnGeneralArgs(this));
    }

    public void ChangeCaseResult(ECaseResult result)
    {
        if (result == m_CaseResult) return;
        m_CaseResult = result;
        MEventCentre.Broadcast(MEventType.OnEMCaseResultChanged_Args, new OnGeneralArgs(this));
    }

    /// <summary>Time in the status moves only while the run is not paused.</summary>
    public void AddCurStatusPassTime(float seconds)
    {
        if (EMCaseProcedureMgr.Instance.isPause) return;
        m_StatusPassDur += seconds;
    }

    public ECaseStatus GetCurStatus() => m_CaseStatus;
    public float GetCurStatusPassTime() => m_StatusPassDur;
    public float GetCurStatusDur() => m_StatusDur;

    public EMCaseDealInfo? GetStageCaseDealInfo(ECaseDealStage stage) => stage switch
    {
        ECaseDealStage.Stage1 => m_CrimeInfo,
        ECaseDealStage.Stage3 => m_ArrestInfo,
        _ => null,
    };

    public void SetStageSucPCT(ECaseDealStage stage, int pct) => GetStageCaseDealInfo(stage)?.SetSucPCT(pct);
    public void SetCasePointID(ECaseDealStage stage, string id) => GetStageCaseDealInfo(stage)?.SetCasePointID(id);
    public void SetCasePointID(EMCaseDealInfo? info, string id) => info?.SetCasePointID(id);

    /// <summary>No case of this mode asks for a mini-game.</summary>
    public bool GetCurNeedPlayGame() => false;
}

/// <summary>A short entry of the window's result column about one finished case.</summary>
public abstract class EMCaseSideMsg(EMCaseInsData data, ECaseSideMsgType type) : CaseSideMsgBase<EMCaseInsData>(data, type);

/// <summary>The kinds of entry, each keeping its four properties in the fields of the shared core.</summary>
public abstract class EMCaseSideMsgFields(EMCaseInsData data, ECaseSideMsgType type) : EMCaseSideMsg(data, type);

public sealed class EMCaseSideMsg_Lose(EMCaseInsData data) : EMCaseSideMsgFields(data, ECaseSideMsgType.Lose);

public sealed class EMCaseSideMsg_Rwd(EMCaseInsData data) : EMCaseSideMsgFields(data, ECaseSideMsgType.Rwd)
{
    public bool isFlyRwd { get; private set; }
    public void OnFlyRwd() => isFlyRwd = true;
}
