using Bluelight.Game.Core;
using Bluelight.Game.DeDrug;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>A self-collecting station pays 10 every 10 s, 1 a second; the event pays at most an hour away.</summary>
public sealed class EventOfflineTests : IDisposable
{
    readonly EventRulesFixture _f = new(offlineLimit: 3600);
    readonly DeaOnlineObserver _online = new();

    public void Dispose() => _f.Dispose();

    static BigNumber Stored(Game.Player.DeDrugUserDataArgs now) => now.FindPSData("S1")!.StoredMoney;

    // The money type keeps about seven figures.
    static void Near(double expected, BigNumber actual)
    {
        static BigNumber Of(double v) => new(v.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(actual >= Of(expected * 0.9999) && actual <= Of(expected * 1.0001 + 1e-6), $"{actual} is not about {expected}");
    }

    [Theory]
    [InlineData(600, 600, 600)]
    // A collection begun but not finished pays nothing, as at play: a second away is no award and offers no pop.
    [InlineData(605, 605, 600)]
    [InlineData(1, 1, 0)]
    // A clock set back pays nothing, never less than nothing.
    [InlineData(-7200, 0, 0)]
    // A year forward pays the limit.
    [InlineData(365 * 86400, 3600, 3600)]
    public void Time_away_pays_its_whole_collections_within_the_limit(long away, long counted, double paid)
    {
        var now = _f.Running();
        now.LastOnLineTime = _f.P.Now - away;

        _online.CalculateOfflineAward();

        Near(paid, Stored(now));
        Assert.Equal(counted, _online.offlineTime);
        Assert.Equal(paid > 0, _online.psOfflineAward.ContainsKey("S1"));
    }

    [Fact]
    public void Double_time_counts_from_the_start_of_the_time_away_and_pays_those_seconds_twice()
    {
        var now = _f.Running();
        now.LastOnLineTime = _f.P.Now - 1000;
        now.DoubleEndTimeStamp = _f.P.Now - 700;

        _online.CalculateOfflineAward();

        Near(300 * 2 + 700, Stored(now));
    }

    [Fact]
    public void A_station_that_does_not_collect_by_itself_earns_nothing_away()
    {
        var now = _f.Running(auto: false);
        now.LastOnLineTime = _f.P.Now - 600;

        _online.CalculateOfflineAward();

        Near(0, Stored(now));
        Assert.Empty(_online.psOfflineAward);
    }
}
