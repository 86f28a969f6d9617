/*
 * Checks the rule that ScriptRunner.FirstTapOf puts on a journey script, first on short texts that
 * pass or fail, then on the journey files in the repository. Parsing and the rule both write into
 * an error list, and an empty list means that the script passes.
 */
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Tests;

// A journey's first tap follows a wait for what it taps, not a guessed count of frames.
public sealed class FirstTapTests
{
    /// <summary>
    /// Parsing must leave the list empty, so what is returned comes from the first-tap rule alone.
    /// </summary>
    static List<string> Errors(string text)
    {
        var errors = new List<string>();
        var script = ScriptParser.Parse("j.play", text, errors);
        Assert.Empty(errors);
        ScriptRunner.FirstTapOf(script, errors);
        return errors;
    }

    /// <summary>
    /// A short wait of 75 frames may come before the first tap, long waits after it do not matter,
    /// and a script without taps passes whatever it waits.
    /// </summary>
    [Theory]
    [InlineData("wait for node \"Start\"\ntap \"Start\"")]
    [InlineData("wait 75\nscreenshot logo\nwait for node \"Start\"\nexpect text \"BLUELIGHT\"\ntap \"Start\"")]
    [InlineData("wait for text \"Hello\"\ntap 320 700\nwait 900\ntap 320 700")]
    [InlineData("wait 600\nexpect text \"no taps at all\"")]
    public void A_tap_after_a_wait_for_passes(string script) => Assert.Empty(Errors(script));

    /// <summary>
    /// A long wait fails even when a 'wait for' follows it, and press counts as a tap.
    /// Assert.Single also demands one message per script, though the first breaks both rules.
    /// </summary>
    [Theory]
    [InlineData("wait 500\ntap \"Start\"", "follows no 'wait for'")]
    [InlineData("wait 500\nwait for node \"Start\"\ntap \"Start\"", "500 frames are waited before the first tap")]
    [InlineData("wait 60\npress \"Btn\"\nrelease", "follows no 'wait for'")]
    public void A_guessed_count_of_frames_before_the_first_tap_fails(string script, string told) =>
        Assert.Contains(told, Assert.Single(Errors(script)));

    [Fact]
    public void Every_journey_taps_first_once_what_it_taps_is_there()
    {
        // Climbs from the test's output folder to the one holding the solution, so the test does
        // not depend on the working directory.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Bluelight.sln"))) root = root.Parent;
        var journeys = Directory.GetFiles(Path.Combine(root!.FullName, "tests", "journeys"), "*.play");
        // Without this, an empty folder would pass with nothing checked.
        Assert.NotEmpty(journeys);
        var errors = new List<string>();
        foreach (var file in journeys) ScriptRunner.FirstTapOf(ScriptParser.Parse(file, File.ReadAllText(file), errors), errors);
        Assert.Empty(errors);
    }
}
