using Bluelight.Engine;

namespace Bluelight.Desktop;

/// <summary>The game the window runs. Until the game's own entry point exists, a small scene that shows the window works.</summary>
public static class GameEntry
{
    public static IGame Create() => new DemoGame();
}
