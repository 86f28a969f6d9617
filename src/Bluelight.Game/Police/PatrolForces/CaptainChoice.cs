using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Police;

/// <summary>What an officer's row of the captain list offers for the force being staffed.</summary>
public enum ECaptainCellState
{
    /// <summary>The force's captain, out on a case: he cannot leave now.</summary>
    Busy,
    /// <summary>The force's captain, at the station: he may be dismissed.</summary>
    Dismiss,
    /// <summary>Leads another force.</summary>
    Taken,
    /// <summary>Leads no force and may be appointed.</summary>
    Free,
}

/// <summary>The rules of choosing a patrol force's captain: who is offered first, and what each may do.</summary>
public static class CaptainChoice
{
    static PoliceUserData? Police => GameDataMgr._PoliceUserData;
    static PFUserData? Forces => GameDataMgr._PFUserData;

    /// <summary>Every officer the player owns, the present captain first, then free officers by ability.</summary>
    public static List<PoliceCfgsItem> Candidates(PFCfgsItem pf)
    {
        var list = Police?.GetAllHavePoliceCfg() ?? [];
        list.Sort((a, b) => Compare(pf, a, b));
        return list;
    }

    /// <summary>Negative when <paramref name="a"/> should be offered before <paramref name="b"/>.</summary>
    public static int Compare(PFCfgsItem pf, PoliceCfgsItem a, PoliceCfgsItem b)
    {
        var captain = Forces?.FindPFData(pf.ID)?.CaptainID;
        int r;
        if ((r = First(a.ID == captain, b.ID == captain)) != 0) return r;
        if ((r = First(!LeadsAForce(a), !LeadsAForce(b))) != 0) return r;
        var abilityA = Police?.GetPoliceAbility(a.ID) ?? 0;
        var abilityB = Police?.GetPoliceAbility(b.ID) ?? 0;
        if (abilityA != abilityB) return abilityB.CompareTo(abilityA);
        var recordA = Police?.FindPoliceData(a.ID);
        var recordB = Police?.FindPoliceData(b.ID);
        if ((r = First(recordA is not null, recordB is not null)) != 0) return r;
        var skillA = a.GetACaseSkillCfgs();
        var skillB = b.GetACaseSkillCfgs();
        if ((r = First(skillA is not null, skillB is not null)) != 0 || skillA is null || skillB is null) return r;
        if ((r = First(a.GetTargetSkillLv(skillA, recordA) >= 1, b.GetTargetSkillLv(skillB, recordB) >= 1)) != 0) return r;
        return First(IsEffective(skillA, pf), IsEffective(skillB, pf));
    }

    static int First(bool a, bool b) => a == b ? 0 : a ? -1 : 1;

    static bool LeadsAForce(PoliceCfgsItem police) => Police?.IsPFCaptain(police.ID, out _) == true;

    /// <summary>Whether the captain's case skill works for this force's type.</summary>
    public static bool IsEffective(CaseSkillCfgsItem skill, PFCfgsItem pf) => GameDataMgr.CaseSkillCfgs?.SkillIsFullValidCond(skill, pf) == true;

    /// <summary>The force this officer leads, or null.</summary>
    public static PFCfgsItem? LedForce(PoliceCfgsItem police) => Police?.IsPFCaptain(police.ID, out var pf) == true ? pf : null;

    public static ECaptainCellState State(PFCfgsItem pf, PoliceCfgsItem police)
    {
        if (Forces is { } forces && forces.HavePFCaptain(pf.ID, out var captain) && captain!.ID == police.ID)
            return forces.IsDealCase(pf.ID, out _) ? ECaptainCellState.Busy : ECaptainCellState.Dismiss;
        return LedForce(police) is null ? ECaptainCellState.Free : ECaptainCellState.Taken;
    }

    /// <summary>Makes a free officer the force's captain; anyone else is refused and nothing changes.</summary>
    public static bool Appoint(PFCfgsItem pf, PoliceCfgsItem police)
    {
        if (Forces is not { } forces || State(pf, police) != ECaptainCellState.Free) return false;
        forces.DispatchPFCaptain(pf.ID, police.ID);
        return true;
    }

    /// <summary>Sends the officer's force out without a captain, unless that force is on a case.</summary>
    public static bool Dismiss(PoliceCfgsItem police)
    {
        if (Forces is not { } forces || LedForce(police) is not { } led || forces.IsDealCase(led.ID, out _)) return false;
        forces.DispatchPFCaptain(led.ID, "");
        return true;
    }
}
