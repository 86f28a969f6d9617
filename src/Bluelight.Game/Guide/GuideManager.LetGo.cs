using Bluelight.Engine;

namespace Bluelight.Game.Guide;

// The lessons keep what they last lifted, pointed at and weighed the hand against, to compare with the next frame.
// Once that is destroyed (the city is built again when the player comes back from the border town), keeping it
// would hold the whole old city, meshes and all, for the rest of the game; a destroyed node never compares equal to
// a live one, so letting go of it changes nothing a lesson does.
public sealed partial class GuideManager
{
    static readonly Predicate<Node> Gone = node => !node.IsAlive();

    void LetGoOfEnded()
    {
        if (_liftedFrom is { } from && !from.IsAlive()) _liftedFrom = null;
        if (_liftedShown is { } shown && !shown.IsAlive()) _liftedShown = null;
        if (_handAim is { } kept && !kept.Alive) _handAim = null;
        if (_shownNow.Count > 0) _shownNow.RemoveAll(Gone);
        if (_frameWith.Count > 0) _frameWith.RemoveAll(Gone);
    }
}
