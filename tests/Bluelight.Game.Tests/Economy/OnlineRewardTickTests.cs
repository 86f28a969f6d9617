using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.Economy;

/// <summary>A step of the online rewards already taken: dimmed with a tick that leaves its amount readable.</summary>
public sealed class OnlineRewardTickTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    // The tick stood in the middle of the goods and covered the "1.9K" of the step taken.
    [Fact]
    public void The_tick_of_a_step_taken_stands_clear_of_its_amount()
    {
        var cell = _ui.Show(Sol_OnlineRwd.Template.Build());
        cell.Find("Gray")!.SetActive(true);
        _ui.Frames(1);
        var tick = Corners(cell.Find("Gray/Tick")!);
        var amount = Corners(cell.GetComponent<Sol_OnlineRwd>()!.m_Goods_Tpl!.m_PPTxt_Amount!.Node);

        var apart = tick.Max.X <= amount.Min.X || tick.Min.X >= amount.Max.X || tick.Max.Y <= amount.Min.Y || tick.Min.Y >= amount.Max.Y;
        Assert.True(apart, $"the tick at {tick} lies on the amount at {amount}");
    }
}
