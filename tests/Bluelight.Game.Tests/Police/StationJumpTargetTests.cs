using Bluelight.Game.Data;
using Bluelight.Game.UI.Police;
using static Bluelight.Game.Tests.Police.PatrolForceFixture;

namespace Bluelight.Game.Tests.Police;

/// <summary>Which force the jump to a force worth building points at: forces "free", "paid" (both open from level
/// 1) and "late" (level 9), in that order.</summary>
public sealed class StationJumpTargetTests : IDisposable
{
    readonly PatrolForceFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1, new string[0], 0)]                         // nothing built: the first, which can be built
    [InlineData(1, new[] { "free" }, 1)]                      // the next that can be built
    [InlineData(1, new[] { "free", "paid" }, 1)]              // the rest locked: the last of the built run
    [InlineData(9, new[] { "free", "paid", "late" }, 2)]      // all built: the last one
    [InlineData(9, new[] { "free", "late" }, 1)]              // a gap that can be built comes first
    [InlineData(1, new[] { "paid" }, 0)]                      // the first unbuilt but open wins over a built later one
    public void The_first_force_that_can_be_built_else_the_last_of_the_leading_built_run(int playerLv, string[] built, int expected)
    {
        GameDataMgr._CityUserData!.PlayerLv = playerLv;
        foreach (var id in built) Forces.BuildPF(id);
        Assert.Equal(expected, StationJump.ForceToBuild(StationJump.ForceOrder()));
    }

    [Fact]
    public void A_first_force_neither_built_nor_open_leaves_nothing_to_point_at()
    {
        GameDataMgr.PFCfgs!.GetConfig("free")!.UnlockPlayerLv = 5;
        GameDataMgr.PFCfgs!.GetConfig("paid")!.UnlockPlayerLv = 5;
        GameDataMgr._CityUserData!.PlayerLv = 1;
        Assert.Equal(-1, StationJump.ForceToBuild(StationJump.ForceOrder()));
    }

    [Fact]
    public void The_order_is_the_rows_order_field_with_ties_in_table_order()
    {
        GameDataMgr.PFCfgs!.GetConfig("free")!.Order = 3;
        GameDataMgr.PFCfgs!.GetConfig("paid")!.Order = 1;
        GameDataMgr.PFCfgs!.GetConfig("late")!.Order = 1;
        Assert.Equal(["paid", "late", "free"], StationJump.ForceOrder().Select(r => r.ID));
    }
}
