using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.Guide;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>A tip box whose words count down ("Tap the scene to speed up! 00:10 left") stays as it stands while its
/// time ticks: shown again every second, it sprang open from 0.7 of its size each time.</summary>
public sealed class TipCountdownTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_tick_changes_the_words_and_leaves_the_box_where_and_as_it_stands()
    {
        var root = _ui.Show(GuideTextTipsLayout.Template.Instantiate(_ui.Canvas.Node));
        var tips = root.GetComponent<GuideTextTips>()!;
        var panel = root.Find("Panel")!;
        tips.SetText("Tap the scene to speed up! 00:10 left", 1);
        _ui.Frames(40);
        tips.Place(1, 30, (0, 120));

        tips.ChangeText("Tap the scene to speed up! 00:09 left");
        for (var frame = 0; frame < 20; frame++)
        {
            _ui.Frames(1);
            Assert.Equal(Vector3.One, panel.LocalScale);
        }
        Assert.Equal("Tap the scene to speed up! 00:09 left", tips._GuideText!.Text);
        Assert.Equal((30f, (0f, 120f)), (tips.Nudge, tips.Inset));
    }

    /// <summary>The countdown's time and its word ("00:10 left", "Noch 00:10", "还剩 00:10") are read as one; a box
    /// drawn in off the city's buttons broke "left" onto a line of its own.</summary>
    [Theory]
    [InlineData(MultiLanguageType.English, "00:10 left")]
    [InlineData(MultiLanguageType.German, "Noch 00:10")]
    [InlineData(MultiLanguageType.Chinese, "还剩 00:10")]
    public void The_countdown_keeps_its_time_with_its_word_at_every_box_width(MultiLanguageType language, string together)
    {
        _ui.LoadShippedTables(texts: true);
        var root = _ui.Show(GuideTextTipsLayout.Template.Instantiate(_ui.Canvas.Node));
        var tips = root.GetComponent<GuideTextTips>()!;
        var words = LanguageMgr.Instance.GetText("guideTip_Tmp_1011_F1", language).Replace("{0}", "00:10", StringComparison.Ordinal);
        tips.SetText(words, 1);
        foreach (var width in new[] { 300f, 380f, 460f, 560f, 700f, 900f })
        {
            tips.PlaceAt(new RectF(20, 150, width, 132));
            _ui.Frames(2);
            var label = tips._GuideText!;
            var lines = Lines(label);
            Assert.False(label.IsOverflowing, $"at {width}: '{string.Join(" | ", lines)}' does not fit its box");
            Assert.True(lines.Any(l => l.Contains(together, StringComparison.Ordinal)),
                $"at {width} the lines read '{string.Join(" | ", lines)}'");
        }
    }

    // The laid-out lines as a reader sees them, a no-break space read as a space.
    static List<string> Lines(Label label)
    {
        var plain = label.PlainText;
        var layout = label.Layout;
        var glyphs = layout.Glyphs;
        var lines = new List<string>();
        foreach (var line in layout.Lines)
        {
            if (line.GlyphCount == 0) { lines.Add(""); continue; }
            var first = glyphs[line.FirstGlyph];
            var last = glyphs[line.FirstGlyph + line.GlyphCount - 1];
            lines.Add(plain[first.Char..(last.Char + last.Units)].Replace('\u00A0', ' ').Trim());
        }
        return lines;
    }

    [Fact]
    public void A_hidden_box_is_shown_by_its_first_words()
    {
        var root = _ui.Show(GuideTextTipsLayout.Template.Instantiate(_ui.Canvas.Node));
        var tips = root.GetComponent<GuideTextTips>()!;
        tips.SetText("first", 1);
        _ui.Frames(1);
        tips.HideText();

        tips.ChangeText("again");
        Assert.True(root.ActiveSelf);
        Assert.Equal("again", tips._GuideText!.Text);
    }
}
