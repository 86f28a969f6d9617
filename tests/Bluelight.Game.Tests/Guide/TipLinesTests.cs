using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;
using Bluelight.Game.Tests.UI;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The tip box drawn beside the hand may break its words onto two lines to fit, but never so that a line
/// keeps only a glyph or two ("出发！" broken as "出" over "发！" split its one word), nor words short enough to read
/// as one line ("Send" over "it!" was squeezed into a tall, narrow box).</summary>
public sealed class TipLinesTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("出发！", false)]
    [InlineData("Send it!", false)]
    [InlineData("Pick a piece of gear.", true)]
    [InlineData("选择一支巡逻队。", true)]
    [InlineData("Losschicken!", false)]
    public void A_box_breaks_its_words_onto_two_lines_only_where_they_run_long_and_each_keeps_a_few(string text, bool breaks)
    {
        var label = _ui.World.Add(new Node("tip")).AddComponent(new Label { Text = text, Font = Fonts.Default });
        Assert.Equal(breaks, GuideManager.TwoLines(label) is not null);
    }
}
