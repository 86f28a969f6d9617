using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>The world the game runs in, set by the host at boot; the framework's managers live on its nodes.</summary>
public static class GameWorld
{
    /// <summary>The running world, or null before the host has booted the game (and in plain unit tests).</summary>
    /// <remarks>Setting it switches to that world's launch (see <see cref="GameLaunch.For"/>); setting none starts a
    /// launch of no world afresh.</remarks>
    public static World? Current
    {
        get => Launch.World;
        set
        {
            var place = LaunchPlace.Here;
            place.Launch = value is null ? GameLaunch.WithoutWorld() : place.Launch.For(value);
        }
    }

    /// <summary>The running launch, which owns the game's state; the one reference to it that the game keeps.</summary>
    public static GameLaunch Launch => LaunchPlace.Here.Launch;

    /// <summary>Gives the caller's flow (and the threads and tasks it starts) a running launch of its own, starting
    /// from a launch of no world, until the scope is disposed; launches run side by side this way share nothing.</summary>
    public static IDisposable OwnScope() => LaunchPlace.Open();

    /// <summary>True while a world is set and not quitting: component singletons may be created.</summary>
    public static bool IsPlaying => Current is { IsQuitting: false };

    /// <summary>The host's clock: the world's, or one set on its own in the launch for code that runs without a world.</summary>
    public static IHostClock? Clock
    {
        get => Launch.Clock ?? Current?.Clock;
        set => Launch.Clock = value;
    }

    /// <summary>The log lines go to: the world's log, or the one kept beside the launch while there is no world.</summary>
    public static EngineLog Log => Current?.Log ?? LaunchPlace.Here.Log;

    /// <summary>The node of the running launch's root object, which drives the managers each frame; made on first need.</summary>
    public static Node? GameRoot
    {
        get
        {
            var launch = Launch;
            if (launch.GameRoot.IsAlive() && launch.GameRoot.World == launch.World) return launch.GameRoot;
            if (launch.World is not { } world) return null;
            return launch.GameRoot = world.Find(GameRootName) ?? world.Add(new Node(GameRootName));
        }
        set => Launch.GameRoot = value;
    }

    public const string GameRootName = "GameMgr";

    /// <summary>Scaled seconds since the world started, 0 without a world.</summary>
    public static float ScaledTime => (float)(Current?.Time.Time ?? 0);
}
