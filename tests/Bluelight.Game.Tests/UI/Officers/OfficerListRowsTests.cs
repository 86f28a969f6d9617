using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.Tests.UI.Officers;

/// <summary>The police page's list, in the real game on the headless host: wherever it comes to rest, every card and
/// heading shows whole or not at all.</summary>
public sealed class OfficerListRowsTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    Window_Police OpenPage()
    {
        var page = Window_Police.Open_Main()!;
        page.RefreshUI(null);
        _game.Frames(20);
        return page;
    }

    // Headings and cards that the list's mask cuts part way, by name, with how much of each shows.
    static List<string> CutRows(Window_Police page)
    {
        var map = page.m_Scrr_Map!;
        var mask = map.Content!.Node.Parent!;
        var canvas = Canvas.FindFor(mask)!;
        var shown = canvas.ScreenRectOf(mask.GetComponent<RectTransform>()!);
        var rows = new[] { page.m_Tran_AlreadyHaveTitle!, page.m_Tran_NotHaveTitle! }
            .Concat(page.m_Tran_AlreadyHaveContent!.Children).Concat(page.m_Tran_NotHaveContent!.Children)
            .Where(n => n.ActiveInHierarchy);
        var cut = new List<string>();
        foreach (var row in rows)
        {
            var r = canvas.ScreenRectOf(row.GetComponent<RectTransform>()!);
            var inside = r.Intersect(shown);
            if (inside.H > 0.5f && !WholeRowsMask.ShowsWhole(inside.H, r.H)) cut.Add($"{row.Name} ({inside.H:0} of {r.H:0} px)");
        }
        return cut;
    }

    // A squad of one row, as a new player has: both headings and the first row still to recruit show whole, the
    // heading not left alone at the foot.
    [Fact]
    public void The_list_rests_on_whole_rows_at_its_start()
    {
        var page = OpenPage();
        Assert.Empty(CutRows(page));
        Assert.True(page.m_Tran_AlreadyHaveContent!.Children.Count(c => c.ActiveInHierarchy) <= 4);
        foreach (var row in new[] { page.m_Tran_NotHaveTitle!, page.m_Tran_NotHaveContent!.Children.First(c => c.ActiveInHierarchy) })
            Assert.True(ShowsWhole(page, row), $"{row.Name} does not show whole");
    }

    // A squad of two rows leaves room under it for the heading but not for the row it heads: the heading waits with
    // its row below the foot rather than stand there over nothing.
    [Fact]
    public void A_heading_is_not_left_alone_at_the_foot()
    {
        foreach (var id in new[] { "Police_ID_1002", "Police_ID_1003", "Police_ID_1004", "Police_ID_1005" })
            Bluelight.Game.Data.GameDataMgr._PoliceUserData!.AddANewPolice(id);
        var page = OpenPage();
        Assert.True(page.m_Tran_AlreadyHaveContent!.Children.Count(c => c.ActiveInHierarchy) > 4);
        Assert.Empty(CutRows(page));
        var first = page.m_Tran_NotHaveContent!.Children.First(c => c.ActiveInHierarchy);
        Assert.Equal(ShowsWhole(page, first), ShowsWhole(page, page.m_Tran_NotHaveTitle!));
    }

    // A card's red dots stand out above its top edge, further than the gap between two rows: those of the first row
    // under the mask's foot showed over the last whole row. A row past the foot draws nothing until it comes up, and
    // comes back once the list brings it into sight.
    [Fact]
    public void Nothing_of_a_row_under_the_foot_shows_over_the_row_above()
    {
        var page = OpenPage();
        var below = RowsUnderTheFoot(page);
        Assert.NotEmpty(below);
        Assert.All(below, cell => Assert.Equal(0f, CanvasGroup.AlphaOf(cell.GetComponent<Sol_MapPoliceCell>()!.m_Tran_RedDots!)));

        var first = below[0];
        var map = page.m_Scrr_Map!;
        map.ScrollTo(new Vector2(0, map.MaxScroll.Y));
        _game.Frames(60);
        Assert.DoesNotContain(first, RowsUnderTheFoot(page));
        Assert.Equal(1f, CanvasGroup.AlphaOf(first.GetComponent<Sol_MapPoliceCell>()!.m_Tran_RedDots!));
    }

    static List<Node> RowsUnderTheFoot(Window_Police page)
    {
        var mask = page.m_Scrr_Map!.Content!.Node.Parent!;
        var canvas = Canvas.FindFor(mask)!;
        var foot = canvas.ScreenRectOf(mask.GetComponent<RectTransform>()!).YMax;
        return page.m_Tran_AlreadyHaveContent!.Children.Concat(page.m_Tran_NotHaveContent!.Children)
            .Where(n => n.ActiveInHierarchy && canvas.ScreenRectOf(n.GetComponent<RectTransform>()!).Y >= foot - 0.5f).ToList();
    }

    static bool ShowsWhole(Window_Police page, Node row)
    {
        var canvas = Canvas.FindFor(row)!;
        var shown = canvas.ScreenRectOf(page.m_Scrr_Map!.Content!.Node.Parent!.GetComponent<RectTransform>()!);
        var r = canvas.ScreenRectOf(row.GetComponent<RectTransform>()!);
        return WholeRowsMask.ShowsWhole(shown.Intersect(r).H, r.H);
    }

    // A flick that slows down part way through a row glides on until no row is cut at either edge.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_list_left_part_way_down_glides_to_whole_rows(float part)
    {
        var page = OpenPage();
        var map = page.m_Scrr_Map!;
        map.ScrollTo(new Vector2(0, map.MaxScroll.Y * part));
        _game.Frames(60);
        Assert.Empty(CutRows(page));
    }

    // A wheel's notch moves the list less than a row: each one goes on to the next whole row, never drawn back to
    // where the notch began (which left the wheel stuck on the second row).
    [Fact]
    public void Notch_by_notch_the_list_moves_on_a_row_at_a_time()
    {
        var page = OpenPage();
        var map = page.m_Scrr_Map!;
        var before = map.ScrollPosition.Y;
        for (var notch = 0; notch < 3; notch++)
        {
            map.ScrollTo(new Vector2(0, before + 80));
            _game.Frames(40);
            Assert.True(map.ScrollPosition.Y > before + 40, $"notch {notch + 1} ended at {map.ScrollPosition.Y:0}, from {before:0}");
            Assert.Empty(CutRows(page));
            before = map.ScrollPosition.Y;
        }
    }

    [Fact]
    public void Scrolled_to_its_end_the_list_shows_its_last_card_whole()
    {
        var page = OpenPage();
        var map = page.m_Scrr_Map!;
        map.ScrollTo(new Vector2(0, map.MaxScroll.Y));
        _game.Frames(60);
        Assert.Empty(CutRows(page));
        Assert.True(ShowsWhole(page, page.m_Tran_NotHaveContent!.Children.Last(c => c.ActiveInHierarchy)), "the last card does not show whole");
    }
}
