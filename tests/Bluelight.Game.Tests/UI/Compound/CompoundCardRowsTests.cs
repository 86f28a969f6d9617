using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Compound;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Tests.UI.Compound;

/// <summary>The compound's grid of spare cards, with more cards than it shows, in the real game on the headless host.</summary>
public sealed class CompoundCardRowsTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    // Sized to two and a half rows, the grid showed two whole rows over a band half a row high, where the mask had
    // hidden the third; sized to whole rows, the rows it shows fill it.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_card_grid_is_filled_by_the_whole_rows_it_shows(float part)
    {
        var pop = Pop_PoliceCompound.Open()!;
        _game.Frames(20);
        pop.GetData([.. Enumerable.Range(1, 19).Select(i => $"Police_ID_{1000 + i}_Card")]);
        var scroll = pop.tableView!.ScrollView!;
        scroll.ScrollTo(new System.Numerics.Vector2(0, scroll.MaxScroll.Y * part));
        _game.Frames(60);

        var mask = scroll.Content!.Node.Parent!;
        var canvas = Canvas.FindFor(mask)!;
        var shown = canvas.ScreenRectOf(mask.GetComponent<RectTransform>()!);
        var list = canvas.ScreenRectOf(scroll.Node.GetComponent<RectTransform>()!);
        var rows = scroll.Content.Node.Children.Where(n => n.ActiveInHierarchy)
            .Select(n => canvas.ScreenRectOf(n.GetComponent<RectTransform>()!))
            .Where(r => WholeRowsMask.ShowsWhole(r.Intersect(shown).H, r.H)).ToList();
        Assert.Equal(2, rows.Count);
        var bottom = rows.Max(r => r.YMax);
        Assert.True(list.YMax - bottom <= Bluelight.Game.UI.Kit.Kit.ListPadding + 0.5f,
            $"the rows end at {bottom:0}, the grid at {list.YMax:0}: a band of {list.YMax - bottom:0} px is left under them");
    }
}
