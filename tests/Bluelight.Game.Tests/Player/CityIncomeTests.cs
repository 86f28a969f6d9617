/*
 * Checks the amounts that count formulas derive from income per second, by running one setup
 * through the combinations of security system and double time. The constructor builds the whole
 * chain: level table, one built force, security settings and ratings. It then tells the shared
 * OnlineObserver that its inputs changed. Each case switches the two factors on or off and
 * compares the total formula with the base formula. Tables, unlock check and observer are shared
 * by the process, so Dispose puts them back.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Tests.Player;

/// <summary>The income the count formulas multiply: forces and level, then the security factor and double income.</summary>
public sealed class CityIncomeTests : IDisposable
{
    readonly PlayerFixture _p = new();
    /// <summary>
    /// Keeps the unlock check found at the start, because the test replaces this static hook.
    /// </summary>
    readonly Func<string, bool> _unlocked = PlayerBadges.CheckIsUnlock;
    static OnlineObserver Online => GameObserverMgr.Instance.OnlineObserver;

    public CityIncomeTests()
    {
        GameDataMgr.PlayerLvCfgs = PlayerFixture.Table(new PlayerLvCfgs { Datas = { new PlayerLvCfgsItem { ID = "1", PlaceRwd = "2K" } } });
        GameDataMgr.PFCfgs = PlayerFixture.Table(new PFCfgs
        {
            Datas =
            {
                new PFCfgsItem
                {
                    ID = "pf1",
                    PFEquipCfgs = { new PFEquipCfgsItem { ID = "car", IsDefault = true, PFEquipLvCfg = { new PFEquipLvCfgItem { Lv = 1, PlaceAward = "500" } } } },
                },
            },
        });
        GameDataMgr.SecuritySettings = new SecuritySettings { Datas = new SecuritySettingsItem { RatingLimit = 4, RatingPlaceRwdA = 1, RatingPlaceRwdC = 1 } };
        GameDataMgr.SecurityRatingCfgs = PlayerFixture.Table(new SecurityRatingCfgs { Datas = { new SecurityRatingCfgsItem { ID = "Good_1", SecurityType = "Good" } } });
        GameDataMgr._CityUserData!.PlayerLv = 1;
        GameDataMgr._PFUserData!.BuildPF("pf1");
        // Two ratings against a RatingLimit of 4.
        GameDataMgr._SecurityUserData!.RatingIDL.AddRange(["Good_1", "Good_1"]); // half the places: s = 0.5
        // Has to follow the table and record changes, so that income is worked out from them and
        // not from an earlier test's state.
        Online.MarkPlaceRwdChanged();
    }

    public void Dispose()
    {
        PlayerBadges.CheckIsUnlock = _unlocked;
        GameDataMgr.PlayerLvCfgs = null;
        GameDataMgr.PFCfgs = null;
        GameDataMgr.SecuritySettings = null;
        GameDataMgr.SecurityRatingCfgs = null;
        // Marked again once the tables are gone, so no later test sees this income.
        Online.MarkPlaceRwdChanged();
        _p.Dispose();
    }

    // Base 2.5K a second (2K from the level, 500 from the force); security 0.5 gives 1 + 0.5² = 1.25; double gives 2.
    [Theory]
    [InlineData(false, false, "1.5M", "1.5M")]
    [InlineData(true, false, "1.875M", "1.5M")]
    [InlineData(true, true, "3.75M", "1.5M")]
    [InlineData(false, true, "3M", "1.5M")]
    public void Ten_minutes_of_income_count_forces_level_security_and_double_time(bool security, bool doubled, string total, string baseOnly)
    {
        // While the system is locked its factor is left out entirely, even though the ratings are
        // there.
        PlayerBadges.CheckIsUnlock = id => security && id == "Sys_Security";
        // The largest end keeps double time running; 0 lies in the past and turns it off.
        GameDataMgr._CityUserData!.DoubleEndTimeStamp = doubled ? long.MaxValue : 0;

        // Over 600 seconds 2.5K becomes 1.5M; with both factors on, 1.5M × 1.25 × 2 = 3.75M.
        Assert.Equal(total, CountCalculateUtils.GetCount(nameof(ECountCalculateType.PerSecTotalPAMulX), ["600"]));
        // The base formula ignores both factors, so it gives 1.5M in all four rows.
        Assert.Equal(baseOnly, CountCalculateUtils.GetCount(nameof(ECountCalculateType.PerSecBasePAMulX), ["600"]));
    }
}
