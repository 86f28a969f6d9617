using Bluelight.Game.Shell;

namespace Bluelight.Game.EmCase;

// The chain of wanted criminals; it launches and clears nothing until the feature is built.
public sealed class WantedObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
