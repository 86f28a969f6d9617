/*
 * Checks how buildings and grounds find their level rows, and how a level row answers through
 * IPlaceableData. A level row holds only its own columns and the FID of its piece, so name and
 * tags come from the piece's row in GameDataMgr.
 */
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.City;

public sealed class PlacementTests : IDisposable
{
    readonly TablesFixture _t = new();

    public void Dispose() => _t.Dispose();

    static BuildingCfgsItem Building(string id, params (long Lv, string Prefab)[] levels)
    {
        var row = new BuildingCfgsItem { ID = id, NameID = "Name_" + id, Tags = { "UpLvFX" } };
        foreach (var (lv, prefab) in levels) row.BuildingLvCfg.Add(new BuildingLvCfgItem { FID = id, Lv = lv, PrefabName = prefab });
        return row;
    }

    [Fact]
    public void Level_lookup_finds_the_first_row_of_a_level_and_misses_give_nothing()
    {
        var row = Building("B", (1, "b1"), (2, "b2a"), (2, "b2b"), (3, "b3"));
        // Two rows share level 2, and the first in the list is returned. A missing level gives
        // null here, but an empty string from GetPrefabRes.
        Assert.Equal("b2a", row.GetTargetLvBuildingCfg(2)!.PrefabName);
        Assert.Null(row.GetTargetLvBuildingCfg(5));
        Assert.Equal("", row.GetPrefabRes(9));
        Assert.Equal("b3", row.GetPrefabRes(3));
    }

    [Fact]
    public void The_highest_level_does_not_depend_on_file_order()
    {
        var ground = new GroundCfgsItem { ID = "G" };
        // The highest level is deliberately not last, so taking the last row would give 2.
        foreach (var lv in new long[] { 1, 3, 2 }) ground.GroundLvCfg.Add(new GroundLvCfgItem { FID = "G", Lv = lv });
        Assert.Equal(3, ground.GetMaxLv());
        ground.GroundLvCfg.Add(new GroundLvCfgItem { FID = "G", Lv = 9 });
        // The first call keeps its result, so the level 9 row added afterwards is not seen. Level
        // rows must be complete before GetMaxLv is first called.
        Assert.Equal(3, ground.GetMaxLv());
    }

    [Fact]
    public void Level_rows_answer_the_grid_through_their_piece()
    {
        var table = TablesFixture.Loaded(new BuildingCfgs { Datas = { Building("Crane", (1, "crane_1")) } });
        _t.Set(() => GameDataMgr.BuildingCfgs, v => GameDataMgr.BuildingCfgs = v, table);
        _t.Texts(("Name_Crane", "Harbour crane"));
        IPlaceableData level = table.Datas[0].BuildingLvCfg[0];
        Assert.Equal("Crane", level.GetCfgID());
        Assert.Equal("Harbour crane", level.GetName());
        Assert.Equal(EPlacementType.Building, level.GetPlacementType());
        Assert.Equal("crane_1", level.GetPrefabRes());
        Assert.True(level.IsTargetTag(EPlaceableTag.UpLvFX));
        Assert.False(level.IsTargetTag(EPlaceableTag.UpLvLight));
        // A level row whose FID matches no building answers false instead of throwing. Tag names
        // are also matched by case, as the next line shows.
        Assert.False(new BuildingLvCfgItem { FID = "Gone" }.IsTargetTag(EPlaceableTag.UpLvFX));
        Assert.False(new BuildingCfgsItem { Tags = { "uplvfx" } }.IsTargetTag(EPlaceableTag.UpLvFX));
        Assert.Equal(EPlacementType.Ground, new GroundLvCfgItem().GetPlacementType());
    }
}
