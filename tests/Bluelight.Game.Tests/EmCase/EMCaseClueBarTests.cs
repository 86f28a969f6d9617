using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Tests.EmCase;

/// <summary>The inquiry's clue bar (its top board and the result pops) shows the clues found against those needed,
/// and stops at what was needed when a patrol already at a scene solves one more after the last clue.</summary>
public sealed class EMCaseClueBarTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(0, 3, "0/3", 0f)]
    [InlineData(2, 3, "2/3", 2f / 3)]
    [InlineData(3, 3, "3/3", 1f)]
    [InlineData(4, 3, "3/3", 1f)]
    [InlineData(0, 0, "0/0", 1f)]
    public void The_bar_shows_the_clues_found_up_to_those_needed(int found, int needed, string text, float fill)
    {
        var node = Kit.Bar(BarColor.Yellow, 330, 36, out var bar, withText: true);
        _ui.Show(node);
        EMCaseResultParts.DrawClues(bar, found, needed);
        Assert.Equal(text, bar.Text!.Text);
        Assert.Equal(fill, bar.Value, 3);
    }
}
