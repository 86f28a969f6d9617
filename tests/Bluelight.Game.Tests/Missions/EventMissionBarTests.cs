/*
 * Fills the event's mission table and the player's event record with missions drawn out of order,
 * then has the bar load them and reads its list. Table and record are static, so Dispose clears
 * both.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Game.Tests.Missions;

// The event's mission bar orders its missions by sort type, whatever order they were drawn in.
public sealed class EventMissionBarTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public EventMissionBarTests()
    {
        // "odd" is in the table but not in the player's record below, so it must not reach the
        // bar.
        GameDataMgr.DeDrugNMCfgs = PlayerFixture.Table(new DeDrugNMCfgs
        {
            Datas = { Row("c1", "C"), Row("a1", "A"), Row("odd", "Z"), Row("b1", "B") },
        });
        var events = PlayerFixture.Fresh<DeDrugUserData>();
        var now = new DeDrugUserDataArgs("E1", 0);
        now.NMDataL.AddRange(new[] { "c1", "a1", "b1" }.Select(id => new DeaNMUserDataArgs(id)));
        events.m_DeDrugDataL.Add(now);
        GameDataMgr._DeDrugUserData = events;
    }

    static DeDrugNMCfgsItem Row(string id, string sort) => new()
    {
        ID = id, SortTag = sort, ActionType = "DeaLotteryCount", Value = { "1" }, AwardGoodsID = PlayerFixture.Diamond, AwardGoodsAmountArgs = { "1" },
    };

    public void Dispose()
    {
        GameDataMgr.DeDrugNMCfgs = null;
        GameDataMgr._DeDrugUserData = null;
        _p.Dispose();
    }

    [Fact]
    public void Missions_drawn_C_A_B_show_as_A_B_C()
    {
        var bar = new Group_NormalMission_DeDrug();
        bar.InitData();
        Assert.Equal(["a1", "b1", "c1"], bar.m_NowInBarNMDataL.Select(m => m.ID));
    }

    /// <summary>
    /// The first InitData loads three missions. The second finds no event record and must return
    /// without throwing or emptying the list, so the count is still 3.
    /// </summary>
    [Fact]
    public void Without_an_event_the_bar_keeps_what_it_had()
    {
        var bar = new Group_NormalMission_DeDrug();
        bar.InitData();
        GameDataMgr._DeDrugUserData = null;
        bar.InitData();
        Assert.Equal(3, bar.m_NowInBarNMDataL.Count);
    }
}
