using Bluelight.Game.Shell;

namespace Bluelight.Game.Fight;

// Seams: the observers of fights and training.
// Each launches and clears nothing until its feature is built.

public sealed class FightObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class TrainObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
