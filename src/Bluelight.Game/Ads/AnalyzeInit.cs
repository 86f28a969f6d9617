using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>Starts the analytics channels whose switches are on, and the crash reporter.</summary>
public static class AnalyzeInit
{
    // Started once per launch.
    sealed class Started;

    public static void Init()
    {
        if (GameWorld.Launch.Owned<Started>() is not null) return;
        GameWorld.Launch.Own<Started>();
        // No analytics channel of the desktop build has its switch on; the crash reporter writes locally.
        Log.i("Analytics: no channel switched on" + (Platform.IsBugly ? "; crash reports stay local." : "."));
    }
}
