using Bluelight.Game.Shell;

namespace Bluelight.Game.Cases;

// Seams: the observers of case gameplay.
// Each launches and clears nothing until its feature is built.

public sealed class SearchObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class CaseObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class SecurityObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
