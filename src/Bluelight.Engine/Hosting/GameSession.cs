namespace Bluelight.Engine;

/// <summary>One launch of a game on a host: the world, its services, and the pause and quit sequence every host shares.</summary>
public sealed class GameSession
{
    readonly IGame _game;
    bool _quit;

    /// <summary>Makes the world from the host's clock, seed and log, registers the host's services, and boots the game.</summary>
    public GameSession(IGame game, HostContext host)
    {
        _game = game;
        Host = host;
        World = new World(host.Clock, new GameRandom(host.Seed), host.Log);
        World.SetService(host);
        World.SetService(host.Input);
        World.SetService(host.Render);
        World.SetService(host.Audio);
        World.SetService(host.Display);
        if (!host.Draws) RenderSystem.Of(World).FillDrawList = false;
        game.Boot(World, host);
        ConnectSound();
    }

    public World World { get; }
    public HostContext Host { get; }
    public bool HasQuit => _quit;

    /// <summary>Runs one frame and then clears the input's one-frame values.</summary>
    public void Frame()
    {
        World.Step();
        Host.Input.EndFrame();
        if (World.Time.FrameCount == 1) ConnectSound(); // a game may install its mixer when its first frame starts
    }

    /// <summary>Goes to the background (true) or comes back; components first, then the game. Repeats are ignored.</summary>
    public void SetPaused(bool paused)
    {
        if (World.IsPaused == paused || _quit) return;
        World.SetPaused(paused);
        // Not through Guard: a lambda here would capture and allocate on every call, even the frequent no-op ones.
        try { _game.OnPause(paused); }
        catch (Exception e) { Host.Log.Error("The game's pause hook failed", e); }
        // In the background the game is silent, as a phone's would be.
        if (paused) DisconnectSound(); else ConnectSound();
    }

    /// <summary>Quit hooks of the world, then the game's, once. Exceptions are logged so the rest still writes.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        World.Quit();
        Guard(_game.OnQuit, "quit hook");
        DisconnectSound();
        // The launch's art holds native pictures. Freed here, on the main thread, they are not left to the
        // collector's finaliser thread, which could still be freeing them while the process exits.
        World.GetService<AssetStore>()?.Atlas.Dispose();
    }

    IAudioRenderer? _sound;

    /// <summary>Lets the device pull the world's mixer, when there are both.</summary>
    void ConnectSound()
    {
        if (_sound is not null || !Host.Audio.IsAvailable) return;
        var renderer = World.GetService<IAudioRenderer>() ?? World.GetService<AudioSystem>();
        if (renderer is null) return;
        _sound = renderer;
        Host.Audio.Start(renderer.SampleRate, buffer => renderer.Render(buffer));
        renderer.AttachDevice();
    }

    void DisconnectSound()
    {
        if (_sound is null) return;
        Host.Audio.Stop();
        _sound.DetachDevice();
        _sound = null;
    }

    void Guard(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { Host.Log.Error($"The game's {what} failed", e); }
    }
}
