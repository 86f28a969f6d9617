namespace Bluelight.Engine;

/// <summary>What a host gives the game: time, randomness, storage, input and output. Also a world service.</summary>
public sealed class HostContext
{
    /// <summary>"desktop" for the window, "headless" without one.</summary>
    public required string Platform { get; init; }
    public required IHostClock Clock { get; init; }
    /// <summary>The seed of the world's <see cref="GameRandom"/>; fixed for repeatable runs, from the clock otherwise.</summary>
    public required int Seed { get; init; }
    /// <summary>The stable, writable application-data folder: saves, the database, downloads, the log. Exists.</summary>
    public required string DataFolder { get; init; }
    /// <summary>Developer build: extra panels, placeholders for broken assets, more logging.</summary>
    public bool IsDeveloper { get; init; }
    public required IRenderBackend Render { get; init; }
    /// <summary>Whether anything shows the frames. A host that throws them away (headless) turns this off, and the
    /// renderer then works out only what each camera sees, without building a draw list.</summary>
    public bool Draws { get; init; } = true;
    public required InputState Input { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required HostDisplay Display { get; init; }
    public required EngineLog Log { get; init; }
    /// <summary>Asks the host to end after this frame, saying why; the host then runs the quit hooks and exits.</summary>
    public Action<string> RequestQuit { get; init; } = static _ => { };
}
