using Bluelight.Game.Shell;

namespace Bluelight.Game.EmCase;

// Seams: the observers of missions, wanted criminals, emergency cases and mayor missions.
// Each launches and clears nothing until its feature is built.

public sealed class ActionCondObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class WantedObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class EMCaseObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class MayorMissionObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
