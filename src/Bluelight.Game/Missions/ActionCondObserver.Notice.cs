using Bluelight.Game.Core;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Game.Missions;

// The strip that tells of a mission just met: the missions wait here until the city is in view.
public sealed partial class ActionCondObserver
{
    /// <summary>Missions met and not yet shown by the completion strip.</summary>
    public List<string> newCompleteNMIDL => NewlyMet;

    /// <summary>Opens the completion strip; replaceable for tests that have no screens.</summary>
    public static Action OpenCompleteStrip { get => s_openCompleteStrip.Value; set => s_openCompleteStrip.Value = value; }
    static readonly Seam<Action> s_openCompleteStrip = new(Notify_NMComplete.Open_Main);

    public void RemoveNewCompleteNMID(string id) => NewlyMet.Remove(id);
}
