using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Tests.UI.Kit;

/// <summary>Lists other than the police page's, in the real game on the headless host: the office's cards, placed by
/// hand, and the station's forces, made by a recycled list, each rest on whole rows wherever a scroll leaves them.</summary>
public sealed class WholeRowsListsTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, float> Lists => new()
    {
        { "office", 0 }, { "office", 0.3f }, { "office", 0.6f }, { "office", 1 },
        { "station", 0 }, { "station", 0.3f }, { "station", 0.6f }, { "station", 1 },
    };

    ScrollView Open(string list)
    {
        var scroll = list switch
        {
            "office" => Window_Office.Open()!.m_Scrr_Map!,
            _ => Window_PoliceStation.Open()!.m_Group_PF!.m_TV_PFList!.ScrollView!,
        };
        _game.Frames(20);
        return scroll;
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_comes_to_rest_with_no_row_cut(string list, float part)
    {
        var scroll = Open(list);
        scroll.ScrollTo(new Vector2(0, scroll.MaxScroll.Y * part));
        _game.Frames(60);
        Assert.Empty(CutRows(scroll));
        Assert.NotEmpty(ShownRows(scroll));
    }

    // Scrolled to its end, the list can reach a place where its last row shows whole.
    [Theory]
    [InlineData("office")]
    [InlineData("station")]
    public void At_its_end_the_last_row_shows_whole(string list)
    {
        var scroll = Open(list);
        scroll.ScrollTo(new Vector2(0, scroll.MaxScroll.Y));
        _game.Frames(60);
        var last = Rows(scroll).MaxBy(r => r.rect.YMax);
        Assert.Contains(last.node.Name, ShownRows(scroll));
    }

    // At its start the station's list shows a third card whose foot only is tucked under the tabs: hidden for that
    // sliver, the page read as a list of two stations over an empty band.
    [Fact]
    public void The_station_list_shows_a_card_cut_only_by_a_sliver()
    {
        var scroll = Open("station");
        Assert.True(ShownRows(scroll).Count >= 3, $"only {string.Join(", ", ShownRows(scroll))} show");
    }

    // The list's end is a resting place like any other: it shows as many whole cards as its start, not one fewer
    // over an empty band (a stricter measure of the last card than the mask's had ended the list a card too late).
    [Fact]
    public void At_its_end_the_station_list_shows_as_many_cards_as_at_its_start()
    {
        var scroll = Open("station");
        var atStart = ShownRows(scroll).Count;
        scroll.ScrollTo(new Vector2(0, scroll.MaxScroll.Y));
        _game.Frames(60);
        Assert.Equal(atStart, ShownRows(scroll).Count);
    }

    // Chosen from the tabs, the station shows three cards wholly, each clear of the tab bar and of the chosen tab's
    // raised back: the list is sized to whole cards rather than to the page, which left the third one's foot under the tabs.
    [Fact]
    public void The_station_cards_stand_whole_above_the_raised_tab()
    {
        var main = WindowMgr.Instance.FindActive<Window_Main>()!;
        main.OnUIBtn_PoliceStationClick();
        _game.Frames(30);
        var scroll = WindowMgr.Instance.FindActive<Window_PoliceStation>()!.m_Group_PF!.m_TV_PFList!.ScrollView!;
        var back = main.Node.Find("Tabs/Row/Tab_PoliceStation/Down/On")!;
        Assert.True(back.ActiveInHierarchy);
        var raisedTop = Canvas.FindFor(back)!.ScreenRectOf(back.GetComponent<RectTransform>()!).Y;
        var shown = Rows(scroll).Where(r => r.rect.Intersect(r.shown).H > 0.5f).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, r => Assert.True(r.rect.YMax <= raisedTop + 0.5f && r.rect.Intersect(r.shown).H >= r.rect.H - 0.5f,
            $"{r.node.Name} spans {r.rect.Y:0}..{r.rect.YMax:0}, {r.rect.Intersect(r.shown).H:0} px shown; the raised tab starts at {raisedTop:0}"));
    }

    // Switched off, the mask gives back the rows it faded under its foot and the height it cut from the area.
    [Fact]
    public void A_mask_switched_off_leaves_every_row_shown()
    {
        var scroll = Open("office");
        var mask = scroll.Content!.Node.Parent!.GetComponent<WholeRowsMask>()!;
        Assert.Contains(Fades(scroll), a => a == 0);
        mask.Enabled = false;
        _game.Frames(2);
        Assert.True(Fades(scroll).All(a => a >= 1), string.Join(",", Fades(scroll)));
        Assert.Equal(scroll.Viewport!.Rect.H, mask.Node.GetComponent<RectTransform>()!.Rect.H, 0.5f);
    }

    static IEnumerable<float> Fades(ScrollView scroll) =>
        scroll.Content!.Node.Children.Select(n => n.GetComponent<CanvasGroup>()).OfType<CanvasGroup>().Select(g => g.Alpha);

    // Measuring the rows runs on every frame a list is shown, so it makes no garbage.
    [Theory]
    [InlineData("office")]
    [InlineData("station")]
    public void Scrolling_within_a_row_makes_no_garbage(string list)
    {
        var scroll = Open(list);
        Assert.NotNull(scroll.Content!.Node.Parent!.GetComponent<WholeRowsMask>());
        scroll.ScrollTo(new Vector2(0, 2));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var y = 3; y < 13; y++) scroll.ScrollTo(new Vector2(0, y));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static IEnumerable<(Node node, RectF rect, RectF shown)> Rows(ScrollView scroll)
    {
        var mask = scroll.Content!.Node.Parent!;
        var canvas = Canvas.FindFor(mask)!;
        var shown = canvas.ScreenRectOf(mask.GetComponent<RectTransform>()!);
        foreach (var row in scroll.Content.Node.Children.Where(n => n.ActiveInHierarchy))
            yield return (row, canvas.ScreenRectOf(row.GetComponent<RectTransform>()!), shown);
    }

    static List<string> CutRows(ScrollView scroll) =>
        [.. Rows(scroll).Select(r => (r.node, r.rect, inside: r.rect.Intersect(r.shown)))
            .Where(r => r.inside.H > 0.5f && !WholeRowsMask.ShowsWhole(r.inside.H, r.rect.H))
            .Select(r => $"{r.node.Name} ({r.inside.H:0} of {r.rect.H:0} px)")];

    static List<string> ShownRows(ScrollView scroll) =>
        [.. Rows(scroll).Where(r => WholeRowsMask.ShowsWhole(r.rect.Intersect(r.shown).H, r.rect.H)).Select(r => r.node.Name)];
}
