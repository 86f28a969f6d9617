using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>One case a patrol force was sent to: its status and timing, its force, and its two stages.</summary>
public sealed class CaseUserDataArgs : Cases.ICaseStatusRecord
{
    // Members marked with a key keep the spelling that saved records already hold.
    public string ID = "";
    public string InsID = "";
    public int CaseLv;
    public int CaseDiffLv;
    [JsonProperty("CreatTS")]
    public long CreateTS;
    public CaseDealInfo? CrimeInfo;
    public CaseDealInfo? ArrestInfo;
    public string ArrestID = "";
    public string PFID = "";
    public ECaseStatus CaseStatus;
    public long StatusStartTS;
    public long StatusDur;
    public float StatusSpeedDur;
    public bool IsAutoAlert;
    public ECaseResult CaseResult;
    [JsonProperty("IsClaimbRwd")]
    public bool IsClaimRwd;
    public ECaseDispatchSourceType CaseDispatchSourceType;

    /// <summary>When the status's clock was held (0 while it runs). Not stored: a game closed under a hold counts the
    /// time away as it counts any other.</summary>
    [JsonIgnore]
    public long HeldSinceTS;

    /// <summary>Developer switch: every status lasts the settings' shortest case time.</summary>
    public static bool isDevMinDealDur { get => GameWorld.Launch.Own<DevSwitch>().On; set => GameWorld.Launch.Own<DevSwitch>().On = value; }

    // The running launch's developer switch for short case times.
    sealed class DevSwitch
    {
        public bool On;
    }

    static void MarkDirty() => GameDataMgr._CaseUserData?.SaveData();
    static long Now => TimeHelper.GetServerTime();
    long Dur(long wanted) => isDevMinDealDur ? GameDataMgr.CaseSettings?.data?.CaseDealMinDur ?? wanted : wanted;

    // The shared case flow hands whole seconds as floats; the record keeps them whole.
    void Cases.ICaseStatusRecord.ChangeCaseStatus(ECaseStatus status, float dur, Action? afterChange) =>
        ChangeCaseStatus(status, (long)dur, afterChange);

    public void ChangeCaseStatus(ECaseStatus status, long statusKeepDur, Action? onAfterStatusChanged = null)
    {
        if (status == CaseStatus) return;
        CaseStatus = status;
        StatusStartTS = Now;
        HeldSinceTS = 0;
        StatusDur = Dur(statusKeepDur);
        StatusSpeedDur = 0;
        MarkDirty();
        onAfterStatusChanged?.Invoke();
        MEventCentre.Broadcast(MEventType.OnCaseStatusChanged_Args, new OnGeneralArgs(this));
    }

    public void SetCaseStatusDur(long statusKeepDur)
    {
        StatusDur = Dur(statusKeepDur);
        MarkDirty();
    }

    // Taps add fractions of a second; saving only on whole seconds keeps taps from rewriting the record each time.
    public void AddCaseStatusSpeedDur(float dur)
    {
        var before = StatusSpeedDur;
        StatusSpeedDur += dur;
        if (StatusSpeedDur - before >= 1.0f) MarkDirty();
        MEventCentre.Broadcast(MEventType.OnCaseAddSpeedDurChanged_Args, new OnCommonStringArgs(InsID));
    }

