/*
 * Moves a mission's progress by following the game events that matter to its kind of goal. Init
 * settles the saved progress, then AddListener picks the case for actionCondType, which may
 * evaluate the goal at once and then subscribes through On. From there events drive everything: a
 * handler filters on the goal's parameters and either adds an amount with AddProgress or
 * recomputes the whole value through State. The parameters are read from the goal's configuration
 * and the values from the player's records at the moment of use. DisInit ends the tracking.
 */
using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using T = Bluelight.Game.Player.EActionConditionType;

namespace Bluelight.Game.Player;

// Which events each kind of goal follows. "Count" goals add what an event brings while the tracker listens; "state"
// goals compute their value from the records at Init and again on their events.
public sealed partial class ActionConditionIns
{
    /// <summary>
    /// Gives "" when the goal has no configuration or too few values, so callers need no null
    /// check. With the values "5", "10", P1 is "10" and P2 is "".
    /// </summary>
    string P(int i) => data.GetCfg()?.GetActionValues() is { } v && v.Length > i ? v[i] : "";
    string P1 => P(1);
    string P2 => P(2);

    /// <summary>
    /// Looked up on each use and possibly null, which is why the readers below fall back to 0 or
    /// false.
    /// </summary>
    static PoliceUserData? Police => GameDataMgr._PoliceUserData;
    static PFUserData? PF => GameDataMgr._PFUserData;

    /// <summary>Subscribes to the goal's events and runs its first evaluation.</summary>
    public void Init()
    {
        // Must come before AddListener, whose cases may evaluate the goal and move progress
        // straight away.
        SettleSavedProgress();
        AddListener();
    }

    /// <summary>Drops every subscription of this tracker.</summary>
    public void DisInit() => MEventCentre.RemoveListener(this);

    /// <summary>
    /// Both overloads register with this tracker as the owner; DisInit relies on that to drop them
    /// all with one call.
    /// </summary>
    void On(MEventType type, Action action) => MEventCentre.AddListener(this, type, () => action());
    void On<TArgs>(MEventType type, Action<TArgs> action) => MEventCentre.AddListener<TArgs>(this, type, a => action(a));

