using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Police;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>A row of the case files: the case's name keeps clear of the stamp that tells how it ended.</summary>
public sealed class CaseRecordLayoutTests : IDisposable
{
    readonly UIFixture _ui = new(shippedTables: true);

    public void Dispose() => _ui.Dispose();

    // The longest names of the three languages; in German "Taschenraub am Markt" ran up against "Verpasst".
    [Theory]
    [InlineData("Taschenraub am Markt")]
    [InlineData("Überfall im Spielzeugladen")]
    [InlineData("Paint on the fountain")]
    [InlineData("消失的自行车")]
    public void The_name_fits_its_room_and_ends_short_of_the_outcome_stamp(string name)
    {
        var node = Sol_CaseRecord.Template.Instantiate(_ui.Canvas.Node);
        var row = node.GetComponent<Sol_CaseRecord>()!;
        row.m_PPTxt_CaseName!.Text = name;
        _ui.Frames(2);

        var label = row.m_PPTxt_CaseName;
        var words = label.WordsWithin(Box(label.Node));
        Assert.False(label.IsOverflowing, $"'{name}' does not fit its box");
        Assert.NotNull(words);
        // Eight of the row's own units, whatever the canvas's scale.
        var gap = 8 * Box(node).W / Sol_CaseRecord.Width;
        foreach (var stamp in node.SelfAndDescendants().Where(n => n.Name == "Stamp"))
        {
            var left = Box(stamp).X;
            Assert.True(Box(label.Node).XMax + gap <= left, $"'{name}' has its box up to {Box(label.Node).XMax}, the stamp starts at {left}");
            Assert.True(words!.Value.XMax + gap <= left, $"'{name}' is drawn up to {words.Value.XMax}, the stamp starts at {left}");
        }
    }
}
