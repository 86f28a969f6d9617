using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Missions;

/// <summary>
/// Keeps one goal tracker for each normal mission in the city's mission bar, and draws the next mission as soon as
/// the bar is empty. The bar holds one mission at a time; claimed missions never come back.
/// </summary>
public sealed partial class ActionCondObserver : BaseObserver
{
    const int BarSize = 1;

    readonly Dictionary<string, ActionConditionIns> m_AllActionCondD = new(StringComparer.Ordinal);

    static NMUserData? Missions => GameDataMgr._NMUserData;

    public override void Launcher()
    {
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnNMComplete_Args, OnNMComplete);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnClaimAwardCityBuildingUpLv_Args, e => RemoveListener(e.msg));
        ListenForMetMissions();
        InitNormalMissionObserver();
    }

    public override void Clear()
    {
        foreach (var tracker in m_AllActionCondD.Values) tracker.DisInit();
        m_AllActionCondD.Clear();
        MEventCentre.RemoveListener(this);
        newCompleteNMIDL.Clear();
    }

    public ActionConditionIns? FindActionCondIns(string cfgID) => m_AllActionCondD.GetValueOrDefault(cfgID);

    void InitNormalMissionObserver()
    {
        if (Missions is not { } missions) return;
        var bar = missions.GetNowInBarNMData();
        if (bar.Count == 0) missions.TrySpawnTargetCountNMData(BarSize - bar.Count);
        SpawnNormalMissionActionIns(missions.GetNowInBarNMData());
    }

    public void SpawnNormalMissionActionIns(IEnumerable<NMUserDataArgs> records)
    {
        foreach (var record in records)
            if (ActionConditionIns.Create(record.ID, record) is { } tracker) AddListener(tracker);
    }

    /// <summary>Holds and starts a tracker, unless its mission has no row or a tracker of it is already held.</summary>
    public void AddListener(ActionConditionIns tracker)
    {
        if (string.IsNullOrEmpty(tracker.cfgID) || tracker.data.GetCfg() is null || m_AllActionCondD.ContainsKey(tracker.cfgID)) return;
        m_AllActionCondD[tracker.cfgID] = tracker;
        tracker.Init();
    }

    public void RemoveListener(ActionConditionIns tracker) => RemoveListener(tracker.cfgID);

    void RemoveListener(string cfgID)
    {
        if (!m_AllActionCondD.Remove(cfgID, out var tracker)) return;
        tracker.DisInit();
    }

    // A claim leaves the bar: the next mission is drawn at once, so the claiming screen can already show it.
    void OnNMComplete(OnCommonStringArgs e)
    {
        RemoveListener(e.msg);
        if (Missions is not { } missions || missions.GetNowInBarNMData().Count > 0) return;
        var drawn = missions.TrySpawnTargetCountNMData(BarSize);
        SpawnNormalMissionActionIns(drawn);
        foreach (var record in drawn)
            if (record.HasMeetCondition) record.SetIsCreateMeet();
    }
}
