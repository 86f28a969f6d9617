using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Missions;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// The event city's task bar: the main city's mission bar over the running occurrence's tasks, holding as many as the
/// event's settings say. Launched on entering the event, cleared on leaving it; a claim draws the next tasks.
/// </summary>
public sealed class DeaActionCondObserver : MissionBarObserver
{
    static DeDrugUserDataArgs? Occurrence => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    /// <summary>Whether the event city window shows the task bar itself; set by that window.</summary>
    public static Func<bool> IsTaskBarShown { get => s_isTaskBarShown.Value; set => s_isTaskBarShown.Value = value; }
    static readonly Seam<Func<bool>> s_isTaskBarShown = new(static () => false);

    /// <summary>Opens the completion strip in event mode; replaceable for tests that have no screens.</summary>
    public static Action OpenCompleteStrip { get => s_openCompleteStrip.Value; set => s_openCompleteStrip.Value = value; }
    static readonly Seam<Action> s_openCompleteStrip = new(Notify_NMComplete.Open_DeDrug);

    /// <summary>Tasks met and not yet shown by the completion strip.</summary>
    public List<string> newCompleteDeaNMIDL => NewlyMet;

    public void RemoveNewCompleteDeaNMID(string id) => NewlyMet.Remove(id);

    protected override int BarSize => (int)(GameDataMgr.DeDrugSettings?.data?.NMCountLimit ?? 0);
    protected override IReadOnlyList<NMRecord>? Bar() => Occurrence?.GetNowInBarNMData();
    protected override IReadOnlyList<NMRecord> Spawn(int count) => Occurrence?.TrySpawnTargetCountNMData(count) ?? [];
    protected override MEventType MeetEvent => MEventType.OnDeaNMMeet_Args;
    protected override MEventType CompleteEvent => MEventType.OnDeaNMComplete_Args;
    protected override bool CityInView() => ViewBase.CurFocusView?.m_EGameView == EGameView.View_DeDrug;
    protected override bool BarInView() => IsTaskBarShown();
    protected override void OpenStrip() => OpenCompleteStrip();

    // A screen closing in the event city may uncover it: the waiting tasks are told then.
    public override void Launcher()
    {
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, _ => CheckHaveMeetTipsCanShow());
        base.Launcher();
    }
}
