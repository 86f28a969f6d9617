/*
 * Checks the weighted draw of air rewards and the tables around it. The first class passes the
 * remaining claims and the unlock check in as functions, so it needs no player. The second uses
 * the short overload, which reads both from the player's data, and so needs PlayerFixture and the
 * table in GameDataMgr.
 */
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.City;

public sealed class AirRewardTests
{
    static AirRwdCfgs Table(params (string Id, int Weight)[] rows)
    {
        var table = new AirRwdCfgs();
        foreach (var (id, weight) in rows) table.Datas.Add(new AirRwdCfgsItem { ID = id, Weight = weight, DailyLimit = 1 });
        return TablesFixture.Loaded(table);
    }

    /// <summary>
    /// The remain function gives the claims left for an id, 1 unless a test overrides it. A null
    /// draw is counted as "none", so it shows up in the keys.
    /// </summary>
    static Dictionary<string, int> Draws(AirRwdCfgs table, int n, Func<string, int>? remain = null) =>
        Enumerable.Range(0, n).Select(_ => table.RandomGetATargetCityAreaSpecAward("", remain ?? (_ => 1), _ => true)?.ID ?? "none")
            .GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void A_forced_reward_comes_whatever_its_claims_and_conditions()
    {
        var table = Table(("A", 1));
        // Naming an id skips both checks, but an unknown id gives null and does not fall back to a
        // normal draw.
        Assert.Equal("A", table.RandomGetATargetCityAreaSpecAward("A", _ => 0, _ => false)!.ID);
        Assert.Null(table.RandomGetATargetCityAreaSpecAward("Z", _ => 1, _ => true));
    }

    [Fact]
    public void Rewards_are_drawn_in_proportion_to_their_weight()
    {
        var counts = Draws(Table(("A", 1), ("B", 3)), 4000);
        // With weights 1 and 3, 4000 draws should give about 1000 and 3000. The margin of 150 is
        // over five standard deviations, so chance failures are very rare.
        Assert.InRange(counts.GetValueOrDefault("A"), 850, 1150);
        Assert.InRange(counts.GetValueOrDefault("B"), 2850, 3150);
    }

    /// <summary>
    /// When all weights are zero the first row wins all 200 draws; it is not an even draw.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "B")]
    [InlineData(0, 0, "A")]
    public void Weight_zero_loses_unless_every_weight_is_zero(int a, int b, string winner) =>
        Assert.Equal([winner], Draws(Table(("A", a), ("B", b)), 200).Keys);

    [Fact]
    public void Rewards_out_of_claims_or_locked_are_not_drawn()
    {
        var table = Table(("A", 1), ("B", 1));
        Assert.Equal(["B"], Draws(table, 100, id => id == "A" ? 0 : 1).Keys);
        Assert.Null(table.RandomGetATargetCityAreaSpecAward("", _ => 1, r => r.ID == "none"));
    }

    [Fact]
    public void A_route_is_taken_only_for_its_exact_player_level()
    {
        var behavs = TablesFixture.Loaded(new AirRwdBehavCfgs
        {
            Datas = { new AirRwdBehavCfgsItem { ID = "L1", ReqPlayerLv = 1 }, new AirRwdBehavCfgsItem { ID = "L3", ReqPlayerLv = 3 } },
        });
        // Level 2 lies between the two routes and gets neither, so there is no fallback to the
        // lower one.
        Assert.Null(behavs.RandomGetTargetLvBehav(2));
        Assert.Equal("L3", behavs.RandomGetTargetLvBehav(3)!.ID);
    }

    [Fact]
    public void The_claim_pop_reads_a_copy_of_the_formula_arguments()
    {
        var row = new AirRwdCfgsItem { CountArgs = { "5" }, FreeDouble = -2, DiamondCost = 40 };
        row.GetCountArgs().Add("6");
        Assert.Single(row.CountArgs);
        Assert.Equal(-2L, row.GetFreeDouble());
    }
}

public sealed class AirRewardClaimTests : IDisposable
{
    readonly Tests.Player.PlayerFixture _p = new();

    public void Dispose()
    {
        // The table is static and would otherwise stay visible to later tests.
        GameDataMgr.AirRwdCfgs = null;
        _p.Dispose();
    }

    [Fact]
    public void The_day_s_claims_and_the_unlock_conditions_decide_what_flies()
    {
        var table = TablesFixture.Loaded(new AirRwdCfgs
        {
            Datas =
            {
                new AirRwdCfgsItem { ID = "Cash", Weight = 1, DailyLimit = 2 },
                new AirRwdCfgsItem { ID = "Gems", Weight = 1, DailyLimit = 5, Unlock = { new Condition { Type = "NeedPalyerLv", Value = { "6" } } } },
            },
        });
        GameDataMgr.AirRwdCfgs = table;
        var daily = GameDataMgr._DailyUserData!.DailyAirRwdUserData;
        // Gems needs level 6, so only Cash can come. Two claims then use up its DailyLimit of 2
        // and nothing is left, until level 6 opens Gems.
        Assert.Equal("Cash", table.RandomGetATargetCityAreaSpecAward("")!.ID);
        daily.AddAirRwdSpawnCount("Cash", 2);
        Assert.Null(table.RandomGetATargetCityAreaSpecAward(""));
        GameDataMgr._CityUserData!.PlayerLv = 6;
        Assert.Equal("Gems", table.RandomGetATargetCityAreaSpecAward("")!.ID);
    }
}
