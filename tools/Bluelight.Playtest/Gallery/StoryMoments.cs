using System.Globalization;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Story;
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
    // Besides the script's own verbs: "typed [N]" waits until a dialogue on the screen (the story's or a lesson's) has
    // typed its line whole, at most N frames; "next" taps the middle of the screen to go on to the next line. Lines
    // take as long to type as their language makes them, so the story is read by what is shown, not by frames.
    const string Script = """
        wait for node "GameMgr/UIRoot/CanvasRoot/FrontWindowContent/Window_Start/Start"
        tap "GameMgr/UIRoot/CanvasRoot/FrontWindowContent/Window_Start/Start"
        wait 422
        screenshot Story_1_Van
        typed
        screenshot Story_2_Dispatcher
        next
        typed
        next
        typed
        screenshot Story_3_FaceOff
        next
        typed
        next
        typed
        screenshot Story_4_Backup
        next
        typed
        next
        typed
        next
        wait for hand
        screenshot Story_5_FightLesson
        tap hand
        wait 40
        tap hand
        wait 40
        tap hand
        wait 120
        screenshot Story_6_Fight
        typed 2400
        screenshot Story_7_Mayor
        """;

    /// <summary>Plays the story and draws its moments into <paramref name="folder"/>; how many were drawn.</summary>
    public static int Draw(string folder, MultiLanguageType language, string only, Report report)
    {
        var steps = ScriptParser.Parse("story", Script, []);
        if (!steps.Any(s => s.Verb == "screenshot" && s.Args[0].StartsWith(only, StringComparison.Ordinal))) return 0;
        var data = Directory.CreateTempSubdirectory("bluelight-gallery-story-").FullName;
        GameDriver? driver = null;
        var drawn = 0;
        try
        {
            driver = GameDriver.Open(data, 1, (640, 1136), SceneCatalog.Find("game")!);
            // A first start takes the device's language, as a new player's game does; the language is this launch's
            // device, set before its first frame reads it.
            LanguageMgr.DeviceCulture = () => CultureOf(language);
            driver.Step();
            var runner = new ScriptRunner(() => driver, folder, TextWriter.Null);
            string? read = null;
            foreach (var step in steps)
            {
                var moment = step.Verb == "screenshot" ? step.Args[0] : "Story";
                if (step.Verb == "screenshot" && UIMgr.Instance is { } ui)
                    foreach (var p in GalleryChecks.Problems(ui.Node).Concat(GalleryChecks.FitProblems(ui.Node))) report.Problem(moment, p);
                var failed = step.Verb switch
                {
                    "typed" => Typed(driver, step.Args.Count > 0 ? int.Parse(step.Args[0], CultureInfo.InvariantCulture) : 900, read),
                    "next" => Next(runner, driver, ref read),
                    _ => runner.Run(step),
                };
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
            try { Directory.Delete(data, true); } catch (IOException) { /* a leftover temp folder is harmless */ }
        }
        return drawn;
    }

    // A new line is whole once it has stood typed for a few frames; the line already read on from (a closing dialogue
    // still shows it) does not count.
    static string? Typed(GameDriver driver, int limit, string? read)
    {
        for (int frames = 0, steady = 0; frames < limit && !driver.Closed; frames++)
        {
            steady = LineShown(driver) is { } line && line != read ? steady + 1 : 0;
            if (steady >= 3) return null;
            driver.StepUndrawn(1);
        }
        return $"no new line of dialogue was typed whole within {limit} frames";
    }

    static string? Next(ScriptRunner runner, GameDriver driver, ref string? read)
    {
        read = LineShown(driver);
        var failed = runner.Run(new ScriptStep("story", 0, "tap", ["320", "700"], [false, false]));
        driver.StepUndrawn(2);
        return failed;
    }

    // The line typed whole on the story's dialogue or a lesson's, if one is.
    static string? LineShown(GameDriver driver)
    {
        if (PopMgr.Instance.FindActive<Pop_Chat>() is { ShowMsgAnimEnd: true } chat && Said(chat.m_PPTxt_ChatMsgLeft, chat.m_PPTxt_ChatMsgRight) is { } said)
            return said;
        return driver.World.FindComponent<GuideDialog>() is { IsActiveAndEnabled: true, ShowMsgAnimEnd: true } lesson
            ? Said(lesson.m_PPTxt_ChatMsgLeft, lesson.m_PPTxt_ChatMsgRight) : null;
    }

    static string? Said(params Label?[] lines) => lines.FirstOrDefault(l => l is { IsActiveAndEnabled: true } && l.Text.Length > 0)?.Text;

    static CultureInfo CultureOf(MultiLanguageType language) => CultureInfo.GetCultureInfo(language switch
    {
        MultiLanguageType.German => "de-DE",
        MultiLanguageType.Chinese => "zh-CN",
        _ => "en-GB",
    });
}
