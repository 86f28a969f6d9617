using Bluelight.Engine;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The city page's resident buttons, the waiting-calls button and the tabs, laid out in the running game.</summary>
public sealed class CityHudLayoutTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    // With every feature button of both columns shown, no button, label or count covers another or the tabs.
    [Fact]
    public void With_every_feature_button_shown_nothing_covers_the_waiting_calls_button_or_the_tabs()
    {
        var city = WindowMgr.Instance.FindActive<Window_City>()!;
        var resident = city.m_Group_CityResident!.Node;
        var columns = new[] { "Left", "Right" }.SelectMany(c => resident.Find(c)!.Children).ToList();
        foreach (var button in columns) button.SetActive(true);
        _game.Frames(2);
        var screen = _game.Game.World.Service<IScreenQuery>();
        RectF RectOf(Node node) => screen.TryGetScreenRect(node, out var r) ? r : throw new Xunit.Sdk.XunitException(node.Name + " has no rectangle");

        var waiting = city.m_Group_Case!.Node.Find("WaitAlert")!;
        // The count pill hangs below the waiting-calls button; the two are one piece.
        List<(string Name, RectF Rect)> pieces =
        [
            .. columns.Select(b => (b.Name, RectOf(b))),
            ("WaitAlert", RectOf(waiting)),
            ("WaitAlert", RectOf(waiting.Find("CountPill")!)),
            ("Tabs", RectOf(WindowMgr.Instance.FindActive<Window_Main>()!.Node.Find("Tabs")!)),
        ];
        var overlaps = (from a in pieces
                        from b in pieces
                        where string.CompareOrdinal(a.Name, b.Name) < 0 && Overlap(a.Rect, b.Rect)
                        select $"{a.Name} {a.Rect} and {b.Name} {b.Rect}").ToList();
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}

/// <summary>The online rewards' row, laid out in the running game.</summary>
public sealed class OnlineRewardRowTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    // The steps are bound longest first; on the screen the day still reads from its first step to its last.
    [Fact]
    public void The_days_steps_read_left_to_right_from_the_shortest()
    {
        var pop = Pop_OnlineRwd.Open()!;
        _game.Frames(30);
        var screen = _game.Game.World.Service<IScreenQuery>();
        var steps = pop.m_RTran_Now!.Children
            .Where(c => c.ActiveInHierarchy && c.GetComponent<Sol_OnlineRwd>()?.cfg is not null)
            .Select(c => (x: screen.TryGetScreenRect(c, out var r) ? r.X : float.NaN, need: c.GetComponent<Sol_OnlineRwd>()!.cfg!.ReqOnlineTime))
            .OrderBy(s => s.x)
            .ToList();
        Assert.True(steps.Count >= 3, $"the day has its steps ({steps.Count})");
        Assert.Equal(steps.Select(s => s.need).Order(), steps.Select(s => s.need));
    }

    // A step's bar is full when its reward is ready, so its marker stands at the bar's right end: a marker in the
    // middle had the fill run past it long before the reward could be taken.
    [Fact]
    public void Each_steps_marker_stands_where_its_bar_is_full()
    {
        var pop = Pop_OnlineRwd.Open()!;
        _game.Frames(30);
        var screen = _game.Game.World.Service<IScreenQuery>();
        RectF RectOf(Node node) => screen.TryGetScreenRect(node, out var r) ? r : throw new Xunit.Sdk.XunitException(node.Name + " has no rectangle");
        var cells = pop.m_RTran_Now!.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<Sol_OnlineRwd>()?.cfg is not null).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            var bar = RectOf(cell.Find("Bar")!);
            var dot = RectOf(cell.Find("DotGray")!.ActiveSelf ? cell.Find("DotGray")! : cell.Find("DotLight")!);
            Assert.InRange(dot.XMax, bar.XMax - 1, bar.XMax + 1);
            Assert.True(dot.Y < bar.YMax && bar.Y < dot.YMax, $"the marker {dot} lies on its bar {bar}");
        }
    }
}
