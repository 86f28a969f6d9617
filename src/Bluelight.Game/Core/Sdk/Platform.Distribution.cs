namespace Bluelight.Game.Core.Sdk;

// Distribution and service switches of the build.
public static partial class Platform
{
    static PlatformEnum _platformEnum = PlatformEnum.Marrow;

    public static bool IsGooglePlay => Tools.GetChannelID() == ChannelID.GooglePlay;
    public static bool IsMarrowQuick => false;
    /// <summary>The crash reporter is on (on the desktop its reports go to a local file).</summary>
    public static bool IsBugly => true;
    public static bool IsTalkingData => false;
    public static bool IsUmeng => false;
    public static bool IsBeacon => false;
    public static bool IsPellam => false;
    public static bool IsPellam_overseas { get; set; }
    /// <summary>Gift codes go through the store plug-in when set, else through the game's own gift service.</summary>
    public static bool IsMarrow { get; set; }

    public static PlatformEnum PlatformEnum
    {
        get => _platformEnum;
        set
        {
            _platformEnum = value;
            Log.i($"==设置PlatformEnum:{value}");
        }
    }
}
