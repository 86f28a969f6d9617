using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.Core;

/// <summary>
/// What one launch of the game owns: made with its world (kept there as a service, so whatever holds the world reaches
/// it) and dropped with it, so a second launch in the process starts from nothing of the first one's.
/// </summary>
/// <remarks>Code that runs without a world (tools before boot, plain unit tests) gets a launch without one, which
/// lasts until the world is taken away or a world is set: the first world set takes it over as its own launch, with
/// what was set up in it beforehand (a tool's settings, a test's clock).</remarks>
public sealed partial class GameLaunch
{
    GameLaunch(World? world)
    {
        World = world;
        Data = new GameDataMgr();
    }

    /// <summary>The world this launch runs in; null for the stand-in used while there is none.</summary>
    public World? World { get; private set; }

    /// <summary>The launch's tables and player records.</summary>
    public GameDataMgr Data { get; }

    /// <summary>A clock set on its own (tests, tools), read before the world's.</summary>
    internal IHostClock? Clock { get; set; }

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

    /// <summary>Closes what the launch opened outside its own objects: its save writer's thread, once every text
    /// waiting has been written, and its database. The game calls it as it quits; the rest goes with the launch.</summary>
    public void End()
    {
        if (Owned<SaveWriter>() is { } writer)
        {
            writer.Flush();
            writer.Stop();
        }
        Owned<SqlMgr>()?.Clear();
    }

    /// <summary>The launch of this world if it has one, without making it.</summary>
    public static GameLaunch? Find(World world) => world.GetService<GameLaunch>();

    /// <summary>The launch of <paramref name="world"/>: its own when it has one; else this launch when it has no world
    /// yet (what ran before the world was set becomes part of its launch); else a new one.</summary>
    internal GameLaunch For(World world)
    {
        if (Find(world) is { } own) return own;
        if (World is not null) return Of(world);
        World = world;
        world.SetService(this);
        return this;
    }

    /// <summary>A launch of no world, for code that runs before or without one.</summary>
    public static GameLaunch WithoutWorld() => new(null);
}
