/*
 * Checks patrol force equipment by level, the parsing of effect flags and the link from a force to
 * its type. Equip supplies one item whose levels have a gap and a duplicate, which separates the
 * lookups that clamp a level from those that need an exact match. The type lookup goes through
 * GameDataMgr, so the type table is installed there before a force is asked for its icon or color.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.Fight;

public sealed class PatrolForceTests : IDisposable
{
    readonly TablesFixture _t = new();

    public void Dispose() => _t.Dispose();

    // Levels 1, 2 and 4: level 3 is a gap, level 2 is written twice.
    static PFEquipCfgsItem Equip()
    {
        var equip = new PFEquipCfgsItem { ID = "Radio" };
        void Level(int lv, int ability, string award, string name) => equip.PFEquipLvCfg.Add(new PFEquipLvCfgItem
        {
            Lv = lv, Ability = ability, SubCaseDur = ability / 10, PlaceAward = award, Price = award, NameID = name,
        });
        Level(1, 10, "5", "R1");
        Level(2, 20, "1K", "R2");
        // The values differ clearly from the first level 2 row, so using this one by mistake would
        // show as 99 or 9K.
        Level(2, 99, "9K", "R2b");
        Level(4, 40, "2.5K", "R4");
        return equip;
    }

    /// <summary>
    /// Only levels above the maximum are clamped: 9 reads level 4. The gap at 3 and level 0 give
    /// zero and do not borrow from a neighbour.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "0")]
    [InlineData(1, 10, 1, "5")]
    [InlineData(2, 20, 2, "1K")]
    [InlineData(3, 0, 0, "0")]
    [InlineData(9, 40, 4, "2.5K")]
    public void Clamped_values_by_level(int lv, int ability, int subDur, string award)
    {
        var equip = Equip();
        Assert.Equal(ability, equip.GetAbility(lv));
        Assert.Equal(subDur, equip.GetCaseEquipLvSubTime(lv));
        Assert.Equal(new BigNumber(award), equip.GetEquipLvPlaceRwd(lv));
    }

    [Fact]
    public void Exact_lookups_do_not_clamp()
    {
        var equip = Equip();
        Assert.Equal(4, equip.GetMaxLv());
        Assert.Null(equip.FindLvCfg(9));
        // The upgrade cost is not clamped, so it is zero beyond the last level, whereas the name
        // at level 9 is still that of level 4.
        Assert.Equal(BigNumber.zero, equip.GetUpLvCost(9));
        Assert.Equal(new BigNumber("5"), equip.GetUpLvCost(1));
        Assert.Equal("R4", equip.GetEquipLvName(9));
        Assert.Equal("", equip.GetEquipLvName(3));
    }

    /// <summary>
    /// Names are case-sensitive and may be joined by commas, a numeric text is read as the flag
    /// value, and unknown or empty text gives None.
    /// </summary>
    [Theory]
    [InlineData("PoliceHead, PoliceBody", EPFEquipAffect.PoliceHead | EPFEquipAffect.PoliceBody)]
    [InlineData("policecar", EPFEquipAffect.None)]
    [InlineData("8", EPFEquipAffect.PoliceWeapon)]
    [InlineData("", EPFEquipAffect.None)]
    public void Affect_texts_parse_to_flags(string text, EPFEquipAffect expected) =>
        Assert.Equal(expected, new PFEquipLvCfgItem { AffectType = text }.pfEquipAffect);

    [Fact]
    public void A_force_reads_its_type_and_equipment()
    {
        var types = TablesFixture.Loaded(new PFTypeCfgs { Datas = { new PFTypeCfgsItem { ID = "Traffic", IconRes = "icon_pf_traffic", Color = "#3D8BFF" } } });
        _t.Set(() => GameDataMgr.PFTypeCfgs, v => GameDataMgr.PFTypeCfgs = v, types);
        var force = new PFCfgsItem { Type = "Traffic", BuildCost = "", PFEquipCfgs = { Equip() } };
        Assert.Equal("icon_pf_traffic", force.GetPFTypeIconRes());
        Assert.Equal(Color.Parse("#3D8BFF"), force.GetPFTypeColor());
        Assert.Equal(BigNumber.zero, force.GetBuildCost());
        Assert.NotNull(force.FindEquipCfg("Radio"));
        // Equipment IDs are matched with case.
        Assert.Null(force.FindEquipCfg("radio"));
        // A type that is missing from the table falls back to an empty icon and white, so callers
        // get usable values even when the type row is null.
        var stray = new PFCfgsItem { Type = "Nowhere" };
        Assert.Null(stray.GetPFTypeCfg());
        Assert.Equal("", stray.GetPFTypeIconRes());
        Assert.Equal(Color.White, stray.GetPFTypeColor());
    }
}
