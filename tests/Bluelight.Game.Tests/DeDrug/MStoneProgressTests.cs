/*
 * Checks how MStoneProgress turns a record's collected coins into a slider, a caption and a
 * remaining time, against milestones at 100, 300 and 600 coins. The constructor puts the tables
 * and a fresh record into static fields of GameDataMgr, and Dispose clears them so that the next
 * test does not inherit them. WithCoins brings the record to a running event with a given total,
 * which the tests then pass to Of or RemainTime.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.DeDrug;

public sealed class MStoneProgressTests : IDisposable
{
    readonly PlayerFixture _p = new();
    readonly DeDrugUserData _record = PlayerFixture.Fresh<DeDrugUserData>();

    public MStoneProgressTests()
    {
        GameDataMgr.DeDrugMStoneCfgs = PlayerFixture.Table(new DeDrugMStoneCfgs { Datas = {
            new DeDrugMStoneCfgsItem { ID = "M1", Order = 1, ReqCoin = "100" },
            new DeDrugMStoneCfgsItem { ID = "M2", Order = 2, ReqCoin = "300" },
            new DeDrugMStoneCfgsItem { ID = "M3", Order = 3, ReqCoin = "600" } } });
        // KeepDur is a week in seconds, the span from which the remaining-time test counts back.
        GameDataMgr.DeDrugSettings = PlayerFixture.Table(new DeDrugSettings { Datas = new DeDrugSettingsItem { PVWDur = 0, KeepDur = 7 * 86400 } });
        GameDataMgr.DeDrugPoliceCfgs = null;
        GameDataMgr._DeDrugUserData = _record;
    }

    public void Dispose()
    {
        GameDataMgr._DeDrugUserData = null;
        GameDataMgr.DeDrugMStoneCfgs = null;
        GameDataMgr.DeDrugSettings = null;
        _p.Dispose();
    }

    DeDrugUserDataArgs WithCoins(string coins)
    {
        _record.CreateDeDrugDatas(_p.Now);
        var now = _record.GetNowDeDrugUserData()!;
        now.SetStatusWithInProgress();
        now.AddTotalCollectCoin(coins);
        // Comes after the coins are added, so that the milestones they reach are noted before any
        // progress is read.
        now.CheckIsAchievedNewMStone();
        return now;
    }

    [Theory]
    [InlineData("450", 2, 3, 0.5f, "450/600")]
    [InlineData("50", 0, 1, 0.5f, "50/100")]
    [InlineData("900", 2, 3, 1f, "900/600")] // every milestone reached: the last two bound a full slider
    public void The_slider_measures_the_way_from_the_last_milestone_to_the_next(string coins, int last, int next, float slider, string text)
    {
        // With 450 coins the slider stands between 300 and 600: (450 - 300) / (600 - 300) = 0.5.
        // Below the first milestone the way starts at zero: 50 / 100 = 0.5.
        var progress = MStoneProgress.Of(WithCoins(coins));
        Assert.Equal((last, next, text), (progress.Last, progress.Next, progress.Text));
        Assert.Equal(slider, progress.Slider, 3);
    }

    [Fact]
    public void Without_the_occurrence_the_slider_is_full_at_zero()
    {
        var none = MStoneProgress.Of(null);
        Assert.Equal((0, 0, 1f, "0/0", 0, 0), (none.Last, none.Next, none.Slider, none.Text, none.Reached, none.Total));
    }

    [Theory]
    [InlineData(2 * 86400 + 3 * 3600 + 60, "Pop_DeDrugMStone_1015_F2")] // days and hours
    [InlineData(2 * 86400 + 20 * 60, "Pop_DeDrugMStone_1003_F1")]       // days alone
    [InlineData(5 * 3600, "Pop_DeDrugMStone_1013_F1")]                  // under a day: the clock
    public void The_time_left_reads_days_and_hours_or_the_clock(long left, string text)
    {
        var now = WithCoins("0");
        // For five hours left, the clock moves on by 604800 - 18000 = 586800 seconds.
        _p.Advance(TimeSpan.FromSeconds(7 * 86400 - left));
        Assert.StartsWith(text, MStoneProgress.RemainTime(now, "test"));
    }
}
