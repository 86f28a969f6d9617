using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>What a patrol force's equipment level rows give, as the patrol-force record reads them (the table's own lookups).</summary>
static class PFEquipRules
{
    public static PFEquipLvCfgItem? Level(this PFEquipCfgsItem equip, int lv) => equip.FindLvCfg(lv);

    public static int MaxLv(this PFEquipCfgsItem equip) => Math.Max(0, equip.GetMaxLv());

    public static int AbilityAt(this PFEquipCfgsItem equip, int lv) => equip.GetAbility(lv);

    public static int SubTimeAt(this PFEquipCfgsItem equip, int lv) => equip.GetCaseEquipLvSubTime(lv);

    // Above the ladder an item gives what its top level gives.
    public static BigNumber PlaceRwdAt(this PFEquipCfgsItem equip, int lv) => equip.GetEquipLvPlaceRwd(lv);

    public static BigNumber UpCost(this PFEquipCfgsItem equip, int lv) => equip.GetUpLvCost(lv);

    public static EPFEquipAffect Affect(this PFEquipLvCfgItem row) => row.pfEquipAffect;
}
