using System.Numerics;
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
