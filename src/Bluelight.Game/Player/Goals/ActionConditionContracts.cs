using Bluelight.Game.Core;

namespace Bluelight.Game.Player;

/// <summary>The goal of a mission: an action type and its values (index 0 the target, then the type's parameters).</summary>
public interface IActionConditionCfg
{
    string GetActionType();
    /// <summary>The main value of the goal (its first value).</summary>
    string GetMainActionValue();
    string[] GetActionValues();
}

/// <summary>A mission's saved progress toward its goal; setting it saves and announces the change.</summary>
public interface IActionConditionData
{
    IActionConditionCfg? GetCfg();
    string GetNowValue();
    bool IsClaimAward();
    bool IsMeetCondition();
    void SetValue(string _value);
    void SetMeetCondition();
}

/// <summary>The kinds of goals, by the number they are stored with.</summary>
public enum EActionConditionType
{
    None = 0, TotalPoliceCountToLv = 1, CollectMoneyCount = 2, CollectPoliceExpBookCount = 3, CostPoliceExpBookCount = 4,
    FightWinCount = 5, RecruitPoliceCount = 6, CompoundPoliceCount = 7, TrainQuickFightCount = 8, UpPoliceRankCount = 9,
    SecurityCount = 10, RecruitTargetTypePoliceCount = 11, TargetPoliceToLv = 12, TrainFightStartCount = 13,
    NeedQualityPoliceCount = 14, NeedRankLvPoliceCount = 15, CompleteCaseCount = 16, DeaCollectMoneyCount = 17,
    DeaCollectExpBookCount = 18, DeaCollectTicketCount = 19, DeaTargetLotteryCount = 20, DeaLotteryCount = 21,
    DeaTargetPSToLv = 22, DeaPSToTotalLv = 23, DeaPoliceToTotalLv = 24, DeaPSAutoPatrol = 25, PFEquipToLv = 26,
    CompleteCaseTypeCount = 27, PlayerToLv = 28, PFAutoAlert = 29, PFDispatchCaptain = 30,
}

/// <summary>What the goals of the anti-drug event read of the current event.</summary>
public static class EventGoalQueries
{
    static DeDrugUserDataArgs? Now => Data.GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    /// <summary>An event officer's level; 0 without a current event.</summary>
    public static Func<string, long> PoliceLv { get => s_policeLv.Value; set => s_policeLv.Value = value; }
    static readonly Seam<Func<string, long>> s_policeLv = new(id => Now?.GetPoliceLv(id) ?? 0);

    /// <summary>The station an event officer works in, or null.</summary>
    public static Func<string, string?> PoliceWorkStation { get => s_policeWorkStation.Value; set => s_policeWorkStation.Value = value; }
    static readonly Seam<Func<string, string?>> s_policeWorkStation = new(id => Now?.FindPoliceData(id)?.WorkDeDrugPSID is { Length: > 0 } station ? station : null);

    /// <summary>Whether an event station collects its money by itself.</summary>
    public static Func<string, bool> IsAutoCollectMoney { get => s_isAutoCollectMoney.Value; set => s_isAutoCollectMoney.Value = value; }
    static readonly Seam<Func<string, bool>> s_isAutoCollectMoney = new(id => Now?.FindPSData(id)?.IsAutoCollectMoney() == true);

    public static bool HasCurrentEvent => Now is not null;

    /// <summary>A station's level in the current event; 0 when either is missing.</summary>
    public static long StationLv(string id) => Now?.FindPSData(id)?.GetLv() ?? 0;

    public static bool HasStation(string id) => Now?.FindPSData(id) is not null;
}
