using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;

namespace Bluelight.Game.Shell;

public sealed partial class Procedure_Launcher
{
    /// <summary>The screen's shape (a tablet is at most 1.7 long side over short side), single touch, the server time.</summary>
    public void InitSettings()
    {
        var world = GameWorld.Current!;
        var screen = HostDisplay.CanvasSize;
        var isPad = IsTablet(screen.X, screen.Y);
        Log.i(string.Format(CultureInfo.InvariantCulture, "适配 is ipad {0}", isPad));
        GameMgr.Instance?.SetScreenSize(screen, isPad);
        if (world.GetService<InputState>() is { } input) input.MultiTouch = false;
        GetServerTime.DataStandardTime();
        Loom.Initialize();
    }

    /// <summary>Whether a screen counts as a tablet: its long side at most 1.7 times its short side, either way up.</summary>
    public static bool IsTablet(float width, float height)
    {
        var ratio = height >= width ? height / width : width / height;
        return ratio <= 1.7f;
    }

    /// <summary>Decides this run's splash ad from the percentage stored by the version request.</summary>
    public void SetIsShowSplashAd()
    {
        var percent = SafePrefs.GetInt("SplashAdNum", 0);
        Log.i("==SplashAd概率:" + percent.ToString(CultureInfo.InvariantCulture));
        KSDK.IsShowSplashAd = DecideSplashAd(percent, GameWorld.Current?.Random.Range(0, 100) ?? 99);
    }

    /// <summary>Below 1 never, 100 or more always, otherwise when the roll of 0 to 99 is under the percentage.</summary>
    public static bool DecideSplashAd(int percent, int roll) => percent >= 100 || (percent >= 1 && roll < percent);
}
