using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;

namespace Bluelight.Game.EmCase;

/// <summary>One row of the case table as an inquiry run needs it: its texts, type and crime-site template.</summary>
public sealed class EMCaseData
{
    public readonly string m_NameID, m_DesID, m_CaseTypeID, m_CrimePfbRes;

    public EMCaseData(CaseCfgsItem row)
    {
        m_NameID = row.NameID;
        m_DesID = row.DesID;
        m_CaseTypeID = row.CaseTypeID;
        m_CrimePfbRes = row.CrimePfbRes;
    }

    public EMCaseData(string nameID, string desID, string caseTypeID, string crimePfbRes)
    {
        m_NameID = nameID;
        m_DesID = desID;
        m_CaseTypeID = caseTypeID;
        m_CrimePfbRes = crimePfbRes;
    }
}

/// <summary>One case level of a run: its difficulty range, inquiry length, chance span, draw weight and clues.</summary>
public sealed class EMCaseLvData : IWeight
{
    public int m_CaseLv, m_CaseDiffLvMin, m_CaseDiffLvMax, m_CaseDur, m_SucRatio, m_Weight, m_RwdClue;

    public EMCaseLvData() { }

    public EMCaseLvData(WantedCaseLvCfgs cfg)
    {
        m_CaseLv = cfg.CaseLv;
        m_CaseDiffLvMin = cfg.CaseDiffLvMin;
        m_CaseDiffLvMax = cfg.CaseDiffLvMax;
        m_CaseDur = cfg.CaseDur;
        m_SucRatio = cfg.RatioA;
        m_Weight = cfg.Weight;
        m_RwdClue = cfg.RwdClueCount;
    }

    public int GetWeight() => m_Weight;
}

/// <summary>A case type the run may spawn, with its draw weight.</summary>
public sealed class EMCaseTypeData : IWeight
{
    public string m_CaseTypeID = "";
    public int m_Weight;

    public EMCaseTypeData() { }

    public EMCaseTypeData(WantedCaseTypeCfgs cfg)
    {
        m_CaseTypeID = cfg.CaseTypeID;
        m_Weight = cfg.Weight;
    }

    public int GetWeight() => m_Weight;
}

/// <summary>The captain of a force as the run saw it at its start.</summary>
public sealed class EMCaseCaptainData
{
    public RoleCfgsItem? CaptainRoleCfg;
    public PoliceQualityCfgsItem? CaptainQualityCfg;
    public List<string> SkillIconL = new();
    public long CaptainLv;

    public EMCaseCaptainData() { }

    public EMCaseCaptainData(PoliceCfgsItem captain)
    {
        CaptainRoleCfg = captain.GetRoleCfg();
        CaptainQualityCfg = captain.GetQualityCfg();
        SkillIconL = captain.GetCaseSkillCfgs().Select(s => s.IconRes).ToList();
        CaptainLv = GameDataMgr._PoliceUserData?.GetPoliceLv(captain) ?? 0;
    }
}

/// <summary>
/// A patrol force frozen at the start of a run: what the run shows and computes with. Upgrades made during the run
/// do not reach it.
/// </summary>
public sealed class EMCasePFData
{
    public string ID = "";
    public string Name = "";
    public PFTypeCfgsItem? PFType;
    public VehicleCfgsItem? PFVehicleCfg;
    public List<CostumeInfo> m_CostumeInfoL = new();
    public PFWeaponCfgsItem? m_PFWeaponCfg;
    public int Ability;
    public float SubDealTime;
    public EMCaseCaptainData? Captain;

    public EMCasePFData() { }

    /// <summary>The snapshot of a built force from the player's records.</summary>
    public EMCasePFData(PFCfgsItem row)
    {
        var pf = GameDataMgr._PFUserData;
        ID = row.ID;
        Name = pf?.GetPFName(row.ID) ?? "";
        PFType = row.GetPFTypeCfg();
        PFVehicleCfg = pf?.GetCurPoliceCarCfg(row.ID);
        m_CostumeInfoL = pf?.GetCurPoliceCostume(row.ID) ?? new();
        m_PFWeaponCfg = pf?.GetCurPFWeaponCfg(row);
        Ability = pf?.GetPFAbility(row) ?? row.AbilityFloor;
        SubDealTime = pf?.GetPFCaseSubTime(row) ?? 0;
        Captain = pf?.HavePFCaptain(row.ID, out var captain) == true && captain is not null ? new EMCaseCaptainData(captain) : null;
    }

    public bool HaveCaptain(out EMCaseCaptainData? captain)
    {
        captain = Captain;
        return captain is not null;
    }

    public Bluelight.Engine.Color GetPFTypeColor() =>
        PFType is null ? Bluelight.Engine.Color.White : Tools.GetColorHex(PFType.Color);
}

/// <summary>What one stage of an emergency case knows: where its site stands and its chance.</summary>
public sealed class EMCaseDealInfo
{
    public string CasePointID = "";
    public int SucPCT;

    public void SetSucPCT(int pct) => SucPCT = pct;
    public void SetCasePointID(string id) => CasePointID = id ?? "";
}
