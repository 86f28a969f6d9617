using Bluelight.Game.Data;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>What a site shows and listens to; each mode that shows cases has its own.</summary>
public abstract class CaseSiteStrategy
{
    public bool isAddListener;

    public abstract void OnAddListener();
    public abstract void OnRemoveListener();
    public abstract List<List<CostumeInfo>> GetCitizensCostume(int count);
    public abstract List<List<CostumeInfo>> GetCriminalsCostume(int count);
    public abstract List<CostumeInfo> GetCurPFPoliceCostume();

    /// <summary>Each of that many officers in the force's costume, each their own person; empty before a force is sent.</summary>
    public abstract List<FigureLooks> GetCurPFPoliceLooks(int count);
}

/// <summary>A main case's site: its people are the case's, its officers wear the dispatched force's look.</summary>
public sealed class CaseSiteStrategy_MainCase(CaseIns caseIns, CaseSite caseSite) : CaseSiteStrategy
{
    public readonly CaseIns caseIns = caseIns;
    public readonly CaseSite caseSite = caseSite;

    public override void OnAddListener()
    {
        if (isAddListener) return;
        isAddListener = true;
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this, MEventType.OnPFEquipLvChanged_Args, OnPFEquipLvChanged);
    }

    public override void OnRemoveListener()
    {
        if (!isAddListener) return;
        isAddListener = false;
        MEventCentre.RemoveListener(this);
    }

    /// <summary>New equipment of the case's own force changes how its officers work and look.</summary>
    void OnPFEquipLvChanged(OnCommonDictionaryObjArgs args)
    {
        if (caseIns.GetCurPFCfg() is not { } pf || args.m_DataDic.GetValueOrDefault("PFID") as string != pf.ID) return;
        if (caseIns.CurPFWeaponIsRange()) caseSite.SetIsRange(); else caseSite.SetIsMelee();
        caseSite.RefreshPolice();
    }

    public override List<List<CostumeInfo>> GetCitizensCostume(int count) => caseIns.GetCitizensCostume(count);
    public override List<List<CostumeInfo>> GetCriminalsCostume(int count) => caseIns.GetCriminalsCostume(count);
    public override List<CostumeInfo> GetCurPFPoliceCostume() => caseIns.GetCurPFPoliceCostume();
    public override List<FigureLooks> GetCurPFPoliceLooks(int count) => caseIns.GetCurPFPoliceLooks(count);
}
