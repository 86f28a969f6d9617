namespace Bluelight.Game.Core.Sdk;

public static partial class Tools
{
    /// <summary>The developer switch of the running launch; the host turns it on for developer builds (--dev) as it
    /// boots, before anything reads it.</summary>
    public static bool dev { get => GameWorld.Launch.Own<DevSwitch>().On; set => GameWorld.Launch.Own<DevSwitch>().On = value; }

    sealed class DevSwitch
    {
        public bool On;
    }

    public static bool IsDev() => dev;
}
