using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.EmCase;

/// <summary>The record of one emergency case. It lives only as long as its run.</summary>
public sealed class EMCaseInsData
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
public abstract class EMCaseSideMsg
{
    public abstract long showTS { get; set; }
    public abstract bool isStartShow { get; set; }
    public abstract ECaseSideMsgType msgType { get; set; }
    public abstract EMCaseInsData caseData { get; set; }

    /// <summary>Whole seconds since the window first showed it; 0 until then.</summary>
    public virtual long GetShowPassTime() => isStartShow ? Math.Max(0, TimeHelper.GetServerTime() - showTS) : 0;

    /// <summary>The first showing starts the clock; later showings keep it.</summary>
    public virtual void OnShow()
    {
        if (!isStartShow) showTS = TimeHelper.GetServerTime();
        isStartShow = true;
    }
}

/// <summary>The fields shared by both kinds of side message.</summary>
public abstract class EMCaseSideMsgFields(EMCaseInsData data, ECaseSideMsgType type) : EMCaseSideMsg
{
    long m_ShowTS = TimeHelper.GetServerTime();
    bool m_IsStartShow;
    ECaseSideMsgType m_MsgType = type;
    EMCaseInsData m_CaseData = data;

    public override long showTS { get => m_ShowTS; set => m_ShowTS = value; }
    public override bool isStartShow { get => m_IsStartShow; set => m_IsStartShow = value; }
    public override ECaseSideMsgType msgType { get => m_MsgType; set => m_MsgType = value; }
    public override EMCaseInsData caseData { get => m_CaseData; set => m_CaseData = value; }
}

public sealed class EMCaseSideMsg_Lose(EMCaseInsData data) : EMCaseSideMsgFields(data, ECaseSideMsgType.Lose);

public sealed class EMCaseSideMsg_Rwd(EMCaseInsData data) : EMCaseSideMsgFields(data, ECaseSideMsgType.Rwd)
{
    public bool isFlyRwd { get; private set; }
    public void OnFlyRwd() => isFlyRwd = true;
}
