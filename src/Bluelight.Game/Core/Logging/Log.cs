using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Core;

/// <summary>The game's log. Information lines show in developer builds or with the stored switch on; warnings and errors always.</summary>
public static class Log
{
    const string ForceOpenLogKey = "ForceOpenLog";

    // The running launch's copy of the stored switch, read on every information line.
    sealed class Switch
    {
        public volatile bool On;
    }

    static Switch Forced => GameWorld.Launch.Own<Switch>();

    static bool _ForceOpenLog { get => Forced.On; set => Forced.On = value; }

    /// <summary>The stored switch that shows information lines in a release build. Reading it refreshes the cache.</summary>
    public static bool ForceOpenLog
    {
        get => _ForceOpenLog = PlayerPrefs.GetInt(ForceOpenLogKey, 0) > 0;
        set
        {
            PlayerPrefs.SetInt(ForceOpenLogKey, value ? 1 : 0);
            _ForceOpenLog = value;
        }
    }

    /// <summary>Reads the stored switch once, before the first line; the host calls it at boot.</summary>
    public static void LoadSwitch() => _ = ForceOpenLog;

    public static void i(object? message, bool isForce = false)
    {
        if (Tools.IsDev() || isForce || _ForceOpenLog) GameWorld.Log.Info(Text(message));
    }

    // Keeps i("text", true) from being ambiguous with the tagged form.
    public static void i(string? message, bool isForce) => i((object?)message, isForce);

    public static void i(string? tag, object? message)
    {
        if (Tools.IsDev() || _ForceOpenLog) GameWorld.Log.Info(Tagged(tag, message));
    }

    public static void w(object? message) => GameWorld.Log.Warn(Text(message));
    public static void w(string? tag, object? message) => GameWorld.Log.Warn(Tagged(tag, message));
    public static void e(object? message) => GameWorld.Log.Error(Text(message));
    public static void e(string? tag, object? message) => GameWorld.Log.Error(Tagged(tag, message));

    /// <summary>An error line in developer builds only.</summary>
    public static void report(object? message)
    {
        if (Platform.IsDebug) e(message);
    }

    static string Text(object? message) => message?.ToString() ?? "";
    static string Tagged(string? tag, object? message) => $"==[{tag}]==:  {Text(message)}";
}
