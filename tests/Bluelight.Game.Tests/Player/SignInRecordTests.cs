/*
 * Follows the daily sign-in series as the days change. The constructor sets a seven-row table and
 * runs the first day check; afterwards tests move the time, call CheckPassDay so that the record
 * notices, and claim through Claim or the reward methods. Each claim pays 10 diamonds, so the bag
 * balance shows how many were really paid. The record lives in GameDataMgr and is renewed by the
 * fixture for each test.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

public sealed class SignInRecordTests : IDisposable
{
    // 10:00 in the player's zone, so a day forward or back stays clear of midnight.
    static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");
    readonly PlayerFixture _p = new(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc), Zone);

    DailySignInUserData Sign => GameDataMgr._DailyUserData!.DailySignInUserData;

    public SignInRecordTests()
    {
        GameDataMgr.SignInCfgs = PlayerFixture.Table(new SignInCfgs
        {
            Datas = { Enumerable.Range(1, 7).Select(i => new SignInCfgsItem { ID = "S" + i, Order = i, RwdGoodsID = PlayerFixture.Diamond, RwdGoodsAmount = "10" }) },
        });
        // Needs the table set just above; it opens the first day, on which tests claim at once.
        GameDataMgr._DailyUserData!.CheckPassDayAfterGameReady();
    }

    public void Dispose()
    {
        // Timers are held by a singleton the fixture does not clear, so they would outlive the
        // test.
        TimerMgr.Instance.Clear();
        _p.Dispose();
    }

    void Claim() => Sign.GetSignInRwdNormal(Sign.GetCurSignInCfg(), out _);

    /// <summary>
    /// Makes one check however long the span is, so several days can pass unnoticed in between.
    /// </summary>
    void PassTime(TimeSpan span)
    {
        _p.Advance(span);
        Sign.CheckPassDay();
    }

    [Fact]
    public void A_claim_then_a_clock_set_back_a_day_claims_that_day_once_and_loses_no_day()
    {
        Claim();
        Assert.Equal((1, "10"), (Sign.GetRwdCount, Bag.Diamond.Count));

        _p.SetBack(TimeSpan.FromDays(1));
        Sign.CheckPassDay();
        // The earlier day must not offer a second reward.
        Assert.False(Sign.CanClaim());

        // The clock comes back: the day already claimed is passed again, and still holds its claim.
        _p.SetBack(TimeSpan.FromDays(-1));
        Sign.CheckPassDay();
        Assert.False(Sign.CanClaim());
        // Claims although CanClaim is false, to show that the payment itself refuses and not just
        // the query.
        Claim();
        Assert.Equal((1, "10"), (Sign.GetRwdCount, Bag.Diamond.Count));

        // The next day is free as ever.
        PassTime(TimeSpan.FromDays(1));
        Assert.True(Sign.CanClaim());
        Assert.Equal("S2", Sign.GetCurSignInCfg()!.ID);
        Claim();
        Assert.Equal((2, "20"), (Sign.GetRwdCount, Bag.Diamond.Count));
    }

    [Fact]
    public void Two_claims_in_one_frame_pay_once_plain_or_doubled()
    {
        // Kept once, so both claims name the same row even if the current one changes after the
        // first.
        var row = Sign.GetCurSignInCfg();
        Sign.GetSignInRwdNormal(row, out _);
        var second = Sign.GetSignInRwdDouble(row, out _);

        Assert.Empty(second);
        // Status Get and 10 diamonds show that the plain claim stood and the doubled one added
        // nothing.
        Assert.Equal((1, EDailySignInRwdStatus.Get, "10"), (Sign.GetRwdCount, Sign.RwdStatus, Bag.Diamond.Count));
    }

    [Fact]
    public void A_day_without_a_claim_keeps_the_series_where_it_was_and_it_ends_after_day_seven()
    {
        PassTime(TimeSpan.FromDays(3));
        // Three days without a claim: the series waits at S1 and neither moves on nor skips.
        Assert.Equal("S1", Sign.GetCurSignInCfg()!.ID);

        for (var day = 1; day <= 7; day++)
        {
            Assert.Equal("S" + day, Sign.GetCurSignInCfg()!.ID);
            Claim();
            PassTime(TimeSpan.FromDays(1));
        }

        // After S7 there is no current row, and 7 × 10 = 70 confirms one payment a day.
        Assert.Null(Sign.GetCurSignInCfg());
        Assert.False(Sign.CanClaim());
        Assert.Equal("70", Bag.Diamond.Count);
    }

    [Fact]
    public void A_save_from_before_the_claim_day_was_kept_still_resets_on_the_next_day()
    {
        Claim();
        // Done after the claim, which would otherwise fill the stamp again; zero stands for a save
        // that lacks it.
        Sign.LastGetDayStamp = 0;

        PassTime(TimeSpan.FromDays(1));

        Assert.True(Sign.CanClaim());
    }
}
