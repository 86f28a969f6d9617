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
        if (!Directory.Exists(folder))
        {
            Seed(folder);
            StorySeen.SeedIfOfficersGiven(folder);
            if (SignInTaken) SignInTakenToday.Seed(folder, host.Clock);
            ShopPromptsSeen.Seed(folder, host.Clock);
        }
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();

    /// <summary>Whether today's sign-in is already taken, so that its pop stays shut at the start.</summary>
    protected virtual bool SignInTaken => true;

    /// <summary>Writes the scene's records into the new data folder.</summary>
    protected abstract void Seed(string folder);
}
