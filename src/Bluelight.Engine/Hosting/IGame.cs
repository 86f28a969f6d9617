namespace Bluelight.Engine;

/// <summary>What a game plugs into a host: the window, the headless host and the playtest tool all run it the same way.</summary>
public interface IGame
{
    /// <summary>Builds the boot scene (game root, UI root, cameras) into <paramref name="world"/>; called once per launch.</summary>
    void Boot(World world, HostContext host);

    /// <summary>Work of the boot that needs neither a window nor a world (finding what the game is made of). A host
    /// may run it on a worker while its window opens; <see cref="Boot"/> must still work when it was never called.</summary>
    void Prepare() { }

    /// <summary>The application went to the background (true) or came back (false), after the world's components heard it.</summary>
    void OnPause(bool paused) { }

    /// <summary>Writes every unsaved change; called after the world's quit hooks, before the host exits. Must not return early.</summary>
    void OnQuit() { }
}
