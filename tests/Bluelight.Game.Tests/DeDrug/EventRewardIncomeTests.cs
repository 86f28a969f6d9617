using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>The event's rewards counted in seconds of the town's income, in the real game with the shipped tables.</summary>
[Collection("Global state")]
public sealed class EventRewardIncomeTests
{
    // The raffle task can be done before the first station is built; counted on the town's income alone, its
    // reward showed as nothing in the task's pop and paid 0 coins.
    [Fact]
    public void Before_any_station_earns_a_task_pays_the_seconds_of_what_a_new_first_station_earns()
    {
        using var game = new PlayingGame();
        var raffle = GameDataMgr.DeDrugNMCfgs!.GetListCopy().First(r => r.GetActionType() == "DeaLotteryCount");
        var seconds = new BigNumber(raffle.AwardGoodsAmountArgs[0]);
        Assert.Equal("0", CountCalculateUtils.GetCount(raffle)); // no occurrence, nothing to count on

        var now = DeDrugDev.StartOccurrenceNow()!;
        var gate = now.GetCurLatestPSCfg()!;
        var fresh = gate.GetPerCollectMoneyAmount(1) / gate.GetCollectMoneyIntvSeconds();
        Assert.Equal((fresh * seconds).FloorToInt().ToString(), CountCalculateUtils.GetCount(raffle));

        // Once a station earns, the town's own income counts, double time included.
        now.BuildPS(gate, true);
        Assert.True(now.AddDoubleTime(600));
        var town = now.GetCurCityTotalPerSecPA();
        Assert.True(town > fresh);
        Assert.Equal((town * seconds).FloorToInt().ToString(), CountCalculateUtils.GetCount(raffle));
    }
}
