/*
 * Wraps a world whose time moves just when a test says so, with a fixed random seed so that runs
 * repeat. Tests build a tree with Add, step it with Frames, then look at Errors and Warnings,
 * which a log listener fills as the world runs.
 */
using Bluelight.Engine;

namespace Bluelight.Engine.Tests;

/// <summary>A world on a stepped clock, with its errors collected, for tests.</summary>
sealed class TestWorld
{
    public readonly SteppedClock Clock = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
    public readonly World World;
    public readonly List<LogEntry> Errors = new();
    public readonly List<LogEntry> Warnings = new();

    public TestWorld()
    {
        World = new World(Clock, new GameRandom(1));
        World.Log.AddListener(e =>
        {
            if (e.Level == LogLevel.Error) Errors.Add(e);
            else if (e.Level == LogLevel.Warning) Warnings.Add(e);
        });
    }

    /// <summary>Runs frames of <paramref name="dt"/> seconds each.</summary>
    public void Frames(int count, double dt = 1.0 / 60)
    {
        // The clock moves before the step, so the frame sees dt as its elapsed time.
        for (var i = 0; i < count; i++) { Clock.Advance(dt); World.Step(); }
    }

    public Node Add(string name, params Component[] components)
    {
        var n = new Node(name);
        foreach (var c in components) n.AddComponent(c);
        return World.Add(n);
    }
}
