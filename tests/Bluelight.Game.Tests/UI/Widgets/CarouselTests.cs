/*
 * Tests AutoCenterList, a row of items that moves to bring one of them to the middle. Make builds
 * a list of five cells and lets it settle, and View records the index of every item the list
 * reports as centred. The tests then move the list with Next, Slide or ItemCenterIndex, step
 * frames, and compare positions, indices and reports.
 */
using Bluelight.Engine;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Tests.UI.Widgets;

public sealed class CarouselTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    sealed class Cell : AutoCenterListItem { }

    sealed class View : IAutoCenterList
    {
        public readonly List<int> Centred = new();
        public void OnCenter(AutoCenterListItem item) => Centred.Add(item.index);
        public void OnSetData(AutoCenterListItem item) { }
    }

    (AutoCenterList list, View view) Make(bool loop, bool hideAtRest = false)
    {
        var node = _ui.Show(K.Box("Carousel", 600, 200));
        var list = node.AddComponent(new AutoCenterList { m_IsLoop = loop, m_HideAtRest = hideAtRest });
        list.CreateItems.ItemSize = new(100, 100);
        list.CreateItems.Interval = 20;
        // The template calls this factory for its cells, so it must build a new node with a Cell
        // on it at every call.
        list.CreateItems.autoCenterListItemPre = new Template("Cell", () => { var n = K.Box("Cell", 100, 100); n.AddComponent(new Cell()); return n; });
        list.ItemControl.Speed = 10;
        var view = new View();
        list.SetIAutoCenterList(view);
        list.SetCount(5);
        _ui.Frames(12);
        return (list, view);
    }

    /// <summary>
    /// Sorted by localIndex, the item's fixed slot, and not by index, which changes when a looping
    /// item wraps.
    /// </summary>
    static float[] Xs(AutoCenterList l) => [.. l.CreateItems.ListItem.OrderBy(i => i.localIndex).Select(i => i.Node.LocalPosition.X)];

    [Fact]
    public void Five_items_start_spaced_round_the_middle_with_bounds_one_step_out()
    {
        var (list, view) = Make(loop: false);
        // One step is 100 wide plus 20 between, so the slots stand at (i - 2) * 120 and the bounds
        // at 3 * 120 = 360 either way.
        Assert.Equal([-240f, -120f, 0f, 120f, 240f], Xs(list));
        Assert.Equal(-360, list.CreateItems.LeftBounds);
        Assert.Equal(360, list.CreateItems.RightBounds);
        Assert.Equal([2], view.Centred);
    }

    [Fact]
    public void A_list_that_hides_at_rest_shows_every_item_while_it_moves()
    {
        var (list, _) = Make(loop: false, hideAtRest: true);
        static int[] Shown(AutoCenterList l) => [.. l.CreateItems.ListItem.Where(i => i.Node.ActiveSelf).Select(i => i.localIndex)];
        Assert.Equal([2], Shown(list));
        list.Next();
        _ui.Frames(1);
        Assert.Equal(5, Shown(list).Length);
        _ui.Frames(12);
        Assert.Equal([3], Shown(list));
    }

    [Fact]
    public void In_loop_mode_an_item_leaving_on_the_left_comes_back_on_the_right_five_on()
    {
        var (list, _) = Make(loop: true);
        // The first item goes from -240 to -370, past the bound at -360, and returns five steps
        // on: -370 + 600 = 230, right of the fourth follower at 110.
        list.Slide(-130);
        var first = list.CreateItems.ListItem.First(i => i.localIndex == 0);
        Assert.Equal(5, first.index);
        Assert.Equal(Xs(list).Max(), first.Node.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void Next_on_the_last_slot_stays_or_wraps(bool loop, int expected)
    {
        var (list, _) = Make(loop);
        list.ItemCenterIndex(4, true);
        _ui.Frames(3);
        list.Next();
        _ui.Frames(12);
        Assert.Equal(expected, list.curCenter!.localIndex);
        Assert.Equal(0, list.curCenter.Node.LocalPosition.X, 2);
    }

    [Fact]
    public void Centring_on_an_index_beyond_the_items_shows_the_page_it_falls_in()
    {
        var (list, view) = Make(loop: true);
        // Index 7 falls in the second page of five, 5 to 9, on slot 2. The page changes before any
        // frame is stepped, while OnCenter reports 7 only when the move ends.
        list.ItemCenterIndex(7, false);
        Assert.Equal([5, 6, 7, 8, 9], list.CreateItems.ListItem.OrderBy(i => i.localIndex).Select(i => i.index));
        _ui.Frames(9);
        Assert.NotEqual(7, view.Centred[^1]);
        _ui.Frames(2);
        Assert.Equal(7, view.Centred[^1]);
    }
}
