using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The bundle loader's clock, platform name and bundle paths.</summary>
public static class AssetUtility
{
    /// <summary>Whole milliseconds since 1970 on the host's clock.</summary>
    public static double NowTime()
    {
        var now = GameWorld.Clock?.UtcNow ?? DateTime.UnixEpoch;
        return Math.Round((now - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.ToEven);
    }

    /// <summary>The platform's folder name, or null on platforms that have none.</summary>
    public static string? GetPlatformName() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : null;

    /// <summary>The built-in folder of bundles, or the path of one bundle in it.</summary>
    public static string GetAbPath(string fileName)
    {
        var folder = Path.Combine(GamePaths.ResourcesPath, GetPlatformName() ?? "");
        return fileName.Length == 0 ? folder : folder + "/" + AssetConfig.GetAbConfig(fileName).RealName;
    }
}