    public void ChangeCaseResult(ECaseResult result)
    {
        if (result == CaseResult) return;
        CaseResult = result;
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnCaseResultChanged_Args, new OnGeneralArgs(this));
    }

    public ECaseStatus GetCurStatus() => CaseStatus;

    /// <summary>Seconds spent in the status, speed-ups included, held time left out; never negative, even when the
    /// clock was set back.</summary>
    public float GetCurStatusPassTime() => Math.Max(0f, StatusSpeedDur + ((HeldSinceTS > 0 ? HeldSinceTS : Now) - StatusStartTS));

    /// <summary>A hold of a waiting call stamps its start; letting go moves the status's start on by the time held, so
    /// that time never counts. Only the call is held so: an inquiry paused for a mini-game or a lesson runs on the
    /// server clock, as the inquiry's own pace expects.</summary>
    void Cases.ICaseStatusRecord.HoldClock(bool held)
    {
        if (held)
        {
            if (HeldSinceTS == 0 && CaseStatus == ECaseStatus.None) HeldSinceTS = Now;
            return;
        }
        if (HeldSinceTS == 0) return;
        StatusStartTS += Math.Max(0, Now - HeldSinceTS);
        HeldSinceTS = 0;
        MarkDirty();
    }

    public float GetCurStatusDur() => StatusDur;

    public CaseDealInfo? GetStageCaseDealInfo(ECaseDealStage stage) => stage switch
    {
        ECaseDealStage.Stage1 => CrimeInfo,
        ECaseDealStage.Stage3 => ArrestInfo,
        _ => null,
    };

    public void SetCasePointID(CaseDealInfo? info, string casePointID)
    {
        if (info is null) return;
        info.SetCasePointID(casePointID);
        MarkDirty();
    }

    CaseDealInfo? CurrentStage => CaseStatus switch
    {
        ECaseStatus.Inquiry => CrimeInfo,
        ECaseStatus.Arrest => ArrestInfo,
        _ => null,
    };

    public bool GetCurNeedPlayGame() => CurrentStage?.NeedPlayGame() == true;

    public bool NeedPlayGame(ECaseDealStage stage) => GetStageCaseDealInfo(stage)?.NeedPlayGame() == true;

    public int GetCurSucPCT() => CurrentStage?.SucPCT ?? 0;

    public void SetStageGameResult(ECaseDealStage stage, ECaseGameResult gameResult)
    {
        if (GetStageCaseDealInfo(stage) is not { } info) return;
        info.SetGameResult(gameResult);
        MarkDirty();
    }

    public void SetPF(string pfID, ECaseDispatchSourceType sourceType, bool isAutoAlert)
    {
        PFID = pfID;
        CaseDispatchSourceType = sourceType;
        IsAutoAlert = isAutoAlert;
        MarkDirty();
    }

    public void SetIsClaimRwd()
    {
        IsClaimRwd = true;
        MarkDirty();
    }

    public void GetCurGameInfo(out string gameID, out ECaseGameType gameType)
    {
        gameID = CurrentStage?.GameID ?? "";
        gameType = CurrentStage?.GameType ?? ECaseGameType.None;
    }

    public CaseCfgsItem? GetCaseCfg() => GameDataMgr.CaseCfgs?.GetConfig(ID);

    public CaseTypeCfgsItem? GetCaseTypeCfg() => GetCaseCfg() is { } row ? GameDataMgr.CaseTypeCfgs?.GetConfig(row.CaseTypeID) : null;

    public string GetCaseTypeIcon() => GameDataMgr.CaseTypeCfgs?.GetIcon(GetCaseTypeCfg()) ?? "";

    public Bluelight.Engine.Color GetCaseTypeColor() => GameDataMgr.CaseTypeCfgs?.GetColor(GetCaseTypeCfg()) ?? Bluelight.Engine.Color.White;

    public CaseLvCfgsItem? GetCaseLvCfg() => GameDataMgr.CaseLvCfgs?.GetConfig(CaseLv.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Stores a stage's new chance and decides whether it needs a mini-game: never when the outcome is certain; when it
    /// is uncertain, with a chance of (100 − percentage) in 100, past level 2 and while few cases wait for a game.
    /// </summary>
    public void SetStageSucPCT(ECaseDealStage stage, int sucPCT, int nowNeedPlayGameCount)
    {
        if (GetStageCaseDealInfo(stage) is not { } info) return;
        var oldBand = info.GetSucPCTStage();
        info.SetSucPCT(sucPCT);
        if (info.GetSucPCTStage() != oldBand) DecideGame(info, stage, nowNeedPlayGameCount);
        MarkDirty();
    }

    void DecideGame(CaseDealInfo info, ECaseDealStage stage, int waiting)
    {
        var tag = typeof(CaseUserDataArgs).FullName;
        if (info.SucPCT <= 0 || info.SucPCT >= 100)
        {
            info.SetPlayGameInfo(ECaseGameType.None, "");
            return;
        }
        var settings = GameDataMgr.CaseSettings?.data;
        if (waiting >= (settings?.SmallGameLimit ?? 0))
        {
            Log.i(tag, "需要玩小游戏的案件数量已达到上限,案件一点会处理成功");
            return;
        }
        var r = Extend_Random.RangeOnce(0, 100);
        if ((GameDataMgr._CityUserData?.PlayerLv ?? 1) <= 2)
        {
            Log.i(tag, "3级之前不需要玩小游戏,案件一定会处理成功");
            return;
        }
        if (r < 100 - info.SucPCT)
        {
            if (GetCaseCfg() is { } row)
            {
                row.RandomGetACaseStageGameInfo(stage, CaseLv, out var type, out var id);
                info.SetPlayGameInfo(type, id);
            }
            return;
        }
        Log.i(tag, MString.Format("需要玩小游戏的概率为:{0},随机到的值为:{1},不需要玩小游戏,案件一定会处理成功", 100 - info.SucPCT, r));
    }
}
