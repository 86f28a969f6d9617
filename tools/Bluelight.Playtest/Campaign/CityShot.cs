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
    const string StartButton = "GameMgr/UIRoot/CanvasRoot/FrontWindowContent/Window_Start/Start";
    const string CollectAward = "GameMgr/UIRoot/CanvasRoot/PopContent/Pop_OfflineAward/Frame/Body/Buttons/Btn_Pop_OfflineAward_1005";
    // The start screen shows its button once the bundles are in; a minute of frames is far more than it takes.
    const int StartFrames = 3600;
    // Long enough after Start for the save to load, the city's art to arrive and the top bar to count up to the money.
    const int SettleFrames = 240;

    /// <summary>Writes the picture to <paramref name="path"/>; the reason when none could be written.</summary>
    // The window's stepped clock starts on a fixed day; set to the moment the bot stopped, the game finds no time away
    // and shows its city as the bot left it rather than the welcome of a long absence.
    public static string? Take(string dataFolder, int seed, DateTime at, string path)
    {
        using var driver = GameDriver.Open(dataFolder, seed, (640, 1136), () => new StartedAt(at, GameEntry.Create()));
        if (!TapWhenDrawn(driver, StartButton, StartFrames)) return "the start screen showed no Start button";
        driver.Step(SettleFrames);
        // The few seconds on the start screen count as time away: the welcome pop that pays them is taken.
        if (TapWhenDrawn(driver, CollectAward, SettleFrames)) driver.Step(SettleFrames);
        File.Delete(path);
        driver.Host.RequestScreenshot(path);
        driver.Step();
        return File.Exists(path) ? null : $"no picture was written to {path}";
    }

    /// <summary>Taps the node at <paramref name="path"/> a moment after it is drawn, as a player would; false when it
    /// does not show within <paramref name="frames"/>.</summary>
    static bool TapWhenDrawn(GameDriver driver, string path, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (driver.World.Find(path) is { ActiveInHierarchy: true } node && driver.Screen is { } screen
                && screen.TryGetScreenRect(node, out var rect) && rect.W > 0)
            {
                driver.Step(30);
                var centre = driver.ScreenToCanvas(rect.Center);
                driver.PressAt(centre);
                driver.PointerAt(centre, down: false);
                driver.Step();
                return true;
            }
            driver.Step();
        }
        return false;
    }
}
