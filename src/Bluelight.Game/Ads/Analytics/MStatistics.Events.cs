/*
 * Subscribes the hub to the game's events and turns each into report or user-property calls.
 * AddListeners registers the handlers under the one owner s_listenerOwner; most pass the event's
 * text on or read dictionary entries through Value. The handlers for guide groups, patrol-force
 * equipment and sign-in look up configuration or player data first, and the last two may decide to
 * report nothing.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Ads;

// The game events the hub turns into reports.
public static partial class MStatistics
{
    static void AddListeners()
    {
        var o = s_listenerOwner;
        MEventCentre.AddListener<OnCommonStringArgs>(o, MEventType.OnGuideStepComplete_Args, a => ReportGuideComplete(a.msg));
        MEventCentre.AddListener<OnCommonStringArgs>(o, MEventType.OnGuideComplete_Args, a => OnGuideComplete(a.msg));
        MEventCentre.AddListener<OnCommonStringArgs>(o, MEventType.OnNMComplete_Args, a => ReportNMComplete(a.msg));
        MEventCentre.AddListener<OnCommonStringArgs>(o, MEventType.OnNMProgressChanged_Args, _ => { });
        MEventCentre.AddListener<OnCommonStringArgs>(o, MEventType.OnPoliceRankChanged_Args, a => ReportPoliceRankUp(a.msg));
        MEventCentre.AddListener<OnCommonDictionaryArgs>(o, MEventType.OnCompoundPolice_Args,
            a => ReportPoliceCompound(Value(a, "cfgID"), ToLong(Value(a, "num"))));
        MEventCentre.AddListener<OnCommonDictionaryArgs>(o, MEventType.OnShopExcItem_Args,
            a => ReportShopGoodsExc(Value(a, "BuyGoodsID"), Value(a, "BuyType")));
        MEventCentre.AddListener<OnCommonDictionaryArgs>(o, MEventType.OnShopExcMoney_Args, a => ReportShopMoneyExc(Value(a, "ID"), Value(a, "Num")));
        // Only PassLvCount comes from the event; the other two figures are read from the hub when
        // the event arrives.
        MEventCentre.AddListener<OnCommonDictionaryArgs>(o, MEventType.OnTrainQuickFightEnd_Args,
            a => ReportTrainQuickFight(TodayImmediateTrainings, TrainPassLv, ToLong(Value(a, "PassLvCount"))));
        // A missing or unparsable IsSucc counts as a lost fight: "True" or "true" is a win, while
        // "1" is not.
        MEventCentre.AddListener<OnCommonDictionaryArgs>(o, MEventType.OnTrainFightEnd_Args,
            a => ReportTrainSettle(ToLong(Value(a, "TrainLv")), bool.TryParse(Value(a, "IsSucc"), out var won) && won));
        // Both calls send nothing while the player's records are not loaded, so leaving that early
        // is harmless to the reported values.
        MEventCentre.AddListener(o, MEventType.OnLeaveGame_NoArgs, () =>
        {
            Set_CurGoodsItems();
            Set_CurSessionTime();
        });
        MEventCentre.AddListener<OnCommonStringArgs>(o, MEventType.OnGetNewPolice_Args, _ => Set_CurPoliceCount());
        // The attribution SDK calls back on its own thread; the report waits for the main thread.
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(o, MEventType.OnAdjustAttributionChanged_Args,
            a => Loom.QueueOnMainThread(_ => SetOnce_AdjustSource(a.m_DataDic)));
        MEventCentre.AddListener(o, MEventType.OnComeBackInGame_NoArgs, Set_LastLaunchTime);
        MEventCentre.AddListener<OnCommonStringArgs>(o, MEventType.OnPFBuild_Args, a => ReportBuildPF(a.msg));
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(o, MEventType.OnPFEquipLvChanged_Args, a => OnPFEquipLvChanged(a.m_DataDic));
        // The event carries no level, so PlayerLv is read here and must already hold the new level
        // when the event is broadcast.
        MEventCentre.AddListener(o, MEventType.OnPlayerLvChanged_NoArgs, () =>
        {
            Set_CurPlayerLv();
            ReportPlayerLv();
            Set_CurSessionTime();
            EVENT_NAME_ACHIEVED_LEVEL(PlayerLv);
        });
        MEventCentre.AddListener(o, MEventType.OnSignInStatusChanged_NoArgs, OnSignInStatusChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(o, MEventType.OnGetOnlineRwd_Args, a => ReportOnlineRwd(a.msg));
        MEventCentre.AddListener<OnCommonStringArgs>(o, MEventType.OnPFNameChanged_Args, a => ReportPFReName(a.msg));
    }

    /// <summary>
    /// A missing key and a null value both come back as an empty text, so handlers never see null.
    /// </summary>
    static string Value(OnCommonDictionaryArgs args, string key) => args.m_DataDic.TryGetValue(key, out var v) ? v ?? "" : "";

    /// <summary>Every step of the group not yet reported, then the end of the tutorial for the group that ends it.</summary>
    static void OnGuideComplete(string group)
    {
        // Without guide configuration, or for a group it returns null for, no step is reported,
        // yet "Guide02" still ends the tutorial below.
        foreach (var step in GameDataMgr.GuideCfgs?.GetTargetTypeGuideStepCfgs(group) ?? [])
            ReportGuideComplete(step.ID);
        if (group == "Guide02") EVENT_NAME_COMPLETED_TUTORIAL();
    }

    // A default equipment rising from level 0 is how every patrol force starts, not an upgrade.
    static void OnPFEquipLvChanged(Dictionary<string, object> data)
    {
        var equipID = data.TryGetValue("PFEquipID", out var e) ? e as string ?? "" : "";
        var pfID = data.TryGetValue("PFID", out var p) ? p as string ?? "" : "";
        // Only a boxed int is accepted: a missing level, or one sent as a long or a text, reads as
        // 0.
        var before = data.TryGetValue("BeforeLv", out var b) && b is int bl ? bl : 0;
        var after = data.TryGetValue("AfterLv", out var a) && a is int al ? al : 0;
        // The equipment is looked up within its own patrol force; an unknown force or equipment
        // ends without a report.
        var equip = GameDataMgr.PFCfgs?.GetConfig(pfID)?.FindEquipCfg(equipID);
        if (equip is null) return;
        // Default equipment going from 0 to 1 is skipped, from 1 to 2 it reports 2; other
        // equipment going from 0 to 1 reports 1.
        if (before > 0 || !equip.IsDefault) ReportPFEquipUp(equipID, after);
    }

    static void OnSignInStatusChanged()
    {
        // The records check comes first, so sign-in data is not read before the player's records
        // are loaded.
        if (!RecordsLoaded || GameDataMgr._DailyUserData?.DailySignInUserData is not { } signIn) return;
        var row = signIn.GetCurSignInCfg();
        var status = signIn.GetCurSignInStatus();
        // No current row or a status of None means there is nothing to report; otherwise the row's
        // order goes out with the status.
        if (row is not null && status != EDailySignInRwdStatus.None) ReportSignIn(status, (int)row.Order);
    }
}
