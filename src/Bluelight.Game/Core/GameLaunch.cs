using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.Core;

/// <summary>
/// What one launch of the game owns: made with its world (kept there as a service, so whatever holds the world reaches
/// it) and dropped with it, so a second launch in the process starts from nothing of the first one's.
/// </summary>
/// <remarks>Code that runs without a world (tools before boot, plain unit tests) gets a launch without one, which
/// lasts until a world is set or the world is taken away.</remarks>
public sealed class GameLaunch
{
    GameLaunch(World? world)
    {
        World = world;
        Data = new GameDataMgr();
    }

    /// <summary>The world this launch runs in; null for the stand-in used while there is none.</summary>
    public World? World { get; }

    /// <summary>The launch's tables and player records.</summary>
    public GameDataMgr Data { get; }

    /// <summary>The hooks between features as this launch has wired them.</summary>
    public LaunchSeams Seams { get; } = new();

    /// <summary>The node of the game's root object in this launch's world, once found or made.</summary>
    internal Node? GameRoot { get; set; }

    /// <summary>The launch of this world: the one made with it, or a new one made now and kept in its services.</summary>
    public static GameLaunch Of(World world)
    {
        if (world.GetService<GameLaunch>() is { } launch) return launch;
        launch = new GameLaunch(world);
        world.SetService(launch);
        return launch;
    }

    /// <summary>A launch of no world, for code that runs before or without one.</summary>
    public static GameLaunch WithoutWorld() => new(null);
}
