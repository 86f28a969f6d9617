using Bluelight.Game.Core;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Game.Missions;

// The strip that tells of a mission just met: the missions wait here until the city is in view.
public sealed partial class ActionCondObserver
{
    /// <summary>Missions met and not yet shown by the completion strip.</summary>
    public List<string> newCompleteNMIDL { get; } = new();

    /// <summary>Opens the completion strip; replaceable for tests that have no screens.</summary>
    public static Action OpenCompleteStrip { get => s_openCompleteStrip.Value; set => s_openCompleteStrip.Value = value; }
    static readonly Seam<Action> s_openCompleteStrip = new(Notify_NMComplete.Open_Main);

    void ListenForMetMissions()
    {
        newCompleteNMIDL.Clear();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnNMMeet_Args, OnNMMeet);
        MEventCentre.AddListener(this, MEventType.OnFocusViewChanged_NoArgs, CheckHaveNMMeetTipsCanShow);
    }

    public void RemoveNewCompleteNMID(string id) => newCompleteNMIDL.Remove(id);

    void OnNMMeet(OnCommonStringArgs e)
    {
        if (string.IsNullOrEmpty(e?.msg) || newCompleteNMIDL.Contains(e.msg)) return;
        newCompleteNMIDL.Add(e.msg);
        CheckHaveNMMeetTipsCanShow();
    }

    // A lesson in progress has the screen to itself: what it met is not told later. Away from the city the list waits.
    void CheckHaveNMMeetTipsCanShow()
    {
        if (newCompleteNMIDL.Count == 0) return;
        if (GuideManager.IsGuiding)
        {
            newCompleteNMIDL.Clear();
            return;
        }
        if (ViewBase.CurFocusView is View_Main) OpenCompleteStrip();
    }
}
