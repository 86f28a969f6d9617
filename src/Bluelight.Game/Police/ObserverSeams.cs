using Bluelight.Game.Shell;

namespace Bluelight.Game.Police;

// Seam: the observer of officers.
// Each launches and clears nothing until its feature is built.

public sealed class PoliceObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
