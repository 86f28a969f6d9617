namespace Bluelight.Game.Core.Sdk;

public static partial class Tools
{
    /// <summary>The developer switch; the host turns it on for developer builds (--dev) before anything reads it.</summary>
    public static bool dev;

    public static bool IsDev() => dev;
}
