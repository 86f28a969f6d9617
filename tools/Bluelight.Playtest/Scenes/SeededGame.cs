using Bluelight.Desktop;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game on a data folder whose records a scene writes before the first start; later starts (a relaunch in
/// the journey) find them as the game left them.
/// </summary>
abstract class SeededGame : IGame
{
    readonly IGame _game = GameEntry.Create();

    public void Boot(World world, HostContext host)
    {
        var folder = Path.Combine(host.DataFolder, "kestrel", "OskaData");
        if (!Directory.Exists(folder)) Seed(folder);
        // A scene's player has taken today's sign-in already unless the scene is about it: the pop that opens by
        // itself at the start would otherwise stand over whatever the journey came to play.
        Bluelight.Game.Economy.OnlineObserver.OpenSignInPop = OpensSignInByItself ? () => Bluelight.Game.Economy.Pop_SignIn.Open() : () => { };
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();

    /// <summary>Whether the daily sign-in opens by itself on entering play, as it does for a player who has not taken
    /// today's yet.</summary>
    protected virtual bool OpensSignInByItself => false;

    /// <summary>Writes the scene's records into the new data folder.</summary>
    protected abstract void Seed(string folder);
}
