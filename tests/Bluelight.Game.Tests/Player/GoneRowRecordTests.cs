/*
 * Feeds hand-written JSON saves through Load, which parses a record and then runs its AfterLoaded
 * step, as the tests need both before reading. Each test has its table in place before loading,
 * installs the record in GameDataMgr, and reads it back through the calls the game uses. The
 * warning is looked up in the log lines PlayerFixture collects. In each save the entry without a
 * row comes first, so a load that stopped there would lose the good entry behind it.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

/// <summary>
/// A save written before a row left the tables: the entry naming it is skipped with a warning, and every other entry
/// of the same record keeps what it held.
/// </summary>
public sealed class GoneRowRecordTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public void Dispose()
    {
        GameDataMgr.PoliceCfgs = null;
        GameDataMgr.NMCfgs = null;
        GameDataMgr._PoliceUserData = null;
        // The fixture's Dispose leaves this record alone, so without this line it would stay set
        // for the next test.
        GameDataMgr._NMUserData = null;
        _p.Dispose();
    }

    /// <summary>
    /// AfterLoaded is called by hand because the JSON comes from the test and not from a stored
    /// save.
    /// </summary>
    static T Load<T>(string json) where T : BaseUserData<T>, new()
    {
        var record = JsonUtil.FromJson<T>(json)!;
        record.AfterLoaded();
        return record;
    }

    bool Warned(string text) => _p.Messages(LogLevel.Warning).Any(m => m.Contains(text));

    [Fact]
    public void A_bag_entry_of_a_gone_goods_is_skipped_while_the_money_beside_it_is_kept()
    {
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert a
        // value.
        var bag = Load<InBagItemUserData>($$"""{"BagItemL": [{"ID": "GoneBadge", "Amount": "3"}, {"ID": "{{PlayerFixture.Money}}", "Amount": "1234"}]}""");
        // The record is swapped before Bag.Clear and the first read of Bag.Money, the same order
        // as in the fixture's NewRecords.
        GameDataMgr._InBagItemUserData = bag;
        Bag.Clear();

        Assert.True(Warned("'GoneBadge' has no goods row any more"));
        Assert.Equal("1234", Bag.Money.Count);
        Assert.DoesNotContain(bag.GetAllGoods(), e => e.ID == "GoneBadge");
        // Kept in the record, so a later table that brings the goods back finds it again.
        Assert.Contains("GoneBadge", JsonUtil.ToJson(bag));
    }

    [Fact]
    public void An_officer_whose_row_is_gone_is_not_listed_and_the_others_keep_level_and_rank()
    {
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs { Datas = { new PoliceCfgsItem { ID = "p1" } } });
        var police = Load<PoliceUserData>("""{"AllPoliceDataL": [{"ID": "gone", "Lv": 9, "RankLv": 2}, {"ID": "p1", "Lv": 7, "RankLv": 3}]}""");
        GameDataMgr._PoliceUserData = police;

        Assert.True(Warned("'gone' has no officer row any more"));
        Assert.Equal(["p1"], police.GetAllHavePoliceCfg().Select(r => r.ID));
        // Level 7 and rank 3 belong to p1; 9 or 2 here would mean values had slipped over from the
        // skipped entry.
        Assert.Equal((7L, 3L), (police.GetPoliceLv("p1"), police.FindPoliceData("p1")!.RankLv));
    }

    [Fact]
    public void A_mission_whose_row_is_gone_leaves_the_bar_and_the_other_keeps_its_progress()
    {
        // The target is 5 and the save holds 4, so A1 is still unfinished and belongs in the bar.
        GameDataMgr.NMCfgs = PlayerFixture.Table(new NMCfgs { Datas = { new NMCfgsItem { ID = "A1", SortTag = "A", ActionType = "FightWinCount", Value = { "5" } } } });
        var missions = Load<NMUserData>("""{"NormalMissionDataL": [{"ID": "gone", "ProgressValue": "2"}, {"ID": "A1", "ProgressValue": "4"}]}""");
        GameDataMgr._NMUserData = missions;

        // Read before the log is searched, so a warning given during this read is found as well.
        var bar = missions.GetNowInBarNMData();

        Assert.True(Warned("'gone' has no row any more"));
        Assert.Equal([("A1", "4")], bar.Select(m => (m.ID, m.ProgressValue)));
    }
}
