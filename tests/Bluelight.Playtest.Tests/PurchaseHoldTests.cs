using Bluelight.Game.Core;
using Bluelight.Playtest.Campaign;

namespace Bluelight.Playtest.Tests;

public sealed class PurchaseHoldTests
{
    // The city pays 100 a minute. The player goes into the border town with two minutes of it in hand, stays almost
    // four minutes, and comes out to a mission's pay of seven minutes: what came in while in the town could not have
    // been spent when it came, so three seconds out the player holds nine minutes earned in play, not thirteen; left
    // unspent for the minute a player needs to reach the station, all of it counts again.
    [Fact]
    public void Money_the_city_paid_while_the_player_was_in_the_border_town_counts_once_the_minute_after_leaving_is_up()
    {
        var tally = new EarnedMoney();
        double Look(double money, bool inTown, double seconds) =>
            tally.Look(new BigNumber(money), held: PurchaseHold.Of(inTown, lesson: false, inquiry: false, fight: false) is not null, seconds: seconds).ToFloat();

        Look(200, inTown: false, seconds: 0);
        for (var s = 10; s <= 230; s += 10) Look(200 + s * 100.0 / 60, inTown: true, seconds: s);
        var justOut = Look(200 + 230 * 100.0 / 60 + 700, inTown: false, seconds: 233);
        Assert.Equal(900, justOut, 0);
        Assert.Equal(900, Look(200 + 230 * 100.0 / 60 + 700, inTown: false, seconds: 233 + EarnedMoney.HeldGraceSeconds - 1), 0);
        Assert.Equal(200 + 230 * 100.0 / 60 + 700, Look(200 + 230 * 100.0 / 60 + 700, inTown: false, seconds: 233 + EarnedMoney.HeldGraceSeconds), 0);
    }
}
