using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI.Framework;

/// <summary>A pop that lifts the top bar over itself has the counters drawn above it: its title ribbon and its close
/// button stand below the lowest counter, at the pop's tallest.</summary>
public sealed class LiftedBarTitlesTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    public static TheoryData<string> LiftingPops() =>
        [nameof(Pop_PoliceDetails), nameof(Pop_PFDetail), nameof(Pop_PoliceUpRank), nameof(Pop_PolicePrew), nameof(Pop_EMCaseDispatchPF)];

    static Template TemplateOf(string pop) => pop switch
    {
        nameof(Pop_PoliceDetails) => Pop_PoliceDetails.Template,
        nameof(Pop_PFDetail) => Pop_PFDetail.Template,
        nameof(Pop_PoliceUpRank) => Pop_PoliceUpRank.Template,
        nameof(Pop_PolicePrew) => Pop_PolicePrew.Template,
        _ => Pop_EMCaseDispatchPF.Template,
    };

    [Theory]
    [MemberData(nameof(LiftingPops))]
    public void The_title_and_close_button_keep_off_what_the_bar_draws(string name)
    {
        var main = Window_Main.Template.Instantiate(_ui.Canvas.Node);
        var pop = TemplateOf(name).Instantiate(_ui.Canvas.Node);
        _ui.Frames(2);

        // What the bar draws (its counters, the level badge, the settings gear beside it), each a little wider: a title
        // that touches a counter reads as one with it.
        var drawn = new[] { main.Find("TopBar")!, main.Find("Gear")! }.SelectMany(n => n.GetComponentsInChildren<Graphic>())
            .Where(g => g.Enabled).Select(g => Inflated(OnCanvas(g.Node), 4)).ToList();
        Assert.Contains(drawn, r => r.YMax >= Window_Main.CountersBottom + 4 - 0.1f);
        var parts = pop.GetComponentsInChildren<RectTransform>().Where(r => r.Node.Name is "TitleRibbon" or "Btn_Close").ToList();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            var at = OnCanvas(part.Node);
            Assert.False(drawn.Any(at.Overlaps), $"{name}'s {part.Node.Name} at {at} reaches over what the top bar draws above it");
        }
    }

    static RectF Inflated(RectF r, float by) => RectF.FromMinMax(r.Min - new System.Numerics.Vector2(by), r.Max + new System.Numerics.Vector2(by));

    // A node's rectangle in canvas units, from the top-left corner of the screen.
    RectF OnCanvas(Node node)
    {
        var (canvasMin, canvasMax) = Corners(_ui.Canvas.Node);
        var (min, max) = Corners(node);
        var scale = HostDisplay.CanvasSize.Y / (canvasMax.Y - canvasMin.Y);
        return RectF.FromMinMax(new((min.X - canvasMin.X) * scale, (canvasMax.Y - max.Y) * scale), new((max.X - canvasMin.X) * scale, (canvasMax.Y - min.Y) * scale));
    }
}
