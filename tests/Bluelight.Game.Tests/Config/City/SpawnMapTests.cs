/*
 * Checks which spawn rows a tag mask can draw, for vehicles and for citizens. Loading turns each
 * row's tag names into the bits of behavTag; a draw then takes the rows that share a bit with the
 * mask and are not excluded, and picks one at random.
 */
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.City;

public sealed class SpawnMapTests
{
    static VehicleBehavMapInsCfgs Map(params (string Id, string[] Tags)[] rows)
    {
        var map = new VehicleBehavMapInsCfgs();
        foreach (var (id, tags) in rows) map.Datas.Add(new VehicleBehavMapInsCfgsItem { ID = id, Tags = { tags } });
        return TablesFixture.Loaded(map);
    }

    /// <summary>
    /// Main is 1 and Case is 4, so the row's mask is 5. Masks 1, 4 and 7 overlap it, while 2 &amp;
    /// 5 and 0 &amp; 5 are both 0.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(7, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_row_is_drawn_for_masks_that_share_a_flag(int mask, bool drawn)
    {
        var map = Map(("MC", ["Main", "Case"]));
        Assert.Equal(5, map.Datas[0].behavTag);
        Assert.Equal(drawn, map.RandomGetACanSpawnVehicleInsCfg(mask, []) is not null);
    }

    [Fact]
    public void Rows_with_misspelt_or_no_tags_are_never_drawn()
    {
        var map = Map(("lower", ["main"]), ("none", []));
        Assert.Equal(0, map.Datas[0].behavTag);
        // Mask 7 would match any of the three tags, so it is the zero behavTag that rules these
        // rows out. A null exclusion list is accepted.
        Assert.Null(map.RandomGetACanSpawnVehicleInsCfg(7, null));
    }

    [Fact]
    public void Excluded_rows_are_left_out_and_the_rest_share_the_draws_evenly()
    {
        var map = Map(("A", ["DeDrug"]), ("B", ["DeDrug"]), ("C", ["DeDrug"]));
        Assert.Null(map.RandomGetACanSpawnVehicleInsCfg(2, ["A", "B", "C"]));
        Assert.Equal("B", map.RandomGetACanSpawnVehicleInsCfg(2, ["A", "C"])!.ID);
        var counts = Enumerable.Range(0, 3000).Select(_ => map.RandomGetACanSpawnVehicleInsCfg(2, [])!.ID)
            .GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());
        // Each row expects 1000 of the 3000 draws, and 150 either way is over five standard
        // deviations.
        Assert.All(new[] { "A", "B", "C" }, id => Assert.InRange(counts.GetValueOrDefault(id), 850, 1150));
    }

    [Fact]
    public void Citizen_maps_draw_by_the_same_rule()
    {
        var map = TablesFixture.Loaded(new RoleBehavMapInsCfgs { Datas = { new RoleBehavMapInsCfgsItem { ID = "R", Tags = { "Case" }, RoleID = "Role" } } });
        Assert.Equal("R", map.RandomGetACanSpawnRoleInsCfg(4, [])!.ID);
        Assert.Null(map.RandomGetACanSpawnRoleInsCfg(1, []));
    }
}
