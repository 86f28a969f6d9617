using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>
/// Where the running launch is kept, with what outlives one launch there: the log of code that runs without a world
/// and the stand-in for the preferences file. A process that plays one game at a time (the desktop game, the tools)
/// has one place for its whole life. Code that runs several launches side by side (the unit tests) opens a place for
/// each; it follows the async flow that opened it, and the threads, tasks and timers started from that flow.
/// </summary>
sealed class LaunchPlace
{
    // The ambient reference to the running launch: the process's own place, or the one a scope opened.
    static readonly LaunchPlace s_process = new();
    static readonly AsyncLocal<LaunchPlace?> s_opened = new();

    public GameLaunch Launch = GameLaunch.WithoutWorld();
    public readonly EngineLog Log = new();
    public readonly Dictionary<string, object> Prefs = new();

    public static LaunchPlace Here => s_opened.Value ?? s_process;

    public static IDisposable Open()
    {
        var scope = new Scope(s_opened.Value);
        s_opened.Value = new LaunchPlace();
        return scope;
    }

    sealed class Scope(LaunchPlace? previous) : IDisposable
    {
        public void Dispose() => s_opened.Value = previous;
    }
}
