using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// The event city's special award: after a random wait a supply car drives through the town with one award; tapping
/// it (or the resident bar's award button) opens the award pop, claimed free, for an ad or for diamonds. The wait
/// goes on across visits; an award still current when the player comes back is reported and dropped.
/// </summary>
public sealed class DeaCitySpecialAwardObserver : BaseObserver
{
    const float Step = 2;

    public float m_NowTimer;
    public bool m_StartTimer, m_CanStartTimer;
    DeaCitySpecialAwardCfgsItem? m_CurSpcuAwardCfg;
    public bool m_IsOpen;
    public string m_GetType = "none";

    public DeaCitySpecialAwardCfgsItem? curSpcuAwardCfg => m_CurSpcuAwardCfg;

    static Slot_ViewDeDrug_Vehicle? Slot => View_DeDrug.GetSlot<Slot_ViewDeDrug_Vehicle>(ESlotViewDeDrug.Vehicle);

    public override void Launcher()
    {
        (m_StartTimer, m_CanStartTimer) = (false, true);
        ResetCurSpcuData();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnClickSceneVehicle_Args, e => TryOpenCitySpcuAwardPop(e.msg));
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnRemoveSceneVehicle_Args, e => OnRemoveSceneVehicle(e.msg));
        StartSpecAwardTimer();
        CoroutineMgr.Instance?.AddCoroutine(hashCodeStr, IDeaCitySpecAwardObserver());
    }

    // The award and the time left stay: the car goes with the town, and the wait goes on at the next visit.
    public override void Clear()
    {
        MEventCentre.RemoveListener(this);
        CoroutineMgr.Instance?.RemoveCoroutine(hashCodeStr);
    }

    IEnumerator IDeaCitySpecAwardObserver()
    {
        var wait = new WaitSeconds(Step);
        while (true)
        {
            yield return wait;
            if (!m_StartTimer) continue;
            m_NowTimer -= Step;
            if (m_NowTimer <= 0) SpawnDeaSpecAwardIns(false, "");
        }
    }

    public void StartSpecAwardTimer()
    {
        if (!m_CanStartTimer) return;
        if (m_NowTimer <= 0)
        {
            var bounds = GameDataMgr.GameSettings?.data?.CitySpecialAwardIntv;
            m_NowTimer = bounds is { Count: >= 2 } ? Extend_Random.RangeOnce((float)bounds[0], bounds[1]) : 99999;
            Log.i(logTag, MString.Format("开始城市特殊奖励计时器:{0}s", m_NowTimer));
        }
        m_StartTimer = true;
    }

    /// <summary>Chooses an award (the named row, else one with spawns left today) and sends its car into the town.</summary>
    public void SpawnDeaSpecAwardIns(bool isNotFullCondReSpawn, string forceTargetID)
    {
        (m_StartTimer, m_NowTimer) = (false, 0);
        if (m_CurSpcuAwardCfg is not null) return;
        var row = GameDataMgr.DeaCitySpecialAwardCfgs?.RandomGetADeaSpecAward(forceTargetID);
        RunTimeDataMapMgr.Instance.SetDeaSpecialAwardCount("");
        if (row is null)
        {
            if (isNotFullCondReSpawn) { Retry("未获取到边境缉毒特殊奖励的配置,生成边境缉毒特殊奖励失败"); return; }
            Log.i(logTag, "未获取到边境缉毒特殊奖励的配置,生成边境缉毒特殊奖励失败,重新生成");
            SpawnDeaSpecAwardIns(true, forceTargetID);
            return;
        }
        if (Slot is not { } slot) { Retry("未查询到边境缉毒奖励插槽,生成城市特殊奖励失败"); return; }
        m_CurSpcuAwardCfg = row;
        var ins = GameDataMgr.VehicleBehavMapInsCfgs?.GetConfig(row.RelyOnVehicleInsID);
        var vehicle = ins is null ? null : GameDataMgr.VehicleCfgs?.GetConfig(ins.VehicleID);
        if (ins is null || vehicle is null || slot.CreateCityVehicleIns(ins.ID, vehicle.VehiclePfbRes, ins.BehavID, false, new Vehicle_Agent_Strategy_DeDrugAward()) is not { } car)
        {
            ResetCurSpcuData();
            Retry("创建交通工具失败,生成边境缉毒特殊奖励失败");
            return;
        }
        DeaAwardCarTap.Grow(car);
        DeaAwardCarPin.Attach(car, row.BtnIconRes);
        MEventCentre.Broadcast(MEventType.OnDeaSpecialAwardChanged_NoArgs);
    }

    // A failed spawn is told in the log only, and a new wait begins.
    void Retry(string message)
    {
        Log.i(logTag, message);
        StartSpecAwardTimer();
    }

    /// <summary>Opens the award pop when the car is the current award's; the amount is drawn once per award.</summary>
    public void TryOpenCitySpcuAwardPop(string insID)
    {
        if (m_CurSpcuAwardCfg is not { } row || insID != row.RelyOnVehicleInsID) return;
        var runTime = RunTimeDataMapMgr.Instance;
        var count = runTime.GetDeaSpecialAwardCount();
        if (count.Length == 0)
        {
            count = CountCalculateUtils.GetCount(row.CountType, [.. row.CountArgs]);
            runTime.SetDeaSpecialAwardCount(count);
        }
        var goods = Bag.GetGoods(row.AwardGoodsID);
        count = AirRwdObserver.AtLeastMin(goods, count, row.MinCount);
        if (!(goods.IsBigNumber ? new BigNumber(count) > BigNumber.zero : count.ToLong(0) > 0))
        {
            Log.i(logTag, "奖励数量小于等于0,不弹奖励弹窗");
            return;
        }
        (m_CanStartTimer, m_IsOpen) = (false, true);
        Pop_CitySpecAward.Open(new Pop_CitySpecAward_Strategy_DeDrug(), row, count)?
            .SetOnCloseCall(() => OnPopClosed(insID))
            .SetOnClaimAwardCall(kind => OnClaimed(insID, kind));
    }

    // Closed unclaimed, the award stays while its car drives on and can be opened again.
    void OnPopClosed(string insID)
    {
        m_CanStartTimer = true;
        if (Slot?.FindVehicleIns(insID) is not null) return;
        ResetCurSpcuData();
        StartSpecAwardTimer();
    }

    // Claimed: the car leaves, and its removal ends the award.
    void OnClaimed(string insID, string kind)
    {
        m_GetType = kind;
        if (Slot?.FindVehicleIns(insID) is { } car) { car.Destroy(); return; }
        ResetCurSpcuData();
        StartSpecAwardTimer();
    }

    void OnRemoveSceneVehicle(string insID)
    {
        if (m_CurSpcuAwardCfg is not { } row || insID != row.RelyOnVehicleInsID) return;
        ResetCurSpcuData();
        StartSpecAwardTimer();
    }

    /// <summary>Reports the current award, as it stood, and drops it.</summary>
    public void ResetCurSpcuData()
    {
        if (m_CurSpcuAwardCfg is { } row) MStatistics.ReportSpecialAward(row.AwardGoodsID, row.ID, m_IsOpen, m_GetType);
        (m_CurSpcuAwardCfg, m_IsOpen, m_GetType) = (null, false, "none");
        MEventCentre.Broadcast(MEventType.OnDeaSpecialAwardChanged_NoArgs);
    }
}
