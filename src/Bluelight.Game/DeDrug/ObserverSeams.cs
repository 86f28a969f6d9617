using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

// Seams: the observers of the anti-drug event, launched when the event mode is entered.
// Each launches and clears nothing until its feature is built.

public sealed class ActivityDeDrugObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class DeaActionCondObserver : BaseObserver
{
    /// <summary>Event missions met and not yet shown by the completion strip.</summary>
    public List<string> newCompleteDeaNMIDL { get; } = new();

    public void RemoveNewCompleteDeaNMID(string id) => newCompleteDeaNMIDL.Remove(id);

    public override void Launcher() { }
    public override void Clear() => newCompleteDeaNMIDL.Clear();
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

public sealed class DeaOnlineObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
