using Bluelight.Game.Shell;

namespace Bluelight.Game.EmCase;

// The mayor's missions; the observer launches and clears nothing until the feature is built.
public sealed class MayorMissionObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
