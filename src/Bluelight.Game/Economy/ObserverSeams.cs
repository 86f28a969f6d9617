using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Economy;

// Seams: the observers of the economy screens, held by the observer holder.
// Each launches and clears nothing until its feature is built.

public sealed class ShopObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}

public sealed class ShopIAPObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }

    /// <summary>Told after every watched ad; the in-app shop may then offer to remove ads. No offer exists until
    /// the shop is built, so it returns at once, as it will when that offer is not sold.</summary>
    public void OnADComplete() => Core.Log.i(logTag, "ad watched; the ad-removal offer is not sold yet");
}
