/*
 * Draws game screens to PNG files one at a time and gathers whatever looks wrong into one report.
 * The command's action checks the language, makes the folder and calls Draw, which opens a single
 * game on a temporary data folder and takes each page through building, checking, picture and
 * closing. Unless the quick pass was asked for, StoryMoments.Draw then adds its pictures to the
 * same folder, and the two counts make the "screens" figure.
 */
using System.CommandLine;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Gallery;

namespace Bluelight.Playtest.Verbs;

/// <summary><c>gallery DIR [--language L] [--once]</c>: draws every screen of the game's registry, and moments of the
/// opening story, into DIR/&lt;page name&gt;.png and checks what each shows.</summary>
static class GalleryVerb
{
    public static Command Create()
    {
        var dir = new Argument<DirectoryInfo>("dir") { Description = "Folder for the pictures" };
        var language = new Option<string>("--language") { Description = "English, German, Chinese, ...", DefaultValueFactory = _ => "English" };
        var onlyOption = new Option<string>("--only") { Description = "Draws only the screens whose name starts with this" };
        var onceOption = new Option<bool>("--once") { Description = "Draws each screen once, in its first state, without the kit's sheets: the quick pass" };
        var command = new Command("gallery", "Draws every window and pop, flagging raw text IDs, missing art or glyphs, and overflowing text") { dir, language, onlyOption, onceOption };
        command.SetAction(result =>
        {
            var report = new Report(Console.Out);
            // Case is ignored, so "german" reads as German. None is a member of the enum and
            // parses too, hence its own test.
            if (!Enum.TryParse<MultiLanguageType>(result.GetValue(language), ignoreCase: true, out var lang) || lang == MultiLanguageType.None)
            {
                report.Problem("--language", $"'{result.GetValue(language)}' is not a language of the game");
                return report.Finish();
            }
            var folder = result.GetValue(dir)!;
            folder.Create();
            var (only, once) = (result.GetValue(onlyOption) ?? "", result.GetValue(onceOption));
            var drawn = Draw(folder.FullName, lang, only, once, report);
            // The story plays the real game for a minute; the quick pass leaves it to its own journeys.
            if (!once) drawn += StoryMoments.Draw(folder.FullName, lang, only, report);
            report.Figure("screens", drawn);
            return report.Finish();
        });
        return command;
    }

    /// <summary>
    /// Returns the pictures found on disk, not the pages tried: a page whose checks report problems
    /// still counts, one that throws does not.
    /// </summary>
    static int Draw(string folder, MultiLanguageType language, string only, bool once, Report report)
    {
        var data = Directory.CreateTempSubdirectory("bluelight-gallery-").FullName;
        var game = new GalleryGame(language);
        // Closed before the story opens its own window.
        using var driver = GameDriver.Open(data, 1, (640, 1136), () => game);
        // The loop uses game.Canvas with no null test, so these frames must have run before the
        // first page is hung on it.
        driver.Step(30);
        var count = 0;
        var named = new List<(string page, string problem)>();
        foreach (var (name, build, _) in GalleryPages.All(game, once, named))
        {
            if (!name.StartsWith(only, StringComparison.Ordinal)) continue;
            Node? screen = null;
            try
            {
                screen = build();
                // A page whose build already gave it a parent stays there; only a loose one goes
                // under the canvas.
                if (screen.Parent is null) screen.SetParent(game.Canvas!.Node);
                driver.Step(30);
                foreach (var p in GalleryChecks.Problems(screen).Concat(GalleryChecks.FitProblems(screen))) report.Problem(name, p);
                var path = Path.Combine(folder, name + ".png");
                // A picture left by an earlier run would pass the File.Exists test below, the only
                // proof that this one was written.
                File.Delete(path);
                driver.Host.RequestScreenshot(path);
                driver.Step();
                if (!File.Exists(path)) report.Problem(name, "no picture was written");
                else count++;
            }
            catch (Exception e)
            {
                // One failing page does not end the run. If build itself threw, screen is still
                // null when it reaches Close.
                report.Problem(name, $"failed to open: {e.GetType().Name}: {e.Message}");
            }
            foreach (var logged in driver.TakeErrors()) report.Problem(name, $"the game logged an error: {logged}");
            GalleryPages.Close(screen);
            driver.Step();
        }
        // Read only after the loop, so that problems All adds while its pages are being enumerated
        // are included.
        foreach (var (page, problem) in named) report.Problem(page, problem);
        try { Directory.Delete(data, true); } catch (IOException) { }
        return count;
    }
}
