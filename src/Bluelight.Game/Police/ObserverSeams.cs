using Bluelight.Game.Shell;

namespace Bluelight.Game.Police;

// Seams: the observers of officers and patrol forces.
// Each launches and clears nothing until its feature is built.

public sealed class PoliceObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class PFObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
