using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Ads;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>
/// The city's air-support drops: after a random wait an aircraft crosses the map with one award; tapping it, or the
/// drop button of the city window, opens the award pop. Each award row comes only so often a day.
/// </summary>
public sealed class AirRwdObserver : BaseObserver
{
    const float Step = 2;

    public float m_NowTimer;
    public bool m_StartTimer, m_CanStartTimer;
    AirRwdCfgsItem? m_CurAirRwdCfg;
    Vehicle_CA_Agent? m_CurAirRwdAgent;
    public bool m_IsOpen;
    public string m_GetType = "none";
    // The drops draw from a source of their own, made from the launch's seed: their waits, rows, routes and the
    // aircraft's streets then move none of the city's other draws (the calls, where they stand, the traffic).
    GameRandom m_Random = Extend_Random.Branch(RandomName);
    const string RandomName = "AirRwd";

    /// <summary>The award row of the drop now in the sky.</summary>
    public AirRwdCfgsItem? curAirRwdCfg => m_CurAirRwdCfg;
    /// <summary>The aircraft now in the sky.</summary>
    public Vehicle_CA_Agent? curAirRwdAgent => m_CurAirRwdAgent;

    static Slot_ViewMain_Vehicle? Slot => View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle);

    public override void Launcher()
    {
        (m_StartTimer, m_CanStartTimer) = (false, true);
        m_Random = Extend_Random.Branch(RandomName);
        ResetCurSpecialData();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnClickSceneVehicle_Args, e => TryOpenCitySpecialAwardPop(e.msg));
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnRemoveSceneVehicle_Args, OnRemoveVehicle);
        StartSpecAwardTimer();
        CoroutineMgr.Instance?.AddCoroutine(hashCodeStr, ICountdown());
    }

    public override void Clear()
    {
        MEventCentre.RemoveListener(this);
        CoroutineMgr.Instance?.RemoveCoroutine(hashCodeStr);
    }

    IEnumerator ICountdown()
    {
        var wait = new WaitSeconds(Step);
        while (true)
        {
            yield return wait;
            if (!m_StartTimer || !SystemUnlockHelper.CheckIsUnlock(SysID.Sys_AirSupport, false)) continue;
            m_NowTimer -= Step;
            if (m_NowTimer <= 0) SpawnAirRwdIns(false, "");
        }
    }

    public void StartSpecAwardTimer()
    {
        if (!m_CanStartTimer) return;
        if (m_NowTimer <= 0)
        {
            using var _ = Extend_Random.DrawFrom(m_Random);
            var bounds = GameDataMgr.GameSettings?.data?.CitySpecialAwardIntv;
            m_NowTimer = bounds is { Count: >= 2 } ? Extend_Random.RangeOnce((float)bounds[0], bounds[1]) : 99999;
            Log.i(logTag, MString.Format("开始城市特殊奖励计时器:{0}s", m_NowTimer));
        }
        m_StartTimer = true;
    }

    /// <summary>Makes a drop now; <paramref name="forceTargetID"/> names the row to drop, empty for a random one.</summary>
    public void SpawnAirRwdIns(bool isNotFullCondReSpawn, string forceTargetID)
    {
        using var _ = Extend_Random.DrawFrom(m_Random);
        (m_StartTimer, m_NowTimer) = (false, 0);
        if (m_CurAirRwdCfg is not null) return;
        var row = GameDataMgr.AirRwdCfgs?.RandomGetATargetCityAreaSpecAward(forceTargetID);
        RunTimeDataMapMgr.Instance.SetCitySpecialAwardCount("");
        if (row is null)
        {
            if (!isNotFullCondReSpawn)
            {
                Log.i(logTag, "未获取到城市特殊奖励的配置,生成空中支援失败,重新生成");
                SpawnAirRwdIns(true, forceTargetID);
                return;
            }
            Fail("未获取到城市特殊奖励的配置,生成空中支援失败");
            return;
        }
        if (GameDataMgr.VehicleCfgs?.GetConfig(row.VehicleInsID) is not { } vehicle) { Fail("未获取到交通工具配置" + row.VehicleInsID + ",生成空中支援失败"); return; }
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        if (GameDataMgr.AirRwdBehavCfgs?.RandomGetTargetLvBehav(level) is not { } behav || GameDataMgr.VehicleBehavCfgs?.GetConfig(behav.BehavID) is null)
        {
            Fail("未获取到交通工具行为配置,生成空中支援失败");
            return;
        }
        if (Slot is not { } slot) { Fail("未查询到城市奖励插槽,生成空中支援失败"); return; }
        if (slot.CreateAirRwdVehicleIns(vehicle.VehiclePfbRes, behav.BehavID, false) is not { } agent) { Fail("空中支援交通工具实例创建失败"); return; }
        agent.m_OwnRandom = m_Random;
        (m_CurAirRwdCfg, m_CurAirRwdAgent) = (row, agent);
        MEventCentre.Broadcast(MEventType.OnCurCitySpecialAwardChanged_NoArgs);
    }

    // Every failed spawn is told in the log only, and a new wait begins.
    void Fail(string message)
    {
        Log.i(logTag, message);
        StartSpecAwardTimer();
    }

    /// <summary>Opens the award pop of the drop carried by that vehicle instance.</summary>
    public void TryOpenCitySpecialAwardPop(string insID)
    {
        if (m_CurAirRwdAgent is not { } agent || agent.m_InsID != insID || m_CurAirRwdCfg is not { } row) return;
        var runTime = RunTimeDataMapMgr.Instance;
        var count = runTime.GetCitySpecialAwardCount();
        if (count.Length == 0)
        {
            count = CountCalculateUtils.GetCount(row.CountType, [.. row.CountArgs]);
            runTime.SetCitySpecialAwardCount(count);
        }
        count = AtLeastMin(Bag.GetGoods(row.AwardGoodsID), count, row.MinCount);
        if (!IsAboveZero(Bag.GetGoods(row.AwardGoodsID), count))
        {
            Log.i(logTag, "奖励数量小于等于0,不弹奖励弹窗");
            return;
        }
        (m_CanStartTimer, m_IsOpen) = (false, true);
        Pop_CitySpecAward.Open(new Pop_CitySpecAward_Strategy_Main(), row, count)?
            .SetOnCloseCall(() => OnPopClosed(insID))
            .SetOnClaimAwardCall(kind => OnClaimed(insID, kind));
    }

    /// <summary>The award is never below the row's least amount.</summary>
    public static string AtLeastMin(BagItemOperation goods, string count, string min)
    {
        if (string.IsNullOrEmpty(min)) return count;
        if (goods.IsBigNumber) return new BigNumber(count) < new BigNumber(min) ? min : count;
        return Long(count) < Long(min) ? min : count;
    }

    static bool IsAboveZero(BagItemOperation goods, string count) => goods.IsBigNumber ? new BigNumber(count) > BigNumber.zero : Long(count) > 0;
    static long Long(string s) => long.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;

    void OnPopClosed(string insID)
    {
        m_CanStartTimer = true;
        if (Slot?.FindVehicleIns(insID) is not null) return;
        ResetCurSpecialData();
        StartSpecAwardTimer();
    }

    void OnClaimed(string insID, string kind)
    {
        m_GetType = kind;
        if (Slot is { } slot && slot.FindVehicleIns(insID) is not null)
        {
            // Its removal is heard below and ends the drop.
            slot.DestroyCityVehicleIns(insID);
            return;
        }
        ResetCurSpecialData();
        StartSpecAwardTimer();
    }

    void OnRemoveVehicle(OnCommonStringArgs e)
    {
        if (m_CurAirRwdAgent is null || e.msg != m_CurAirRwdAgent.m_InsID) return;
        ResetCurSpecialData();
        StartSpecAwardTimer();
    }

    public void ResetCurSpecialData()
    {
        if (m_CurAirRwdCfg is { } row) MStatistics.ReportSpecialAward(row.AwardGoodsID, row.ID, m_IsOpen, m_GetType);
        (m_CurAirRwdCfg, m_CurAirRwdAgent, m_IsOpen, m_GetType) = (null, null, false, "none");
        MEventCentre.Broadcast(MEventType.OnCurCitySpecialAwardChanged_NoArgs);
    }
}
