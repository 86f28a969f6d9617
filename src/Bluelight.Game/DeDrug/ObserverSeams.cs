using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

// Seams: the observers of the anti-drug event, launched when the event mode is entered.
// Each launches and clears nothing until its feature is built.

public sealed class ActivityDeDrugObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class DeaCitySpecialAwardObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class DeaPSObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class DeaShopObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class DeaPoliceObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
