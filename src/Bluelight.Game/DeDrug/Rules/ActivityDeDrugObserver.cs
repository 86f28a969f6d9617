using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// The event's clock, in either city from game entry to a restart: once a second every occurrence takes the status
/// its time demands, old finished ones are dropped and the next is made once the current one is over. The first
/// occurrence starts running at the moment the event unlocks; event money earned while one runs counts as its coins.
/// </summary>
public sealed class ActivityDeDrugObserver : BaseObserver
{
    public const string SystemID = "Sys_Activity_DeDrug";
    readonly float m_WaitDur = 1f;
    WaitSeconds? m_LoopIntv;

    public string activityCoroutineKey => "ActivityDeDrug" + hashCodeStr;

    static DeDrugUserData? Record => GameDataMgr._DeDrugUserData;

    public override void Launcher()
    {
        m_LoopIntv = new WaitSeconds(m_WaitDur);
        CoroutineMgr.Instance.RemoveCoroutine(activityCoroutineKey);
        CoroutineMgr.Instance.AddCoroutine(activityCoroutineKey, IActivityDeDrugObserver());
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnBagGoodsItemCountChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugTotalCollectCoinChanged_Args, OnTotalCollectCoinChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, OnSystemUnlock);
    }

    public override void Clear()
    {
        CoroutineMgr.Instance?.RemoveCoroutine(activityCoroutineKey);
        MEventCentre.RemoveListener(this);
    }

    IEnumerator IActivityDeDrugObserver()
    {
        while (true)
        {
            DeDrugStatusChecker();
            TryCreateDeDrug(0);
            yield return m_LoopIntv;
        }
    }

    /// <summary>Moves every occurrence on; all finished occurrences but the last are dropped.</summary>
    public void DeDrugStatusChecker()
    {
        if (Record is not { } record) return;
        var drop = new List<string>();
        string? lastOver = null;
        foreach (var occurrence in record.GetAllDeDrugDatas().ToList())
        {
            SetDeDrugStatus(occurrence);
            if (occurrence.GetCurStatus() != EActivityStatus.InValid) continue;
            if (lastOver is not null) drop.Add(lastOver);
            lastOver = occurrence.ID;
        }
        if (drop.Count > 0) record.RemoveTargetDeDrugDatas(drop);
    }

    /// <summary>Sets the status the time demands; several may be passed at once, and none ever goes back.</summary>
    public static void SetDeDrugStatus(DeDrugUserDataArgs? occurrence)
    {
        if (occurrence is null) return;
        var now = occurrence.GetCurStatus();
        var next = StatusDue(occurrence, now);
        if (next == now) return;
        _ = next switch
        {
            EActivityStatus.PVW => occurrence.SetStatusWithPVW(),
            EActivityStatus.InProgress => occurrence.SetStatusWithInProgress(),
            EActivityStatus.End => occurrence.SetStatusWithEnd(),
            EActivityStatus.InValid => occurrence.SetStatusWithInValid(),
            _ => occurrence.SetStatusWithNone(),
        };
    }

    // Falls through the phases from the current one and stops at the first whose time still runs.
    static EActivityStatus StatusDue(DeDrugUserDataArgs o, EActivityStatus from)
    {
        if (from <= EActivityStatus.None && o.GetCDRemainTimeSec() > 0) return EActivityStatus.None;
        if (from <= EActivityStatus.PVW && o.GetPVWRemainTimeSec() > 0) return EActivityStatus.PVW;
        if (from <= EActivityStatus.InProgress && o.GetInProgressRemainTimeSec() > 0) return EActivityStatus.InProgress;
        if (from <= EActivityStatus.End) return o.GetEndEntryShowRemainTimeSec() < 1 ? EActivityStatus.InValid : EActivityStatus.End;
        return EActivityStatus.InValid;
    }

    /// <summary>Makes the next occurrence when the event is unlocked and the current one is over (or there is none).</summary>
    public void TryCreateDeDrug(long defaultStartTime)
    {
        if (!SystemUnlockHelper.CheckIsUnlock(SystemID, false) || Record is not { } record) return;
        var current = record.GetNowDeDrugUserData();
        if (current is not null && current.GetCurStatus() != EActivityStatus.InValid) return;
        var start = defaultStartTime == 0 ? DeDrugUserData.GetTimeTriggerStartTime() : defaultStartTime;
        // One occurrence a cycle: the cycle of a finished one is over only when the computed start moves on.
        if (current is null || start != current.GetStartTime()) record.CreateDeDrugDatas(start);
    }

    /// <summary>Makes an occurrence at once, whatever the current one is; a developer's aid.</summary>
    public void ForceCreateDeDrug() => Record?.CreateDeDrugDatas(DeDrugUserData.GetTimeTriggerStartTime());

    internal void OnSystemUnlock(OnCommonStringArgs e)
    {
        if (e?.msg != SystemID) return;
        TryCreateDeDrug(TimeHelper.GetServerTime());
        if (Record?.GetNowDeDrugUserData() is { } now && now.GetCurStatus() is EActivityStatus.None or EActivityStatus.PVW)
            now.SetStatusWithInProgress();
    }

    // Event money gained while the occurrence runs is its coins; money spent or gained in another status is not.
    internal void OnBagGoodsItemCountChanged(OnGoodsCountChanged_Args e)
    {
        if (e.m_ID != Bag.DEA_money.GoodsID || e.m_ChangedType != EValueChangedType.Increase) return;
        if (Record?.GetNowDeDrugUserData() is { } now && now.GetCurStatus() == EActivityStatus.InProgress)
            now.AddTotalCollectCoin(e.m_Changed);
    }

    void OnTotalCollectCoinChanged(OnCommonStringArgs e) => Record?.GetDeDrugUserData(e?.msg)?.CheckIsAchievedNewMStone();
}
