namespace Bluelight.Game.Core.Sdk;

// Distribution and service switches of the build.
public static partial class Platform
{
    // The switches the running launch was given.
    sealed class Distribution
    {
        public PlatformEnum Platform = PlatformEnum.Marrow;
        public bool PellamOverseas;
        public bool Marrow;
    }

    static Distribution Given => GameWorld.Launch.Own<Distribution>();

    public static bool IsGooglePlay => Tools.GetChannelID() == ChannelID.GooglePlay;
    public static bool IsMarrowQuick => false;
    /// <summary>The crash reporter is on (on the desktop its reports go to a local file).</summary>
    public static bool IsBugly => true;
    public static bool IsTalkingData => false;
    public static bool IsUmeng => false;
    public static bool IsBeacon => false;
    public static bool IsPellam => false;
    public static bool IsPellam_overseas { get => Given.PellamOverseas; set => Given.PellamOverseas = value; }
    /// <summary>Gift codes go through the store plug-in when set, else through the game's own gift service.</summary>
    public static bool IsMarrow { get => Given.Marrow; set => Given.Marrow = value; }

    public static PlatformEnum PlatformEnum
    {
        get => Given.Platform;
        set
        {
            Given.Platform = value;
            Log.i($"==设置PlatformEnum:{value}");
        }
    }
}
