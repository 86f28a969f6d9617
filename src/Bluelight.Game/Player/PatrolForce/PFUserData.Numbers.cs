/*
 * Works out a patrol force's place reward, case time saving, ability and chance of settling a case
 * from its table row, equipment levels and captain. Overloads taking an ID look up the row and
 * pass it on, and a null row gives zero. The success chance builds on the ability, so a change to
 * the ability sum or its floor also shifts case results.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// The numbers case gameplay and the city read of a patrol force.
public sealed partial class PFUserData
{
    public PFWeaponCfgsItem? GetCurPFWeaponCfg(PFCfgsItem? pfCfg) => pfCfg is not null ? FindPFData(pfCfg.ID)?.GetWeaponCfg(pfCfg) : null;

    /// <summary>
    /// A car given by equipment wins; the row's own vehicle serves when there is none or the force
    /// has no entry.
    /// </summary>
    public VehicleCfgsItem? GetCurPoliceCarCfg(string pfID)
    {
        if (Row(pfID) is not { } row) return null;
        return FindPFData(pfID)?.GetEquipPoliceCarCfg(row) ?? GameDataMgr.VehicleCfgs?.GetConfig(row.VehicleID);
    }

    public BigNumber GetPFTotalPlaceRwd()
    {
        var sum = BigNumber.zero;
        foreach (var row in GetAllBuiltPFCfg()) sum += GetPFPlaceRwd(row);
        return sum;
    }

    public BigNumber GetPFPlaceRwd(string pfID) => GetPFPlaceRwd(Row(pfID));

    public BigNumber GetPFPlaceRwd(PFCfgsItem? pfCfg)
    {
        var sum = BigNumber.zero;
        if (pfCfg is null) return sum;
        foreach (var equip in pfCfg.PFEquipCfgs) sum += equip.GetEquipLvPlaceRwd(GetPFEquipLv(pfCfg.ID, equip.ID));
        return sum;
    }

    public int GetPFCaseSubTime(string pfID) => GetPFCaseSubTime(Row(pfID));

    public int GetPFCaseSubTime(PFCfgsItem? pfCfg)
    {
        if (pfCfg is null) return 0;
        var seconds = pfCfg.PFEquipCfgs.Sum(e => e.GetCaseEquipLvSubTime(GetPFEquipLv(pfCfg.ID, e.ID)));
        return seconds + (FindPFData(pfCfg.ID)?.GetCaptainSkillSubCaseDur() ?? 0);
    }

    public int GetPFAbility(string pfID) => GetPFAbility(Row(pfID));

    public int GetPFAbility(PFCfgsItem? pfCfg) => GetPFAbility(pfCfg, pfCfg is null ? null : FindPFData(pfCfg.ID)?.CaptainID);

    /// <summary>Captain and equipment ability, raised by the captain's skills, never below the force's floor.</summary>
    public int GetPFAbility(PFCfgsItem? pfCfg, string? captain)
    {
        if (pfCfg is null) return 0;
        // Without an entry there are no equipment levels or captain to read, so the floor stands
        // alone.
        if (FindPFData(pfCfg.ID) is not { } entry) return pfCfg.AbilityFloor;
        var equipment = entry.GetTotalPFEquipAbility(pfCfg);
        var police = GameDataMgr._PoliceUserData;
        var hasCaptain = !string.IsNullOrEmpty(captain);
        var a = hasCaptain ? (police?.GetPoliceAbility(captain!) ?? 0) + equipment : equipment;
        var pct = hasCaptain ? police?.GetCaptainSkillBuffAbilityPCT(captain!, pfCfg.ID) ?? 0 : 0;
        // The bonus covers captain and equipment together and rounds up: ability 101 at 15 percent
        // adds 16, giving 117.
        a += (int)MathF.Ceiling(pct * a * 0.01f);
        return Math.Max(a, pfCfg.AbilityFloor);
    }

    public bool IsDealCase(string pfID, out CaseUserDataArgs? caseData) =>
        (caseData = GameDataMgr._CaseUserData?.FindPFDealCaseData(pfID)) is not null;

    /// <summary>The chance from 0 to 1 that the force settles the case: sure above its difficulty, fading over the level's range.</summary>
    public float GetPFDealCaseSucPCT(PFCfgsItem? pfCfg, CaseUserDataArgs caseData)
    {
        float a = GetPFAbility(pfCfg);
        float d = caseData.CaseDiffLv;
        // Without a level row the range is 0, so the chance jumps from 0 to 1 at the difficulty;
        // testing r > 0 also prevents dividing by zero.
        float r = caseData.GetCaseLvCfg()?.RatioA ?? 0;
        if (a >= d) return 1;
        // With ability 80, difficulty 100 and range 40, this gives (80 + 40 - 100) / 40 = 0.5.
        if (r > 0 && a > d - r) return (a + r - d) / r;
        return 0;
    }

    public bool IsValidAutoAlert(string pfID) => Row(pfID) is { } row && FindPFData(pfID)?.IsValidAutoAlert(row) == true;
}
