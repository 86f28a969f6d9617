/*
 * Fills a mission reward cell with goods or security, lets it lay out for two frames, then
 * compares the corners of the picture and the label. The amounts run from one digit to eleven, so
 * both short and very long numbers are tried against the same box.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Missions;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>A mission's reward in its row: the picture and the amount beside it, at every length of amount.</summary>
public sealed class MissionRewardLayoutTests : IDisposable
{
    readonly UIFixture _ui = new(shippedTables: true);

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("currency_money_1", "5")]
    [InlineData("currency_money_1", "300")]
    [InlineData("currency_money_1", "125000")]
    [InlineData("currency_money_1", "98700000000")]
    [InlineData("currency_diamond", "10")]
    [InlineData("security", "12")]
    public void The_amount_stands_beside_the_picture_and_never_on_it(string goods, string amount)
    {
        var node = Sol_NMAwardCell.Template.Instantiate(_ui.Canvas.Node);
        var cell = node.GetComponent<Sol_NMAwardCell>()!;
        // Security has its own entry point, which takes a number, and its own picture node; goods
        // pass the amount as text.
        if (goods == "security") cell.InitSecurity(long.Parse(amount, System.Globalization.CultureInfo.InvariantCulture));
        else cell.InitGoods(goods, amount);
        _ui.Frames(2);

        var picture = Corners((goods == "security" ? node.Find("Security") : node.Find("GoodsTemplate/Normal/Icon"))!);
        var label = node.Find("Amount")!.GetComponent<Label>()!;
        var text = Corners(label.Node);
        Assert.False(label.IsOverflowing, $"'{label.Text}' does not fit its box");
        // Touching edges are allowed; only an overlap fails.
        Assert.True(text.Min.X >= picture.Max.X, $"'{label.Text}' starts at {text.Min.X}, on the picture that ends at {picture.Max.X}");
        // An empty label would pass both checks above, so at least one digit must show.
        Assert.True(label.Text.Length > 0 && label.Text.Any(char.IsDigit), $"the amount shows as '{label.Text}'");
    }
}