    /// <summary>
    /// Passes the full current value, not a difference, so recomputing after an unrelated event
    /// cannot count anything twice.
    /// </summary>
    void State(Func<long> compute) => SetProgress(compute().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Both the goods and the direction must match: spending money does not lower a collecting
    /// goal, and gaining books does not feed a spending one.
    /// </summary>
    void OnGoods(string goodsID, EValueChangedType change) =>
        On<OnGoodsCountChanged_Args>(MEventType.OnGoodsCountChanged_Args, a =>
        {
            if (a.m_ID == goodsID && a.m_ChangedType == change) AddProgress(a.m_Changed);
        });

    void AddListener()
    {
        switch (actionCondType)
        {
            case T.None:
                return;
            case T.TotalPoliceCountToLv:
                State(PoliceAtLevel);
                On<OnCommonStringArgs>(MEventType.OnPoliceLvChanged_Args, a =>
                {
                    // An officer still below the wanted level cannot raise the count, so the
                    // recount over the whole table is skipped. With P1 "10", a rise from 4 to 5 is
                    // ignored and one from 9 to 10 recounts.
                    if ((Police?.GetPoliceLv(a.msg) ?? 0) >= P1.ToInt(0)) State(PoliceAtLevel);
                });
                return;
            case T.CollectMoneyCount: OnGoods(Bag.Money.GoodsID, EValueChangedType.Increase); return;
            case T.CollectPoliceExpBookCount: OnGoods(Bag.PoliceExp.GoodsID, EValueChangedType.Increase); return;
            case T.CostPoliceExpBookCount: OnGoods(Bag.PoliceExp.GoodsID, EValueChangedType.Reduce); return;
            case T.DeaCollectMoneyCount: OnGoods(Bag.DEA_money.GoodsID, EValueChangedType.Increase); return;
            case T.DeaCollectExpBookCount: OnGoods(Bag.DEA_exp.GoodsID, EValueChangedType.Increase); return;
            case T.DeaCollectTicketCount: OnGoods(Bag.DEA_raffleticket.GoodsID, EValueChangedType.Increase); return;
            case T.FightWinCount: On(MEventType.OnFightWin_NoArgs, AddProgress); return;
            case T.TrainQuickFightCount: On(MEventType.OnTrainQuickFight_NoArgs, AddProgress); return;
            case T.TrainFightStartCount: On(MEventType.OnStartTrainFight_NoArgs, AddProgress); return;
            case T.RecruitPoliceCount:
                // One event can stand for several recruits, so its count is added rather than one
                // step per event.
                On<OnRecruitPolice_Args>(MEventType.OnRecruitPolice_Args, a => AddProgress(Text(a.m_RecruitCount)));
                return;
            case T.RecruitTargetTypePoliceCount:
                On<OnRecruitPolice_Args>(MEventType.OnRecruitPolice_Args, a =>
                {
                    if (a.m_RecruitTypeCfgID == P1) AddProgress(Text(a.m_RecruitCount));
                });
                return;
            case T.CompoundPoliceCount:
                // The amount arrives as text under "num"; an event without that key adds "0".
                On<OnCommonDictionaryArgs>(MEventType.OnCompoundPolice_Args, a => AddProgress(a.m_DataDic.GetValueOrDefault("num", "0")));
                return;
            case T.UpPoliceRankCount:
                On<OnCommonStringArgs>(MEventType.OnPoliceRankChanged_Args, a =>
                {
                    // A rank equal to the officer's default is its starting rank, not a promotion.
                    // With a default of 2, reaching 3 counts and being set to 2 does not.
                    if (GameDataMgr.PoliceCfgs?.GetConfig(a.msg) is { } row && row.DefaultRankLv < (Police?.GetPoliceRankLv(a.msg) ?? 0)) AddProgress();
                });
                return;
            case T.SecurityCount:
                // The best security reached counts: a worse day does not take progress away.
                void Security()
                {
                    // Security is scaled by 100 and rounded down to a whole number, so 0.875
                    // becomes 87; missing records give 0.
                    var now = (long)Math.Floor((GameDataMgr._SecurityUserData?.GetNowSecurity() ?? 0) * 100);
                    if (now > GoodsAmount.Whole(data.GetNowValue())) State(() => now);
                }
                Security();
                On(MEventType.OnSecurityChanged_NoArgs, Security);
                return;
            case T.TargetPoliceToLv:
                State(() => Police?.GetPoliceLv(P1) ?? 0);
                On<OnCommonStringArgs>(MEventType.OnPoliceLvChanged_Args, a =>
                {
                    if (a.msg == P1) State(() => Police?.GetPoliceLv(P1) ?? 0);
                });
                return;
            case T.NeedQualityPoliceCount:
                // Computed at once so that officers owned before the goal began count too.
                State(PoliceOfQuality);
                On<OnCommonStringArgs>(MEventType.OnGetNewPolice_Args, a =>
                {
                    if (GameDataMgr.PoliceCfgs?.GetConfig(a.msg)?.QualityID == P1) State(PoliceOfQuality);
                });
                return;
            case T.NeedRankLvPoliceCount:
                State(PoliceAtRank);
                On<OnCommonStringArgs>(MEventType.OnPoliceRankChanged_Args, _ => State(PoliceAtRank));
                return;
            case T.CompleteCaseCount:
                On<OnGeneralArgs>(MEventType.OnCaseResultChanged_Args, a =>
                {
                    // The event reports a change of result, not only wins; the pattern also passes
                    // over a payload that is null or of another type.
                    if (a._obj is CaseUserDataArgs { CaseResult: ECaseResult.Win }) AddProgress();
                });
                return;
            case T.CompleteCaseTypeCount:
                On<OnGeneralArgs>(MEventType.OnCaseResultChanged_Args, a =>
                {
                    // The case's type is traced to its root first, so a case of a subtype counts
                    // toward the root type named by P1.
                    if (a._obj is CaseUserDataArgs { CaseResult: ECaseResult.Win } c && RootTypeID(c.GetCaseCfg()?.CaseTypeID) == P1) AddProgress();
                });
                return;
            case T.DeaTargetLotteryCount:
                On<OnDeaLotteryCountChange_Args>(MEventType.OnDeaLotteryCountChange_Args, a =>
                {
                    if (a.m_LotteryCfgID == P1) AddProgress(Text(a.m_LotteryCount));
                });
                return;
            case T.DeaLotteryCount:
                On<OnDeaLotteryCountChange_Args>(MEventType.OnDeaLotteryCountChange_Args, a => AddProgress(Text(a.m_LotteryCount)));
                return;
            case T.DeaTargetPSToLv:
                State(() => EventGoalQueries.StationLv(P1));
                On<OnPoliceStationLvChanged_Args>(MEventType.OnDeDrugPSLvChanged_Args, a =>
                {
                    if (a.m_ID == P1) State(() => EventGoalQueries.StationLv(P1));
                });
                return;
            case T.DeaPSToTotalLv:
                State(StationLevels);
                On<OnPoliceStationLvChanged_Args>(MEventType.OnDeDrugPSLvChanged_Args, _ => State(StationLevels));
                return;
            case T.DeaPoliceToTotalLv:
                State(EventPoliceLevels);
                On<OnCommonStringArgs>(MEventType.OnDeDrugPoliceLvChanged_Args, _ => State(EventPoliceLevels));
                return;
            case T.DeaPSAutoPatrol:
                void AutoPatrol()
                {
                    if (EventGoalQueries.HasStation(P1) && EventGoalQueries.IsAutoCollectMoney(P1)) AddProgress();
                }
                // The station may already collect by itself, and then no event would come to say
                // so.
                AutoPatrol();
                On<OnCommonStringArgs>(MEventType.OnDeDrugPoliceLvChanged_Args, a =>
                {
                    // This event names the officer, so the station is looked up; an officer
                    // working nowhere gives null and does not match.
                    if (EventGoalQueries.PoliceWorkStation(a.msg) == P1) AutoPatrol();
                });
                On<OnPoliceWorkPoliceStationSlotChanged_Args>(MEventType.OnDeDrugPoliceWorkPSSlotChanged_Args, a =>
                {
                    // The officer's post is already updated when this is broadcast, so the check
                    // sees the new staffing.
                    if (a.m_PoliceStationID == P1) AutoPatrol();
                });
                return;
            case T.PFEquipToLv:
                // P1 and P2 together pick the equipment, and both must match in the handler.
                State(() => PF?.GetPFEquipLv(P1, P2) ?? 0);
                On<OnCommonDictionaryObjArgs>(MEventType.OnPFEquipLvChanged_Args, a =>
                {
                    // Equals compares the values by content and accepts the null that a missing
                    // key gives.
                    if (Equals(a.m_DataDic.GetValueOrDefault("PFID"), P1) && Equals(a.m_DataDic.GetValueOrDefault("PFEquipID"), P2))
                        State(() => PF?.GetPFEquipLv(P1, P2) ?? 0);
                });
                return;
            case T.PlayerToLv:
                State(() => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0);
                On(MEventType.OnPlayerLvChanged_NoArgs, () => State(() => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0));
                return;
            case T.PFAutoAlert:
                void AutoAlert()
                {
                    if (PF?.IsValidAutoAlert(P1) == true) AddProgress();
                }
                AutoAlert();
                // The event names an officer, not P1, so any officer's level change repeats the
                // check.
                On<OnCommonStringArgs>(MEventType.OnPoliceLvChanged_Args, _ => AutoAlert());
                On<OnCommonStringArgs>(MEventType.OnPFCaptainChanged_Args, a =>
                {
                    if (a.msg == P1) AutoAlert();
                });
                return;
            case T.PFDispatchCaptain:
                void Captain()
                {
                    if (PF?.HavePFCaptain(P1, out _) == true) AddProgress();
                }
                Captain();
                On<OnCommonStringArgs>(MEventType.OnPFCaptainChanged_Args, a =>
                {
                    if (a.msg == P1) Captain();
                });
                return;
            default:
                // Reached by a number the enum does not name, or by a kind added there without a
                // case here; such a goal follows no event.
                Log.e(MString.Format("没有对应的行为条件{0}", actionCondType));
                return;
        }
    }

    static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The wanted level itself counts: with P1 "10", levels 12, 10 and 9 give 2.
    /// </summary>
    long PoliceAtLevel() => PoliceUserData.NotOldPolice().Count(r => (Police?.GetPoliceLv(r) ?? 0) >= P1.ToInt(0));

    /// <summary>
    /// Quality comes from the configuration row, which officers the player lacks have as well, so
    /// ownership is tested separately.
    /// </summary>
    long PoliceOfQuality() => PoliceUserData.NotOldPolice().Count(r => r.QualityID == P1 && Police?.IsPoliceHave(r.ID) == true);

    long PoliceAtRank() => PoliceUserData.NotOldPolice().Count(r => (Police?.GetPoliceRankLv(r) ?? 0) >= P1.ToLong(0));

    /// <summary>
    /// Stations not yet built add 0, so levels 3 and 2 beside an unbuilt one give 5.
    /// </summary>
    static long StationLevels() => EventGoalQueries.HasCurrentEvent
        ? (GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? []).Sum(r => EventGoalQueries.StationLv(r.ID))
        : 0;

    /// <summary>
    /// PoliceLv can be replaced from outside; the check for a current event keeps the sum at 0
    /// without one, whatever the replacement returns.
    /// </summary>
    static long EventPoliceLevels() => EventGoalQueries.HasCurrentEvent
        ? (GameDataMgr.DeDrugPoliceCfgs?.GetListCopy() ?? []).Sum(r => EventGoalQueries.PoliceLv(r.ID))
        : 0;

    /// <summary>
    /// Null when the table or the root type is missing, which then matches no type named by P1.
    /// </summary>
    static string? RootTypeID(string? caseTypeID) => GameDataMgr.CaseTypeCfgs?.GetRootType(caseTypeID)?.ID;
}
