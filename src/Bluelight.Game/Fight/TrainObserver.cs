using Bluelight.Game.Shell;

namespace Bluelight.Game.Fight;

// The training ground's observer; it launches and clears nothing until training is built.
public sealed class TrainObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
