using System.Globalization;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The opening story as a new game plays it, in the real game on a fresh data folder: the gang at night, the first
/// lines with their portraits, the face-off, the lesson of the first fight, the fight, and dawn with the mayor. Each
/// moment is drawn and checked like a page; the story is played by taps, as a player reads it.
/// </summary>
static class StoryMoments
{
    // Taps in the middle of the screen read on through the dialogue, the first on each line showing it whole (so a
    // moment shows the line whole); the fight's lesson is followed by its hand.
    const string Script = """
        wait for node "GameMgr/UIRoot/CanvasRoot/FrontWindowContent/Window_Start/Start"
        tap "GameMgr/UIRoot/CanvasRoot/FrontWindowContent/Window_Start/Start"
        wait 422
        screenshot Story_1_Van
        wait 172
        tap 320 700
        wait 29
        screenshot Story_2_Dispatcher
        tap 320 700
        wait 60
        tap 320 700
        wait 30
        tap 320 700
        wait 272
        tap 320 700
        wait 29
        screenshot Story_3_FaceOff
        tap 320 700
        wait 60
        tap 320 700
        wait 30
        tap 320 700
        wait 60
        tap 320 700
        wait 9
        screenshot Story_4_Backup
        tap 320 700
        wait 172
        tap 320 700
        wait 30
        tap 320 700
        wait 60
        tap 320 700
        wait 30
        tap 320 700
        wait 60
        screenshot Story_5_FightLesson
        tap hand
        wait 40
        tap hand
        wait 40
        tap hand
        wait 120
        screenshot Story_6_Fight
        wait 1053
        tap 320 700
        wait 9
        screenshot Story_7_Mayor
        """;

    /// <summary>Plays the story and draws its moments into <paramref name="folder"/>; how many were drawn.</summary>
    public static int Draw(string folder, MultiLanguageType language, string only, Report report)
    {
        var steps = ScriptParser.Parse("story", Script, []);
        if (!steps.Any(s => s.Verb == "screenshot" && s.Args[0].StartsWith(only, StringComparison.Ordinal))) return 0;
        // A first start takes the device's language, as a new player's game does.
        var device = LanguageMgr.DeviceCulture;
        LanguageMgr.DeviceCulture = () => CultureOf(language);
        var data = Directory.CreateTempSubdirectory("bluelight-gallery-story-").FullName;
        GameDriver? driver = null;
        var drawn = 0;
        try
        {
            driver = GameDriver.Open(data, 1, (640, 1136), SceneCatalog.Find("game")!);
            driver.Step();
            var runner = new ScriptRunner(() => driver, folder, TextWriter.Null);
            foreach (var step in steps)
            {
                var moment = step.Verb == "screenshot" ? step.Args[0] : "Story";
                if (step.Verb == "screenshot" && UIMgr.Instance is { } ui)
                    foreach (var p in GalleryChecks.Problems(ui.Node).Concat(GalleryChecks.FitProblems(ui.Node))) report.Problem(moment, p);
                var failed = runner.Run(step);
                foreach (var logged in driver.TakeErrors()) report.Problem(moment, $"the game logged an error: {logged}");
                if (failed is not null)
                {
                    report.Problem(moment, $"{step}: {failed}");
                    break;
                }
                if (step.Verb == "screenshot") drawn++;
            }
        }
        catch (Exception e)
        {
            report.Problem("Story", $"the story failed: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            driver?.Dispose();
            LanguageMgr.DeviceCulture = device;
            try { Directory.Delete(data, true); } catch (IOException) { /* a leftover temp folder is harmless */ }
        }
        return drawn;
    }

    static CultureInfo CultureOf(MultiLanguageType language) => CultureInfo.GetCultureInfo(language switch
    {
        MultiLanguageType.German => "de-DE",
        MultiLanguageType.Chinese => "zh-CN",
        _ => "en-GB",
    });
}
