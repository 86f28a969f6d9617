namespace Bluelight.Game.Core.Sdk;

/// <summary>Which build and platform is running. This is the desktop build: no phone platform is reported.</summary>
public static partial class Platform
{
    // The developer switch as the running launch first read it.
    sealed class Debug
    {
        public bool On;
        public volatile bool Checked;
    }

    static Debug Running => GameWorld.Launch.Own<Debug>();

    public static bool IsAndroid => false;
    public static bool IsiOS => false;
    public static bool IsEditor => false;
    public static bool IsWebGL => false;
    public static bool IsRuntimeAndroid => false;

    /// <summary>The developer switch as it was at its first read; fixed for the rest of the launch.</summary>
    public static bool IsDebug
    {
        get
        {
            var debug = Running;
            if (!debug.Checked)
            {
                debug.On = Tools.IsDev();
                debug.Checked = true;
            }
            return debug.On;
        }
    }
}
