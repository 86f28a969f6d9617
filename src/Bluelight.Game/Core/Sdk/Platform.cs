namespace Bluelight.Game.Core.Sdk;

/// <summary>Which build and platform is running. This is the desktop build: no phone platform is reported.</summary>
public static partial class Platform
{
    static bool _IsDebug;
    static volatile bool isCheck;

    public static bool IsAndroid => false;
    public static bool IsiOS => false;
    public static bool IsEditor => false;
    public static bool IsWebGL => false;
    public static bool IsRuntimeAndroid => false;

    /// <summary>The developer switch as it was at its first read; fixed for the rest of the process.</summary>
    public static bool IsDebug
    {
        get
        {
            if (!isCheck)
            {
                _IsDebug = Tools.IsDev();
                isCheck = true;
            }
            return _IsDebug;
        }
    }
}
