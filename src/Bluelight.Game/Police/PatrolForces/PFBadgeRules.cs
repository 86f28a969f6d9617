using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.Police;

/// <summary>When the red dots of the police-station page light for a patrol force.</summary>
public static class PFBadgeRules
{
    static PFUserData? Forces => GameDataMgr._PFUserData;

    /// <summary>The force may be built now.</summary>
    public static bool CanBuild(PFCfgsItem pf) => Forces is { } f && !f.IsBuild_PF(pf.ID) && f.IsUnlock_PF(pf.ID);

    /// <summary>
    /// The tag of an item's dot: force and item together. The forces' items share their IDs ("Car", "Radio"), so an
    /// item ID alone would let the last force of a recount decide the dot of every force.
    /// </summary>
    public static string EquipTag(PFCfgsItem pf, PFEquipCfgsItem equip) => pf.ID + "/" + equip.ID;

    /// <summary>The built force's item can go up a level now.</summary>
    public static bool CanRaise(PFCfgsItem pf, PFEquipCfgsItem equip, bool isBuilt) => isBuilt && Forces?.IsCanUp(pf.ID, equip.ID) == true;

    /// <summary>The officers who lead no force, in the order the player owns them.</summary>
    public static List<PoliceCfgsItem> FreeOfficers() =>
        GameDataMgr._PoliceUserData is { } police ? police.GetAllHavePoliceCfg().Where(p => !police.IsPFCaptain(p.ID, out _)).ToList() : [];

    /// <summary>A free officer would lead the built force, or lead it better than its captain does. Before captains
    /// open the dot stays dark: it would lead the player to a slot that only says they open later.</summary>
    public static bool CouldGetBetterCaptain(PFCfgsItem pf, IReadOnlyList<PoliceCfgsItem> free)
    {
        if (Forces is not { } f || !f.IsBuild_PF(pf.ID) || free.Count == 0) return false;
        if (!SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PFCaptain, false)) return false;
        if (!f.HavePFCaptain(pf.ID, out _)) return true;
        var now = f.GetPFAbility(pf);
        return free.Any(p => f.GetPFAbility(pf, p.ID) > now);
    }
}
