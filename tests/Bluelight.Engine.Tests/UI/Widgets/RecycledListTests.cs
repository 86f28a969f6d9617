/*
 * Checks that a long list keeps just the cells near the view alive and binds them to the right
 * items as it scrolls, jumps or changes its count. Setup puts the list on a scroll view 400 high
 * and records each node its template creates, so creation can be told from reuse. Cells are 100
 * high with a gap of 10, so item i stands 110 * i below the top. Layout is checked after a frame,
 * though some calls must take effect at once. The nested test puts horizontal lists in the rows of
 * a vertical one.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Widgets;

public class RecycledListTests
{
    /// <summary>
    /// Index starts at -1, which no item has, so a cell that was never bound stands out. Binds
    /// rises with each bind and shows up needless rebinding.
    /// </summary>
    sealed class Cell : Component { public int Index = -1; public int Binds; }

    static (WidgetFixture x, ScrollView scroll, RecycledList list, List<Node> made) Setup(int count = 1000)
    {
        var x = new WidgetFixture();
        var (scroll, _) = x.ScrollView(new(400, 400), 0);
        var made = new List<Node>();
        var template = new Template("cell", () =>
        {
            var n = new Node("Cell");
            n.AddComponent(new RectTransform { SizeDelta = new(0, 100) });
            n.AddComponent(new Image());
            n.AddComponent(new Cell());
            // Records creation alone: a recycled cell does not pass through this factory, so
            // made.Count measures how well cells are reused.
            made.Add(n);
            return n;
        });
        // With no buffer, the live range is set by what the view touches, which keeps the expected
        // ranges exact.
        var list = new RecycledList
        {
            ScrollView = scroll, CellTemplate = template, CellSize = 100, Spacing = 10, Buffer = 0,
            BindCell = (n, i) => { var c = n.GetComponent<Cell>()!; c.Index = i; c.Binds++; },
        };
        scroll.Node.AddComponent(list);
        list.Count = count;
        x.Frame();
        return (x, scroll, list, made);
    }

    [Fact]
    public void Only_cells_in_view_live_and_scrolling_reuses_them()
    {
        var (x, scroll, list, made) = Setup();
        // The last cell has no gap after it, so the content is 109990 high. The scroll range is
        // that less the view's 400.
        Assert.Equal(1000 * 110 - 10, scroll.MaxScroll.Y + 400, 1);
        // Cell 3 starts at 330, inside the view of 400, and cell 4 would start at 440.
        Assert.Equal((0, 3), list.LiveRange);
        for (var i = 0; i < 30; i++) x.Wheel(0, 0, -3);
        Assert.True(scroll.ScrollPosition.Y > 5000);
        // The view has passed dozens of items, yet few nodes were made, so the cells that left the
        // view were used again.
        Assert.InRange(made.Count, 4, 6);
        var (first, last) = list.LiveRange;
        // Depending on where it stops, a view of 400 touches four or five cells. From 0 it meets
        // cells 0 to 3; from 60 to 460 it meets 0 to 4.
        Assert.InRange(last - first + 1, 4, 5);
        foreach (var (i, n) in list.LiveCells)
        {
            Assert.Equal(i, n.GetComponent<Cell>()!.Index);
            Assert.True(n.ActiveInHierarchy);
            // Each live cell stands where its index says, in the content.
            Assert.Equal(-i * 110f, n.GetComponent<RectTransform>()!.AnchoredPosition.Y, 1);
        }
    }

    // Room added at the end (as a list that rests on whole rows adds it) lengthens the content but leaves each cell in
    // view showing its item: a cell held by a lesson's hand must not turn into another officer's.
    [Fact]
    public void More_room_at_the_end_lengthens_the_list_without_touching_its_cells()
    {
        var (x, scroll, list, _) = Setup(count: 3);
        // ToList copies the index and node pairs, so the later comparison has something the list
        // cannot change.
        var before = list.LiveCells.ToList();
        var binds = before.Sum(c => c.node.GetComponent<Cell>()!.Binds);
        list.PaddingEnd = 120;
        x.Frame();
        // 320 of cells and 120 of padding make 440, now longer than the view of 400.
        Assert.Equal(3 * 110 - 10 + 120, scroll.Content!.SizeDelta.Y, 1);
        Assert.Equal(before, list.LiveCells.ToList());
        // Equal nodes are not enough, since a node could have been bound again in place. An
        // unchanged sum of binds rules that out.
        Assert.Equal(binds, list.LiveCells.Sum(c => c.node.GetComponent<Cell>()!.Binds));
    }

    [Fact]
    public void Jumping_to_an_index_makes_its_cell_live_and_reachable()
    {
        var (x, scroll, list, _) = Setup();
        Assert.Null(list.GetCell(500));
        list.JumpTo(500);
        x.Frame();
        Assert.Equal(500 * 110f, scroll.ScrollPosition.Y, 1);
        var cell = list.GetCell(500);
        Assert.NotNull(cell);
        Assert.Equal(500, cell.GetComponent<Cell>()!.Index);
        // 5000 is past the last index, 999, so the jump stops at the largest scroll, 109990 - 400
        // = 109590. No frame runs before the checks, so both the position and the last cell must
        // be ready at once.
        list.JumpTo(5000);
        Assert.Equal(scroll.MaxScroll.Y, scroll.ScrollPosition.Y, 1);
        Assert.NotNull(list.GetCell(999));
    }

    [Fact]
    public void A_new_count_refills_the_live_cells_and_a_shorter_list_drops_the_rest()
    {
        var (x, _, list, made) = Setup(count: 2);
        Assert.Equal((0, 1), list.LiveRange);
        list.Count = 10;
        x.Frame();
        Assert.Equal((0, 3), list.LiveRange);
        list.Count = 1;
        x.Frame();
        Assert.Single(list.LiveCells);
        // Nodes made for the longer list may remain in made, but the ones not in use must be
        // inactive.
        Assert.Equal(1, made.Count(n => n.ActiveInHierarchy));
        list.Count = 0;
        // Clearing the list takes effect without a frame.
        Assert.Empty(list.LiveCells);
    }
}

/// <summary>
/// Checks that nested scroll views share a drag by its direction: the inner row takes horizontal
/// drags and passes vertical ones to the outer list.
/// </summary>
public class NestedListTests
{
    /// <summary>A horizontal scroll view with a recycled list of 20 cells, 150 wide, filling its parent.</summary>
    static Node Row()
    {
        var row = new Node("Row");
        row.AddComponent(new RectTransform());
        row.AddComponent(new Image());
        var scroll = row.AddComponent(new ScrollView { Horizontal = true, Vertical = false });
        var viewport = new Node("Viewport");
        var vrt = viewport.AddComponent(new RectTransform()).Stretch();
        viewport.AddComponent(new RectMask());
        viewport.SetParent(row);
        var content = new Node("Content");
        var crt = content.AddComponent(new RectTransform());
        content.SetParent(viewport);
        scroll.Viewport = vrt; scroll.Content = crt;
        var cells = new Template("cell", () => { var n = new Node("Cell"); n.AddComponent(new RectTransform()); n.AddComponent(new Image()); n.AddComponent(new Button()); return n; });
        // Twenty cells of 150 are 3000 wide, far more than the row shows, so there is room to
        // scroll sideways.
        row.AddComponent(new RecycledList { ScrollView = scroll, CellTemplate = cells, CellSize = 150, Count = 20 });
        return row;
    }

    [Fact]
    public void A_list_in_a_list_scrolls_its_own_way_and_hands_the_other_way_out()
    {
        var x = new WidgetFixture();
        var (outer, _) = x.ScrollView(new(400, 400), 0);
        var rows = new RecycledList { ScrollView = outer, CellTemplate = new Template("row", Row), CellSize = 200 };
        outer.Node.AddComponent(rows);
        rows.Count = 30;
        x.Frame();
        // Row 0 covers y = 200 down to 0, so both drags start at its middle, y = 100.
        var first = rows.GetCell(0)!.GetComponent<ScrollView>()!;

        x.Drag(new(0, 100), new(-200, 100));
        Assert.True(first.ScrollPosition.X > 150, $"inner at {first.ScrollPosition.X}");
        Assert.Equal(0, outer.ScrollPosition.Y, 1);
        Assert.NotNull(first.Node.GetComponent<RecycledList>()!.GetCell(2));

        x.Drag(new(0, 100), new(0, 300));
        // The outer list gets a second to coast before its position is read.
        x.Frame(60);
        Assert.True(outer.ScrollPosition.Y > 150, $"outer at {outer.ScrollPosition.Y}");
        Assert.True(first.ScrollPosition.X > 150, "the inner list keeps its place");
        Assert.Empty(x.F.T.Errors);
    }
}
