using Bluelight.Game.Core;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Missions;

/// <summary>
/// A city's bar of missions, written once for both cities: one goal tracker for each mission in the bar, the bar
/// refilled when a claim leaves it short, and the missions met while the city is out of sight held for the completion
/// strip. The main city (<see cref="ActionCondObserver"/>) and the event city (<c>DeaActionCondObserver</c>) are its
/// two instances; they differ only in the records they read, the bar's size, the events and where the strip opens.
/// </summary>
public abstract class MissionBarObserver : BaseObserver
{
    readonly Dictionary<string, ActionConditionIns> m_AllActionCondD = new(StringComparer.Ordinal);

    /// <summary>Missions met and not yet shown by the completion strip.</summary>
    protected List<string> NewlyMet { get; } = new();

    /// <summary>How many missions the bar holds at once.</summary>
    protected abstract int BarSize { get; }
    /// <summary>The bar's missions now; null when the city has no record to hold them.</summary>
    protected abstract IReadOnlyList<NMRecord>? Bar();
    /// <summary>Draws up to that many new missions into the bar.</summary>
    protected abstract IReadOnlyList<NMRecord> Spawn(int count);
    protected abstract MEventType MeetEvent { get; }
    protected abstract MEventType CompleteEvent { get; }
    /// <summary>Whether the city this bar belongs to is the one in view, so the strip may show.</summary>
    protected abstract bool CityInView();
    /// <summary>Opens the completion strip, which reads <see cref="NewlyMet"/>.</summary>
    protected abstract void OpenStrip();
    /// <summary>Whether a screen shows the bar itself, so a met mission needs no strip.</summary>
    protected virtual bool BarInView() => false;

    public override void Launcher()
    {
        NewlyMet.Clear();
        MEventCentre.AddListener<OnCommonStringArgs>(this, CompleteEvent, OnComplete);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MeetEvent, OnMeet);
        MEventCentre.AddListener(this, MEventType.OnFocusViewChanged_NoArgs, CheckHaveMeetTipsCanShow);
        FillBar();
    }

    public override void Clear()
    {
        foreach (var tracker in m_AllActionCondD.Values) tracker.DisInit();
        m_AllActionCondD.Clear();
        MEventCentre.RemoveListener(this);
        NewlyMet.Clear();
    }

    public ActionConditionIns? FindActionCondIns(string cfgID) => m_AllActionCondD.GetValueOrDefault(cfgID);

    void FillBar()
    {
        if (Bar() is not { } bar) return;
        if (bar.Count < BarSize) Spawn(BarSize - bar.Count);
        SpawnActionIns(Bar() ?? []);
    }

    public void SpawnActionIns(IEnumerable<NMRecord> records)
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

    protected void RemoveListener(string cfgID)
    {
        if (!m_AllActionCondD.Remove(cfgID, out var tracker)) return;
        tracker.DisInit();
    }

    // A claim leaves the bar: the next missions are drawn at once, so the claiming screen can already show them, and
    // one whose goal is already reached arrives met.
    void OnComplete(OnCommonStringArgs e)
    {
        RemoveListener(e.msg);
        if (Bar() is not { } bar || bar.Count >= BarSize) return;
        var drawn = Spawn(BarSize - bar.Count);
        SpawnActionIns(drawn);
        foreach (var record in drawn)
            if (record.HasMeetCondition) record.SetIsCreateMeet();
    }

    void OnMeet(OnCommonStringArgs e)
    {
        if (string.IsNullOrEmpty(e?.msg)) return;
        if (BarInView())
        {
            NewlyMet.Clear();
            return;
        }
        if (!NewlyMet.Contains(e.msg)) NewlyMet.Add(e.msg);
        CheckHaveMeetTipsCanShow();
    }

    // A lesson in progress has the screen to itself: what it met is not told later. Away from the city the list waits.
    protected void CheckHaveMeetTipsCanShow()
    {
        if (NewlyMet.Count == 0) return;
        if (GuideManager.IsGuiding || BarInView())
        {
            NewlyMet.Clear();
            return;
        }
        if (CityInView()) OpenStrip();
    }
}
