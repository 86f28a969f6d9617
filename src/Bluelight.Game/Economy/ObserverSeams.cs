using Bluelight.Game.Shell;

namespace Bluelight.Game.Economy;

// Seams: the observers of the economy screens, held by the observer holder.
// Each launches and clears nothing until its feature is built.

public sealed class AirRwdObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class ShopObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class LocalNotificationObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class ShopIAPObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
