/*
 * Puts concrete questions to the shipped tables through GameDataMgr and compares the answers with
 * exact counts, IDs and English texts, so a change to the content can require a change here. xUnit
 * creates ShippedTables once for the class but a new test object for each test. The constructor
 * therefore wraps the shared tables, selects English and registers the language tables every time,
 * and Dispose releases the wrapper. Several tests also follow an ID from one table into another,
 * which catches rows that point nowhere.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.Config;

/// <summary>The shipped city, fight and event tables load and answer as the game will ask them.</summary>
public sealed class ShippedCityContentTests : IClassFixture<ShippedTables>, IDisposable
{
    readonly ShippedContent _content;

    public ShippedCityContentTests(ShippedTables tables)
    {
        _content = new(tables);
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        // The equipment names, skill descriptions and task names compared below depend on these
        // texts and on the English selected above.
        foreach (var texts in new ILanguageData?[] { GameDataMgr.GlobalLanguages, GameDataMgr.OtherLanguages }) LanguageMgr.Instance.AddLanguage(texts);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Every_patrol_force_has_full_equipment_ladders_and_changes_its_car_with_them()
    {
        var forces = GameDataMgr.PFCfgs!.GetListCopy();
        Assert.Equal(8, forces.Count);
        // The nested check reaches each piece of each force, so a single ladder that stops short
        // of level 60 fails.
        Assert.All(forces, f => Assert.All(f.PFEquipCfgs, e => Assert.Equal(60, e.GetMaxLv())));
        var car = forces[0].FindEquipCfg("Car")!;
        // At level 5 the Car piece affects the police car, and its first argument names the
        // vehicle that is then driven.
        Assert.Equal(EPFEquipAffect.PoliceCar, car.FindLvCfg(5)!.pfEquipAffect);
        Assert.Equal("veh_police_cruiser", car.FindLvCfg(5)!.AffectArgs[0]);
        Assert.True(car.GetUpLvCost(10) > car.GetUpLvCost(2));
        Assert.Equal("Police Radio", forces[0].FindEquipCfg("Radio")!.GetEquipLvName(3));
        Assert.NotEqual(BigNumber.zero, forces[0].FindEquipCfg("Radio")!.GetEquipLvPlaceRwd(1));
    }

    [Fact]
    public void The_city_can_spawn_its_citizens_and_vehicles_in_every_scene()
    {
        Assert.NotNull(GameDataMgr.RoleBehavCfgs!.GetConfig(ObjBehavCfgsItem.CivilianBehavID));
        foreach (var scene in new[] { ERoleBehavTag.Main, ERoleBehavTag.DeDrug, ERoleBehavTag.Case })
        {
            Assert.NotNull(GameDataMgr.RoleBehavMapInsCfgs!.RandomGetACanSpawnRoleInsCfg((int)scene, []));
            // The pick is random, so one run follows one vehicle per scene. Both its vehicle ID
            // and its behaviour ID must lead to an existing row.
            var vehicle = GameDataMgr.VehicleBehavMapInsCfgs!.RandomGetACanSpawnVehicleInsCfg((int)scene, [])!;
            Assert.NotNull(GameDataMgr.VehicleCfgs!.GetConfig(vehicle.VehicleID));
            Assert.NotNull(GameDataMgr.VehicleBehavCfgs!.GetConfig(vehicle.BehavID));
        }
        Assert.NotNull(GameDataMgr.AirRwdBehavCfgs!.RandomGetTargetLvBehav(1));
        Assert.Equal(3, GameDataMgr.BuildingCfgs!.GetConfig("Bld_Harbour_Crane")!.GetMaxLv());
    }

    // The placement editor offers a ground only when its art can be made: every level of every ground row has a
    // template that stands a ground, flat over a block's plot, with a body to draw.
    [Fact]
    public void Every_ground_level_has_art_that_stands_flat_over_a_plot()
    {
        // ToDictionary throws on a repeated key, so this also requires template names to be
        // unique.
        var names = Bluelight.Game.Scene.GroundTemplates.All.ToDictionary(t => t.Name);
        var levels = GameDataMgr.GroundCfgs!.GetListCopy().SelectMany(r => r.GroundLvCfg).ToList();
        Assert.NotEmpty(levels);
        Assert.All(levels, lv =>
        {
            // A failed lookup stops here with the prefab's name, which is why the template can be
            // used as non-null below.
            Assert.True(names.TryGetValue(lv.GetPrefabRes(), out var template), lv.GetPrefabRes() + " has no art");
            var node = template!.Build();
            var ground = node.GetComponent<Bluelight.Game.Scene.PlacementObj_Ground>()!;
            // Flat means more than 1 wide in X and less than 1 high in Y.
            Assert.True(ground.m_Size.X > 1 && ground.m_Size.Y < 1, lv.GetPrefabRes() + " is not a flat plot");
            // One renderer in the node or its children is enough, provided that its mesh exists
            // and has at least one position.
            Assert.Contains(node.GetComponentsInChildren<Bluelight.Engine.MeshRenderer>(), r => r.Mesh is { } m && m.Positions.Length > 0);
        });
    }

    [Fact]
    public void Skills_describe_themselves_from_their_levels()
    {
        // The figures come from level 2 of each skill and are filled into its text, so a changed
        // level value or a changed wording fails here.
        Assert.Equal("Hits two random foes for 125% of attack.", GameDataMgr.FightSkillCfgs!.GetSkillTargetLvDes("FSkill_Whistle", 2));
        Assert.Equal("A row of teammates gains 15% attack.", GameDataMgr.FightSkillCfgs.GetSkillTargetLvDes("FSkill_Rally", 2));
        Assert.Equal("Cases take 3s less.", GameDataMgr.CaseSkillCfgs!.GetSkillTargetLvDes("CSkill_QuickNotes", 2));
        // The template turns an officer's level into a skill level: 12 gives 2.
        Assert.Equal(2, GameDataMgr.SkillUpLvTemplateCfgs!.GetConfig("SkillTpl_Fight")!.GetSkillLvByPoliceLv(12));
    }

    [Fact]
    public void Fights_and_gangs_answer_their_indexes()
    {
        Assert.NotNull(GameDataMgr.CaseFightCfgs!.GetConfig("CaseFight_60"));
        // A member is found by its own ID, without naming the fight it belongs to.
        Assert.NotNull(GameDataMgr.CaseFightCfgs.GetTargetFightMebCfg("CaseFight_12_M3"));
        Assert.True(GameDataMgr.WantedFightCfgs!.GetConfig("WantedFight_30")!.GetTotalFightValue() > GameDataMgr.WantedFightCfgs.GetConfig("WantedFight_1")!.GetTotalFightValue());
        Assert.Equal(540, GameDataMgr.TrainFightCfgs!.GetMaxOrder());
        var gangs = GameDataMgr.GangsCfgs!;
        // The next gang is looked up from a gang row, and a member leads back to its gang through
        // FID.
        Assert.Equal("Gang_DonutDodgers", gangs.GetTargetNext(gangs.GetConfig("Gang_SockSnatchers"))!.ID);
        Assert.Equal("Gang_BarnacleBunch", gangs.GetGangsMebCfg("GangMeb_17")!.FID);
    }

    [Fact]
    public void The_event_town_builds_its_stations_one_after_another()
    {
        var stations = GameDataMgr.DeDrugPSCfgs!;
        var now = new DeDrugUserDataArgs();
        // The only occurrence is a fresh one with nothing built. In that state the gate may be
        // built and the station after it may not, which is the order the test is about.
        GameDataMgr._DeDrugUserData = new DeDrugUserData { m_DeDrugDataL = { now } };
        var gate = stations.GetConfig("DeaPS_Gate")!;
        // A new player builds the first station with the money an occurrence starts with, and keeps some for a level.
        Assert.False(gate.IsFreeBuildCost());
        Assert.True(gate.GetBuildCost() < new BigNumber(GameDataMgr.DeDrugSettings!.data!.DefaultMoney));
        Assert.True(gate.IsFullBuildCond());
        Assert.False(stations.GetTargetPSNext("DeaPS_Gate")!.IsFullBuildCond());
        // The instance ID must lead back to the same row it was read from.
        Assert.Equal(gate, stations.GetTargetInsIDPSCfg(gate.PoliceStationInsID));
        Assert.True(gate.GetPerCollectMoneyAmount(20) > gate.GetPerCollectMoneyAmount(5));
        Assert.Equal(50, GameDataMgr.PSEquipTemplateCfgs!.GetConfig(gate.PSEquipTemplateID)!.GetMaxLv());
        Assert.Equal(1, GameDataMgr.DeDrugMStoneCfgs!.GetCurNextMStoneCfg(BigNumber.zero)!.Order);
        Assert.Equal("DeaPolice_05", GameDataMgr.DeDrugPoliceCfgs!.Datas.First(p => p.MapCardID == "DEA_Police_05_Card").ID);
        Assert.NotNull(GameDataMgr.DeaCitySpecialAwardCfgs!.RandomGetADeaSpecAward(""));
        Assert.Equal(3, GameDataMgr.DeDrugNMCfgs!.Datas.Select(m => m.SortTag).Distinct().Count());
        // Typing the variable as INMCfg makes the calls below go through the interface. The second
        // jump value names the station to open.
        INMCfg first = GameDataMgr.DeDrugNMCfgs.GetTargetSortTypeNMCfgs(ENMSortType.A)[0];
        Assert.Equal("Level up Gate Post", first.GetName());
        Assert.Equal("DeaPS_Gate", first.GetJumpValues()[1]);
    }

    [Fact]
    public void Every_event_task_jump_carries_the_values_its_kind_reads_and_names_rows_that_exist()
    {
        foreach (var task in GameDataMgr.DeDrugNMCfgs!.Datas)
        {
            // The jump kind is text in the table, so a misspelt one is reported here with the
            // task's ID.
            Assert.True(Enum.TryParse<EJumpType>(task.JumpType, out var kind), $"{task.ID}: '{task.JumpType}'");
            var values = task.GetJumpValues();
            // The count is compared before values are read by index below, so a row with too few
            // is reported with its kind and both counts.
            Assert.True(values.Length >= kind.ValuesNeeded(), $"{task.ID}: {kind} reads {kind.ValuesNeeded()} values, has {values.Length}");
            // For these kinds the second value is a row ID: a lottery here, a station in the check
            // that follows. It must exist in its table, or the jump would name nothing.
            if (kind == EJumpType.JumpToDeaShopLottery) Assert.NotNull(GameDataMgr.DeaLotteryCfgs!.GetConfig(values[1]));
            if (kind is EJumpType.JumpToDeaPSDetail or EJumpType.JumpToDeaPSLockBubble) Assert.NotNull(GameDataMgr.DeDrugPSCfgs!.GetConfig(values[1]));
        }
        // The lottery the event's officer screens send a player to for cards.
        Assert.NotNull(GameDataMgr.DeaLotteryCfgs!.GetConfig(DeDrugJumps.CardLottery));
    }
}
