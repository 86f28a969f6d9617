using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Desktop;

/// <summary>The game the window and the playtest tool run.</summary>
public static class GameEntry
{
    public static IGame Create() => new BluelightGame();
}
