using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>The registry of ad networks by <see cref="ADTYPE"/>.</summary>
public sealed class AdCtr
{
    /// <summary>Asks every ad network to handle the player's request to leave.</summary>
    public void OnExitGame() { }
}

/// <summary>The ad manager: one component for the whole run, behind which the ad networks sit.</summary>
[MonoSingleton("K_SDK/AdManager")]
public sealed class AdManager : MonoSingleton<AdManager>
{
    public AdCtr? m_AdCtr;
    public bool IsInit { get; private set; }

    /// <summary>Creates the component and initialises it once.</summary>
    public static void Create()
    {
        var manager = Instance;
        if (manager is null || manager.IsInit) return;
        Log.i("===AdManager init");
        manager.m_AdCtr = new AdCtr();
        manager.IsInit = true;
    }
}
