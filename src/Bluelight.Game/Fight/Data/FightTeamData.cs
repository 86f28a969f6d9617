using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>One side of a fight: its slots and the fighters in them, kept in the order they were added. Team 0 is the
/// player's police, team 1 the gang. Slots 1 to 3 are the front row and 4 to 6 the back row; slot k stands before k + 3.</summary>
public sealed partial class FightTeamData
{
    public const string logTag = "FightTeamData";
    public const int PoliceTeam = 0;
    public const int GangsTeam = 1;

    public int teamNum;
    public int slotCount;
    public string teamIconRes;
    public List<FightRoleData>? teamRoleLs;

    public FightTeamData(int teamNum, int slotCount, string teamIconRes, List<FightRoleData>? teamRoleLs)
    {
        this.teamNum = teamNum;
        this.slotCount = slotCount;
        this.teamIconRes = teamIconRes;
        this.teamRoleLs = teamRoleLs;
    }

    IEnumerable<FightRoleData> Roles => teamRoleLs ?? Enumerable.Empty<FightRoleData>();

    /// <summary>The first fighter in list order standing in that slot, dead or alive.</summary>
    public FightRoleData? GetSlotRoleData(long slotIndex) => Roles.FirstOrDefault(r => r.slotIndex == slotIndex);

    public bool IsSlotHaveRole(long slotIndex) => GetSlotRoleData(slotIndex) is not null;

    /// <summary>The lowest free slot; 0 when every slot is taken.</summary>
    public long GetAEmptySlotIndex()
    {
        for (var slot = 1; slot <= slotCount; slot++)
            if (!IsSlotHaveRole(slot)) return slot;
        return 0;
    }

    public FightRoleData? FindPoliceRoleData(string policeCfgID) =>
        Roles.FirstOrDefault(r => r.roleType == ERoleType.Police && r.roleTypeMapCfgID == policeCfgID);

    public bool IsPoliceInTeam(string policeCfgID) => FindPoliceRoleData(policeCfgID) is not null;

    public bool RemovePoliceFromTeam(string policeCfgID)
    {
        if (FindPoliceRoleData(policeCfgID) is { } role) teamRoleLs!.Remove(role);
        return true;
    }

    /// <summary>Swaps what stands in two slots; either may be empty.</summary>
    public bool ChangeSlotRole(long slotIndexA, long slotIndexB)
    {
        var a = GetSlotRoleData(slotIndexA);
        var b = GetSlotRoleData(slotIndexB);
        a?.ChangeSlotIndex(slotIndexB);
        b?.ChangeSlotIndex(slotIndexA);
        return true;
    }

    /// <summary>HP of the living fighters.</summary>
    public BigNumber GetCurTotalHP() => Roles.Where(r => !r.isDie).Aggregate(BigNumber.zero, (sum, r) => sum + r.hp);

    /// <summary>Total HP limits of every fighter, the dead too; a token amount when that is nothing.</summary>
    public BigNumber GetCurTotalHPLimit()
    {
        var sum = Roles.Aggregate(BigNumber.zero, (s, r) => s + r.GetTotalHPLimit());
        return sum == BigNumber.zero ? new BigNumber(0.001) : sum;
    }

    /// <summary>Fight values of every fighter, the dead too; it orders the teams and never changes in a fight.</summary>
    public BigNumber GetCurTotalFightValue() => Roles.Aggregate(BigNumber.zero, (sum, r) => sum + r.fightValue);

    /// <summary>Whether no fighter of the team is alive; a team without fighters counts.</summary>
    public bool IsAllDie() => Roles.All(r => r.isDie);
}
