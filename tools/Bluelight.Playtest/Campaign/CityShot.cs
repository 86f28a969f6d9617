using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Playtest.Driving;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// The game the bot left, opened in the real window at the moment it stopped, so what the player would see then (the
/// mission strip, the poster, the calls, the money) can be looked at in a picture.
/// </summary>
static class CityShot
{
    // Long enough for the save to load, the city's art to arrive and the top bar to count up to the money in hand.
    const int SettleFrames = 240;

    /// <summary>Writes the picture to <paramref name="path"/>; the reason when none could be written.</summary>
    public static string? Take(string dataFolder, int seed, DateTime at, string path)
    {
        using var driver = GameDriver.Open(dataFolder, seed, (640, 1136), () => new ResumedGame(at));
        driver.Step(SettleFrames);
        File.Delete(path);
        driver.Host.RequestScreenshot(path);
        driver.Step();
        return File.Exists(path) ? null : $"no picture was written to {path}";
    }

    // The window's stepped clock starts on a fixed day; set to the moment the bot stopped, the game finds no time away
    // and shows its city as the bot left it rather than the welcome of a long absence.
    sealed class ResumedGame(DateTime at) : IGame
    {
        readonly IGame m_Game = GameEntry.Create();

        public void Boot(World world, HostContext host)
        {
            if (host.Clock is SteppedClock clock) clock.SetWallClock(at);
            m_Game.Boot(world, host);
        }

        public void Prepare() => m_Game.Prepare();
        public void OnPause(bool paused) => m_Game.OnPause(paused);
        public void OnQuit() => m_Game.OnQuit();
    }
}
