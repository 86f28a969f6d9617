/*
 * Writes a small level table as built-in data, loads it through PlayerLvCfgs.LoadConfig and checks
 * the getters for a known level, a level past the table and a caller that changes a returned list.
 * The language manager is a shared instance, so it is cleared before filling and again on
 * disposal.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Google.Protobuf;

namespace Bluelight.Game.Tests.Data;

public sealed class PlayerLevelTests : IDisposable
{
    readonly DataFixture _data = new();
    readonly PlayerLvCfgs _levels;

    public PlayerLevelTests()
    {
        // Two rows share ID 2; the first must win, so level 2 pays 1.5K, read as 1500, and not 9.
        var table = new PlayerLvCfgs
        {
            Datas =
            {
                new PlayerLvCfgsItem { ID = "1", NameID = "Lv1", PlaceRwd = "10", OfflineLimit = 7200, PlayerTips = { "t1" } },
                new PlayerLvCfgsItem { ID = "2", NameID = "Lv2", PlaceRwd = "1.5K", OfflineLimit = 9000 },
                new PlayerLvCfgsItem { ID = "2", NameID = "Shadowed", PlaceRwd = "9" },
            },
        };
        _data.WriteBuiltin("PlayerLvCfgs", table.ToByteArray());
        _levels = PlayerLvCfgs.LoadConfig("")!;
        LanguageMgr.Instance.Clear();
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { new LanguageCfg { ID = "Lv2", English = "Patrol" } } });
    }

    public void Dispose()
    {
        LanguageMgr.Instance.Clear();
        _data.Dispose();
    }

    [Fact]
    public void A_level_answers_from_its_first_row()
    {
        Assert.Equal("Patrol", _levels.GetLvName(2));
        Assert.Equal(9000, _levels.GetOffLineLimit(2));
        Assert.Equal(new BigNumber(1500), _levels.GetPlaceRwd(2));
        Assert.Equal(2, _levels.GetConfig(2)!.GetLv());
    }

    [Fact]
    public void A_level_beyond_the_ladder_gets_the_neutral_values()
    {
        Assert.Null(_levels.GetConfig(51));
        Assert.Equal("", _levels.GetLvName(51));
        Assert.Equal(60, _levels.GetOffLineLimit(51));
        Assert.Equal(BigNumber.one, _levels.GetPlaceRwd(51));
        Assert.Empty(_levels.GetPlayerTips(51));
    }

    [Fact]
    public void The_tips_handed_out_are_a_copy()
    {
        // Were the inner list handed out, "extra" would show up in the second call.
        _levels.GetPlayerTips(1).Add("extra");
        Assert.Equal(["t1"], _levels.GetPlayerTips(1));
    }
}
