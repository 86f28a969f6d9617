/*
 * Checks three static calculations with plain numbers, with no game, window or fixture started.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Economy;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The arithmetic the online-reward steps and the event entry show.</summary>
public sealed class CityHudTests
{
    [Fact]
    public void Online_reward_steps_take_the_need_of_the_step_before_and_are_bound_longest_first()
    {
        var rows = new[] { 900, 300, 1800 }.Select(t => new OnlineRwdCfgsItem { ID = t.ToString(System.Globalization.CultureInfo.InvariantCulture), ReqOnlineTime = t });
        var order = Pop_OnlineRwd.CellOrder(rows);
        // By need the rows run 300, 900, 1800; each starts at the need before it, the first at 0,
        // and the list is then turned round.
        Assert.Equal([(900, 1800), (300, 900), (0, 300)], order.Select(c => (c.start, c.row.ReqOnlineTime)));
    }

    /// <summary>
    /// The first case is (600 - 300) / (900 - 300) = 0.5; times outside the step are held at 0 and
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(600, 300, 900, 0.5f)]
    [InlineData(100, 300, 900, 0f)]
    [InlineData(2000, 300, 900, 1f)]
    public void A_step_fills_with_the_online_time_between_its_start_and_its_need(long online, int from, int to, float fill) =>
        Assert.Equal(fill, Sol_OnlineRwd.Progress(online, from, to), 3);

    /// <summary>
    /// 90,000 seconds is one day of 86,400 and 3,600 over, hence one hour.
    /// </summary>
    [Theory]
    [InlineData(90_000, 1, 1)]
    [InlineData(86_400, 1, 0)]
    [InlineData(86_399, 0, 0)]
    public void The_event_entry_counts_whole_days_then_the_hours_after_them(long seconds, int days, int hours) =>
        Assert.Equal((days, hours), Group_CityResident.DaysAndHours(seconds));
}
