/*
 * Checks the station tables: build order, income and upgrade price, slots, and equipment level
 * ranges. The constructor installs the stations, the level rows and a current record in
 * GameDataMgr, because station rows look up their level data and build state there. Tests then
 * change _now to build a station or unlock a slot. xUnit runs the constructor again for each test,
 * so such changes do not carry over to the next one.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Config.DeDrug;

public sealed class StationTests : IDisposable
{
    readonly TablesFixture _t = new();
    /// <summary>
    /// The same instance is added to the record in the constructor, so what a test adds here is
    /// what the station lookups see.
    /// </summary>
    readonly DeDrugUserDataArgs _now = new() { ID = "now" };

    public StationTests()
    {
        // Dock and Mill share order 2, and Gate and Mill share an instance ID, which sets up the
        // tie and duplicate cases. Gate has the lowest order but is not first in the list.
        var stations = TablesFixture.Loaded(new DeDrugPSCfgs
        {
            Datas =
            {
                Station("Dock", 2, "ins_dock", "2"),
                Station("Gate", 1, "ins_gate", "1"),
                Station("Mill", 2, "ins_gate", "1.5"),
            },
        });
        stations.Datas[0].LvExtraArgs.Add(new PSLvExtraArgsCfg { LvStart = 1, LvEnd = 10, AwardRatioE = "2" });
        // Overlaps the range before it on levels 5 to 9, so the tests can tell which of two
        // matching ranges is used.
        stations.Datas[0].LvExtraArgs.Add(new PSLvExtraArgsCfg { LvStart = 5, LvEnd = 20, AwardRatioE = "3" });
        _t.Set(() => GameDataMgr.DeDrugPSCfgs, v => GameDataMgr.DeDrugPSCfgs = v, stations);
        // The IDs 3 and 03 are the same level once read as numbers. The first must win: the second
        // would make the income at level 3 only 7 x 5 x 2 = 70.
        var levels = TablesFixture.Loaded(new PoliceStationLvArgsCfgs
        {
            Datas = { new PoliceStationLvArgsCfgsItem { ID = "3", BasePlaceAward = "100", BaseUpLvCost = "1K" }, new PoliceStationLvArgsCfgsItem { ID = "03", BasePlaceAward = "7" } },
        });
        _t.Set(() => GameDataMgr.PoliceStationLvArgsCfgs, v => GameDataMgr.PoliceStationLvArgsCfgs = v, levels);
        var record = new DeDrugUserData();
        record.m_DeDrugDataL.Add(_now);
        _t.Set(() => GameDataMgr._DeDrugUserData, v => GameDataMgr._DeDrugUserData = v, record);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The second and third slots differ only in the case of the first letter of SlotSkillType,
    /// which decides whether the effect is recognised.
    /// </summary>
    static DeDrugPSCfgsItem Station(string id, long order, string insID, string buildCost) => new()
    {
        ID = id, Order = order, PoliceStationInsID = insID, BuildCost = buildCost, AwardRatioA = "5", CostRatioA = "2",
        SlotCfgs =
        {
            new PoliceStationSlotCfgs { FID = id, ID = id + "_s1", SlotSkillType = "AutoCollectMoney" },
            new PoliceStationSlotCfgs { FID = id, ID = id + "_s2", SlotSkillType = "collectMoneyBuff", SlotSkillParms = { "0.5" } },
            new PoliceStationSlotCfgs { FID = id, ID = id + "_s3", SlotSkillType = "CollectMoneyBuff", SlotSkillParms = { "0.5" } },
        },
    };

    DeDrugPSCfgs Table => GameDataMgr.DeDrugPSCfgs!;
    DeDrugPSCfgsItem Row(string id) => Table.GetConfig(id)!;

    [Fact]
    public void The_build_chain_runs_by_order_with_file_order_between_equals()
    {
        Assert.Null(Table.GetTargetPSLast("Gate"));
        // The chain is Gate, Dock, Mill: lowest order first, then list order between the two
        // stations of order 2. Both ends and an unknown ID give null.
        Assert.Equal("Dock", Table.GetTargetPSNext("Gate")!.ID);
        Assert.Equal("Mill", Table.GetTargetPSNext("Dock")!.ID);
        Assert.Null(Table.GetTargetPSNext("Mill"));
        Assert.Null(Table.GetTargetPSNext("Nowhere"));
    }

    [Fact]
    public void A_station_may_be_built_once_the_one_before_it_is()
    {
        Assert.True(Row("Gate").IsFullBuildCond());
        Assert.False(Row("Dock").IsFullBuildCond());
        // Building Gate closes its own condition and opens Dock's, so a station qualifies only
        // while it is unbuilt and its predecessor is built. The first in the chain needs no
        // predecessor.
        _now.PSDataL.Add(new DeDrugPSUserDataArgs { ID = "Gate", Lv = 1 });
        Assert.False(Row("Gate").IsFullBuildCond());
        Assert.True(Row("Dock").IsFullBuildCond());
        // Without a current record, not even a station whose predecessor was built may be built.
        GameDataMgr._DeDrugUserData!.m_DeDrugDataL.Clear();
        Assert.False(Row("Dock").IsFullBuildCond());
        Assert.Null(Row("Dock").GetPSData());
    }

    /// <summary>
    /// The limit is inclusive at 1, and an empty price counts as free.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", true)]
    [InlineData("", true)]
    [InlineData("1.5", false)]
    [InlineData("2", false)]
    public void A_build_price_of_one_or_less_is_free(string cost, bool free) =>
        Assert.Equal(free, new DeDrugPSCfgsItem { BuildCost = cost }.IsFreeBuildCost());

    [Theory]
    [InlineData(3, "1K", "2K")]     // level row 3: 100 x 5 x range 2
    [InlineData(12, "15", "2")]     // no level row: 1 x 5 x range 3; price 1 x 2
    [InlineData(25, "5", "2")]      // no row, no range
    public void Income_and_price_scale_the_level_base(long lv, string income, string price)
    {
        // The range factor applies to income and not to price: at level 3 the income is 100 x 5 x
        // 2 = 1K, while the price is just 1K x 2 = 2K.
        Assert.Equal(new BigNumber(income), Row("Dock").GetPerCollectMoneyAmount(lv));
        Assert.Equal(new BigNumber(price), Row("Dock").GetUpLvCostMoneyAmount(lv));
    }

    /// <summary>
    /// LvEnd is exclusive: level 10 has left the range 1 to 10 and falls to 5 to 20, and 20 has
    /// left both. Levels 7 and 9 lie in both ranges and take the first.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(7, 2)]
    [InlineData(10, 3)]
    [InlineData(20, null)]
    public void The_first_range_holding_a_level_wins(long lv, int? factor) =>
        Assert.Equal(factor?.ToString(System.Globalization.CultureInfo.InvariantCulture), Row("Dock").GetPerPSTargetLvRangeCfg(lv)?.AwardRatioE);

    [Fact]
    public void Duplicated_instance_and_slot_ids_keep_the_first_with_a_warning()
    {
        // Gate and Mill share this instance ID; Gate comes first in the list and is kept.
        Assert.Equal("Gate", Table.GetTargetInsIDPSCfg("ins_gate")!.ID);
        Assert.Single(_t.Warnings, w => w.Contains("重复的边境缉毒警局实例id:ins_gate"));
        Assert.Equal("Dock", Table.GetTargetPSSlotCfg("Dock_s2")!.FID);
        Assert.Null(Table.GetTargetPSSlotCfg("x"));
    }

    [Fact]
    public void Slots_group_by_effect_and_step_within_their_station()
    {
        var dock = Row("Dock");
        // Only the third slot matches, since the effect name is compared with case and the second
        // slot begins with a small letter.
        Assert.Equal(["Dock_s3"], dock.FindTargetSlotAwardSlotCfg(EPSSlotAffect.CollectMoneyBuff).Select(s => s.ID));
        Assert.Empty(dock.FindTargetSlotAwardSlotCfg(EPSSlotAffect.CollectMoneyIntvBuff));
        var s1 = dock.GetTargetSlotCfg("Dock_s1")!;
        var s3 = dock.GetTargetSlotCfg("Dock_s3")!;
        Assert.Null(dock.GetTargetLastSlot(s1));
        Assert.Null(dock.GetTargetNextSlot(s3));
        Assert.Equal("Dock_s2", dock.GetTargetNextSlot(s1)!.ID);
        // A slot that belongs to another station yields this station's last slot, not null, so
        // pass a slot of the same station when null should mean the start.
        Assert.Equal("Dock_s3", dock.GetTargetLastSlot(Row("Gate").SlotCfgs[0])!.ID);
        Assert.Null(dock.GetTargetSlotCfg("Gate_s1"));
    }

    [Fact]
    public void A_slot_is_unlocked_only_in_the_current_occurrence_record()
    {
        var slot = Row("Dock").SlotCfgs[1];
        Assert.False(slot.IsDeDrugUnlock());
        // The unlock is found through the station's entry, matched by the slot's FID, and then
        // through the slot ID in that entry's list.
        _now.PSDataL.Add(new DeDrugPSUserDataArgs { ID = "Dock", Lv = 2, UnlockSlotIDL = { "Dock_s2" } });
        Assert.True(slot.IsDeDrugUnlock());
        Assert.Equal(2, Row("Dock").GetPSData()!.GetLv());
    }

    [Fact]
    public void Equipment_templates_bound_the_station_level()
    {
        var t = new PSEquipTemplateCfgsItem { ID = "Tpl" };
        // The higher range is added first, so neither the maximum nor the lookup may rely on the
        // list being sorted.
        foreach (var (start, end) in new[] { (21L, 31L), (1L, 21L) }) t.LvCfgs.Add(new PSEquipLvCfgs { LvStart = start, LvEnd = end, NameID = $"{start}" });
        // LvEnd is exclusive, so the highest usable level is 31 - 1 = 30. Asking for 31 finds
        // nothing and logs one warning, and a template without ranges reports -1.
        Assert.Equal(30, t.GetMaxLv());
        Assert.Equal("1", t.FindLvCfg(5)!.NameID);
        Assert.Equal("21", t.FindLvCfg(30)!.NameID);
        Assert.Null(t.FindLvCfg(31));
        Assert.Single(_t.Warnings, w => w.Contains("Is missing Lv='31' 'PoliceStationTypeLvCfgs' in ID='Tpl'"));
        Assert.Equal(-1, new PSEquipTemplateCfgsItem().GetMaxLv());
    }
}
