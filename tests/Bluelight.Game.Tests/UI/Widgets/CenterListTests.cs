/*
 * Tests CenterListItem, which scrolls a row of cells so that one stands in the middle of the view
 * and shrinks the others with distance. Make builds the row, the scroll view and the list by hand
 * and starts on cell 0. The tests then centre by index or by a drag, step frames, and read the
 * content's anchored x, the cells' scale and the list of running moves.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Tests.UI.Widgets;

public sealed class CenterListTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    // Five cells 100 wide, 20 apart, in a 400-wide scroll view; the row is padded by half the view at both ends.
    CenterListItem Make()
    {
        var cell = new Template("Cell", () => K.Box("Cell", 100, 100));
        var content = K.Box("Content", 0, 100);
        var rect = content.Rect();
        // Anchored and pivoted at the left edge, the content has x = 0 when its start meets the
        // view's start, and x falls as the row scrolls on.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0.5f);
        var row = content.AddComponent(new HorizontalLayoutGroup { Spacing = 20, Padding = new Padding(200, 200, 0, 0), ChildControlWidth = false, ChildControlHeight = false });
        content.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        for (var i = 0; i < 5; i++) cell.Instantiate(content);
        var viewport = K.Box("Viewport", 400, 200).With(content);
        viewport.AddComponent(new HitArea());
        var scroll = viewport.AddComponent(new ScrollView { Horizontal = true, Vertical = false, Viewport = viewport.Rect(), Content = rect });
        var list = viewport.AddComponent(new CenterListItem { m_HLG = row, m_ScrollRect = scroll, m_CellPre = cell, m_DragDisNext = 80, m_NotCenterSize = 0.5f, m_ScaleDis = 240 });
        _ui.Show(viewport);
        list.CenterIndex(0, 0);
        _ui.Frames(2);
        return list;
    }

    static Node Content(CenterListItem list) => list.m_ScrollRect!.Content!.Node;

    /// <summary>
    /// Cell i has its middle at 200 + 50 + 120 * i in the content and the view's middle is at 200,
    /// so x = -50 - 120 * i: -290 for cell 2 and -530 for cell 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -50f)]
    [InlineData(2, 2, -290f)]
    [InlineData(9, 4, -530f)]
    [InlineData(-3, 0, -50f)]
    public void A_cell_is_centred_at_once_and_an_index_past_the_ends_takes_the_end_cell(int asked, int index, float x)
    {
        var list = Make();
        list.CenterIndex(asked, 0);
        Assert.Equal(index, list.curCenterIndex);
        Assert.Equal(x, Content(list).Rect().AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_timed_move_runs_its_course_and_leaves_the_running_list()
    {
        var list = Make();
        list.CenterIndex(1, 0.5f);
        Assert.Single(list.m_TweenerL);
        _ui.Frames(40);
        Assert.Equal(-170f, Content(list).Rect().AnchoredPosition.X, 2);
        Assert.Empty(list.m_TweenerL);
    }

    [Fact]
    public void Cells_shrink_with_their_distance_from_the_middle()
    {
        var list = Make();
        list.CenterIndex(1, 0);
        _ui.Frames(1);
        var cells = Content(list).Children;
        Assert.Equal(1f, cells[1].LocalScale.X, 2);
        // The scale falls evenly from 1 to m_NotCenterSize over m_ScaleDis: 120 of 240 away gives
        // 1 - 0.5 * 0.5 = 0.75. Cell 4 is 360 away and stays at the floor of 0.5.
        Assert.Equal(0.75f, cells[2].LocalScale.X, 2);
        Assert.Equal(0.5f, cells[4].LocalScale.X, 2);
    }

    /// <summary>
    /// A drag of 200 is beyond m_DragDisNext, 80, and moves one cell, although the nearest would be
    /// two away. Dragging left leads to the next cell. A drag of 30 falls short and returns to cell
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(-200f, 3)]
    [InlineData(200f, 1)]
    [InlineData(-30f, 2)]
    public void A_long_swipe_moves_one_cell_on_and_a_short_drag_settles_on_the_nearest(float pixels, int centred)
    {
        var list = Make();
        list.CenterIndex(2, 0);
        _ui.Frames(1);
        var k = Canvas.FindFor(list.Node)!.ScaleFactor;
        // The distances are in layout units while Drag takes screen pixels, hence the canvas
        // scale.
        _ui.Drag(list.Node, pixels * k);
        _ui.Frames(40);
        Assert.Equal(centred, list.curCenterIndex);
        Assert.Equal(list.TargetX(centred), Content(list).Rect().AnchoredPosition.X, 1);
    }
}
