using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>The version entry of a sales channel.</summary>
public sealed class ChannelVersionInfo
{
    public string Channel = "";
    public bool IsNeedUpdate;
    public int VersionCode;
}

/// <summary>The version information of the game, as the version service answers it.</summary>
public sealed class VersionInfo
{
    public List<ChannelVersionInfo> Channels = new();
}

// Seam: the version check. With no version service configured it ends at once with an empty document, so the start
// window lets the player in and no update is offered. The online services replace the request.
public static class UpdateVersionHelper
{
    /// <summary>The version information once read, or null.</summary>
    public static VersionInfo? readedVersionInfo { get; private set; }

    public static void StartGetVersionInfo()
    {
        if (readedVersionInfo is not null) return;
        Log.i("UpdateVersionHelper", "No version service configured: no newer version is offered.");
        readedVersionInfo = new VersionInfo();
    }

    /// <summary>Offers the update when the channel asks for one; an empty document asks for none.</summary>
    public static void OpenPopIfNewVersionIsReady() { }

    internal static void Reset() => readedVersionInfo = null;
}
