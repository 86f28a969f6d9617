/*
 * Reads an equipment item's level rows: the numbers a level gives, its cost and the parts it
 * affects. Ability and time saving go through Clamped, so they hold at the top level, while place
 * reward and cost need a row for the exact level. A missing row yields zero, so callers need no
 * null check.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>What a patrol force's equipment level rows give, as the patrol-force record reads them.</summary>
[Flags]
public enum EPFEquipAffect { None = 0, PoliceCar = 1, PoliceHead = 2, PoliceBody = 4, PoliceWeapon = 8 }

static class PFEquipRules
{
    public static PFEquipLvCfgItem? Level(this PFEquipCfgsItem equip, int lv) => equip.PFEquipLvCfg.FirstOrDefault(l => l.Lv == lv);

    /// <summary>
    /// An empty ladder gives 0, where Max alone would throw.
    /// </summary>
    public static int MaxLv(this PFEquipCfgsItem equip) => equip.PFEquipLvCfg.Select(l => l.Lv).DefaultIfEmpty(0).Max();

    // Below level 1 an item gives nothing; above the ladder it gives what its top level gives.
    static PFEquipLvCfgItem? Clamped(PFEquipCfgsItem equip, int lv) => lv < 1 ? null : equip.Level(Math.Min(lv, equip.MaxLv()));

    public static int AbilityAt(this PFEquipCfgsItem equip, int lv) => Clamped(equip, lv)?.Ability ?? 0;

    public static int SubTimeAt(this PFEquipCfgsItem equip, int lv) => Clamped(equip, lv)?.SubCaseDur ?? 0;

    public static BigNumber PlaceRwdAt(this PFEquipCfgsItem equip, int lv) =>
        lv < 1 || equip.Level(lv) is not { } row ? BigNumber.zero : new BigNumber(row.PlaceAward);

    public static BigNumber UpCost(this PFEquipCfgsItem equip, int lv) => equip.Level(lv) is { } row ? new BigNumber(row.Price) : BigNumber.zero;

    /// <summary>
    /// Joins the listed names into flags, skipping ones that don't parse: "PoliceHead|PoliceBody"
    /// gives 2 | 4 = 6.
    /// </summary>
    public static EPFEquipAffect Affect(this PFEquipLvCfgItem row)
    {
        var affect = EPFEquipAffect.None;
        foreach (var name in row.AffectType.Split([',', '|', ' '], StringSplitOptions.RemoveEmptyEntries))
            if (Enum.TryParse<EPFEquipAffect>(name, out var one)) affect |= one;
        return affect;
    }
}
