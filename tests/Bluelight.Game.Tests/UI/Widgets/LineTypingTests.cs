/*
 * Checks that LineTyping reveals a text on a label over several frames and that its looping sound
 * ends with it. The tests move time on through the fixture's Frames and learn whether the sound
 * still loops by trying to start it again. ClipSource is a static hook, so the constructor points
 * it at the fixture's assets and Dispose sets a loader that does not depend on them.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.UI.Widgets;

public sealed class LineTypingTests : IDisposable
{
    readonly UIFixture _ui = new();
    readonly Label _line;
    readonly LineTyping _typing = new();

    public LineTypingTests()
    {
        MAudioMgr.ClipSource = name => _ui.Assets.Exists("sound/sounds/" + name) ? _ui.Assets.Load<AudioClip>("sound/sounds/" + name) : null;
        MAudioMgr.Instance.Init();
        _line = _ui.World.Add(new Node("line")).AddComponent(new Label());
    }

    public void Dispose()
    {
        MAudioMgr.ClipSource = name => ABLoadHelper.LoadAudio(name, ".mp3");
        _ui.Dispose();
    }

    // Only one loop of a name plays at a time, so a second one is refused while the typing sound still loops.
    static bool TypingSoundLoops()
    {
        // A null probe means the loop was refused, so the typing sound is running. A probe that
        // did start is stopped at once, or it would itself keep the sound looping.
        var probe = MAudioMgr.Instance.PlaySoundLoop(LineTyping.Sound);
        MAudioMgr.Instance.StopSoundLoop(probe);
        return probe is null;
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("stopped")]
    [InlineData("typed out")]
    public void The_typing_sound_loops_while_a_line_types_and_stops_with_it(string end)
    {
        const string text = "Twenty characters!!!";
        var whole = 0;
        _typing.Start(_line, text, () => whole++);
        _ui.Frames(6);
        Assert.True(TypingSoundLoops());
        Assert.InRange(_line.Text.Length, 1, text.Length - 1);

        // Typing out waits Seconds(text) * 60 frames plus 3 to spare; the other two ends act at
        // once.
        if (end == "finished") _typing.Finish();
        else if (end == "stopped") _typing.Stop();
        else _ui.Frames((int)(LineTyping.Seconds(text) * 60) + 3);

        Assert.False(TypingSoundLoops());
        // Stop leaves the callback uncalled, while finishing and typing out each call it once.
        Assert.Equal(end == "stopped" ? 0 : 1, whole);
        var shown = _line.Text;
        _ui.Frames(90);
        Assert.Equal(shown, _line.Text);
        if (end != "stopped") Assert.Equal(text, shown);
    }

    [Fact]
    public void A_typing_let_go_keeps_typing_and_stops_its_own_sound_at_its_end()
    {
        _typing.Start(_line, "Short line", () => { });
        // After Forget, the Stop that follows no longer reaches the running line, so the text
        // still completes.
        _typing.Forget();
        _typing.Stop();
        _ui.Frames((int)(LineTyping.Seconds("Short line") * 60) + 3);
        Assert.Equal("Short line", _line.Text);
        Assert.False(TypingSoundLoops());
    }
}
