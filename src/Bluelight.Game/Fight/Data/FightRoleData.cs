using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>One fighter: where it stands, its numbers, its skills and the buffs it carries. Amounts are big numbers.</summary>
public sealed class FightRoleData
{
    /// <summary>Stand-in for an HP limit of nothing, so that HP fractions never divide by zero.</summary>
    static readonly BigNumber NoLimit = new(0.001);

    public bool isDie;
    public int teamNum;
    public long slotIndex;
    public string roleCfgID;
    public ERoleType roleType;
    /// <summary>The officer's row ID for officers, the fight member row's ID for gang members.</summary>
    public string roleTypeMapCfgID;
    public BigNumber hp;
    public BigNumber atk;
    public BigNumber hpLimit;
    public BigNumber fightValue;
    public List<FightSkillData> skillLs;
    public List<FightBuffData>? buffLs;

    public FightRoleData(bool isDie, int teamNum, long slotIndex, string roleCfgID, ERoleType roleType, string roleTypeMapCfgID,
        BigNumber hp, BigNumber atk, BigNumber hpLimit, BigNumber fightValue, List<FightSkillData> skillLs, List<FightBuffData>? buffLs)
    {
        this.isDie = isDie;
        this.teamNum = teamNum;
        this.slotIndex = slotIndex;
        this.roleCfgID = roleCfgID;
        this.roleType = roleType;
        this.roleTypeMapCfgID = roleTypeMapCfgID;
        this.hp = hp;
        this.atk = atk;
        this.hpLimit = hpLimit;
        this.fightValue = fightValue;
        this.skillLs = skillLs;
        this.buffLs = buffLs;
    }

    public FightTargetData Target => new(teamNum, slotIndex);

    float Sum(Func<FightBuffData, float> share) => buffLs?.Sum(share) ?? 0f;

    /// <summary>Attack under the attack shares of its buffs, never below zero.</summary>
    public BigNumber GetTotalAtk()
    {
        var total = atk * (1 + Sum(b => b.GetAtkPCTBuff()));
        return total < BigNumber.zero ? BigNumber.zero : total;
    }

    /// <summary>HP limit under the HP-limit shares of its buffs. Buffs that take the limit to nothing or below leave a
    /// token limit, so HP never goes negative and fractions never divide by zero.</summary>
    public BigNumber GetTotalHPLimit()
    {
        var total = hpLimit * (1 + Sum(b => b.GetHPLimitPCTBuff()));
        return total <= BigNumber.zero ? NoLimit : total;
    }

    /// <summary>The damage really taken from an incoming hit: scaled by the being-hit shares, kept within the settings' range.</summary>
    public BigNumber CalculateBeingDirHitValue(BigNumber hitValue)
    {
        var m = 1 + Sum(b => b.GetBeingHitPCTBuff());
        if (GameDataMgr.GameSettings?.data?.FightBuffHitPCTLimit is { Count: >= 2 } limits)
        {
            float low = limits[0].ToFloat(0) / 100f, high = limits[1].ToFloat(0) / 100f;
            if (m < low) m = low;
            else if (m > high) m = high;
        }
        return hitValue * m;
    }

    public BigNumber CalculateRecoverValue(BigNumber recoverValue) => recoverValue;

    public bool DeductHP(BigNumber value)
    {
        hp -= value;
        if (hp < BigNumber.zero) hp = BigNumber.zero;
        return true;
    }

    public bool RecoverHP(BigNumber value)
    {
        hp += value;
        var limit = GetTotalHPLimit();
        if (hp > limit) hp = limit;
        return true;
    }

    /// <summary>Puts a buff on; buffs that move the limit in proportion carry the HP along, and HP never ends above the limit.</summary>
    public void AddBuff(FightBuffData buff)
    {
        buffLs ??= [];
        var before = GetTotalHPLimit();
        buffLs.Add(buff);
        var after = GetTotalHPLimit();
        if (buff.KeepsHPInProportion) hp = after * (hp / before).ToFloat();
        if (hp > after) hp = after;
    }

    /// <summary>Takes this very buff off, with the same HP rules as putting it on.</summary>
    public void RemoveBuff(FightBuffData buff)
    {
        buffLs ??= [];
        var before = GetTotalHPLimit();
        if (buffLs.Remove(buff) && buff.KeepsHPInProportion) hp = GetTotalHPLimit() * (hp / before).ToFloat();
        var limit = GetTotalHPLimit();
        if (hp > limit) hp = limit;
    }

    /// <summary>Marks the fighter dead, with no HP and no buffs; the action to record, or null when it had died already.</summary>
    public FightActionData? Die(EFightRoundStage stage, int actionIndex, Dictionary<int, FightTeamData> teamDataD)
    {
        if (isDie) return null;
        isDie = true;
        hp = BigNumber.zero;
        buffLs?.Clear();
        return new FightActionData(stage, actionIndex, Target, EFightActionType.Die, [], [], 0, teamDataD);
    }

    /// <summary>The death test: less than one HP left.</summary>
    public bool HPIsFullDieCond() => hp < BigNumber.one;

    public void ChangeSlotIndex(long slotIndex) => this.slotIndex = slotIndex;

    /// <summary>HP over the total HP limit, as a fraction.</summary>
    public float HPFraction() => (hp / GetTotalHPLimit()).ToFloat();
}
