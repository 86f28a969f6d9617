using System.Globalization;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.EmCase;

/// <summary>
/// One emergency case of an inquiry run: its record, its crime site in the scene, its status controller and the
/// people drawn for its site. Nothing of it is saved.
/// </summary>
public sealed partial class EMCaseIns : CaseInsBase<EMCaseIns, EMCaseInsStatusCtrl>
{
    static string Tag => typeof(EMCaseIns).FullName!;

    readonly EMCaseInsData m_Data;

    public EMCaseIns(EMCaseInsData data) : base(new CaseMode_Strategy_EMCase()) => m_Data = data;

    public EMCaseInsData data => m_Data;
    public override string GetInsID() => m_Data.m_InsID;

    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    // ---- creation -------------------------------------------------------------------------------------------------

    /// <summary>A case of a random row of the type's family, with a drawn level and difficulty; null (logged) when
    /// the run's data cannot make one.</summary>
    public static EMCaseIns? Create_ByRootType(string typeID, int createOrder)
    {
        var types = GameDataMgr.CaseTypeCfgs;
        var root = types?.GetRootType(typeID);
        if (root is null) return Refuse(Tag, "未获取到给定案件类型ID:" + typeID + "的根类型配置,创建案件实例失败");
        var family = types!.GetAllChildTypeID(root);
        var candidates = Run.GetTargetTypeCfgs(family);
        if (candidates.Count == 0)
            return Refuse(Tag, string.Format(CultureInfo.InvariantCulture, "案件中没有给定案件类型:{0}配置,创建案件实例失败", string.Join(",", family)));
        var caseData = Run.RandomGetACaseData(candidates);
        if (caseData is null) return Refuse(Tag, string.Format(CultureInfo.InvariantCulture, "案件中没有给定案件类型:{0}配置,创建案件实例失败", string.Join(",", family)));
        var caseLv = Run.RandomGetACaseLv();
        if (caseLv < 1) return Refuse(Tag, "获取到的案件等级小于等于0,创建案件实例失败");
        var diffLv = Run.RandomGetACaseDiffLv(caseLv);
        if (diffLv < 1) return Refuse(Tag, "获取到的案件难度等级小于等于0,创建案件实例失败");
        if (types.GetConfig(caseData.m_CaseTypeID) is null)
            return Refuse(Tag, "未获取到给定案件类型ID:" + caseData.m_CaseTypeID + "的类型配置,创建案件实例失败");
        var callDur = GameDataMgr.CaseSettings?.data?.CallDur ?? 0;
        return new EMCaseIns(CreateCaseData(createOrder, caseData, caseLv, diffLv, callDur));
    }

    public static EMCaseInsData CreateCaseData(int createOrder, EMCaseData caseData, int caseLv, int caseDiffLv, float callDur) =>
        new(createOrder, caseData, Guid.NewGuid().ToString(), caseLv, caseDiffLv, callDur);

    // ---- status ---------------------------------------------------------------------------------------------------

    protected override string logTag => Tag;
    protected override ICaseStatusRecord statusRecord => m_Data;
    protected override int crimeSucPCT => m_Data.m_CrimeInfo.SucPCT;
    protected override int arrestSucPCT => m_Data.m_ArrestInfo.SucPCT;
    protected override EMCaseInsStatusCtrl? CreateStatusCtrl(ECaseStatus status) => EMCaseInsStatusCtrl.For(status);

    // ---- dispatch and the inquiry -----------------------------------------------------------------------------------

    /// <summary>Sends a force's snapshot; a case that has a force already ignores it, so a double tap sends one.
    /// So does a call that is no longer waiting: a tap that lands as its call fails must not bring it back.</summary>
    public void DispatchPF(EMCasePFData? pf)
    {
        if (pf is null || !string.IsNullOrEmpty(m_Data.m_PFID) || m_Data.m_CaseStatus != ECaseStatus.None) return;
        m_Data.SetPF(pf.ID);
        Run.AddDealCaseIns(this);
        ChangeStatus(ECaseStatus.WaitArriveCrime, -1);
        crimeSite?.RefreshPolice();
        var args = new OnCommonDictionaryObjArgs();
        args.m_DataDic["pfCfg"] = pf;
        args.m_DataDic["caseIns"] = this;
        MEventCentre.Broadcast(MEventType.OnEMCaseDispatchPF_Args, args);
    }

    /// <summary>Fixes the crime stage's chance as the inquiry starts; the case's old side message goes.</summary>
    public void SetCaseStage1SucPCT()
    {
        var chance = GetCurPFCfg() is { } pf ? EMCaseProcedureMgr.GetPFDealCaseSucPCT(pf, m_Data) : 0f;
        m_Data.SetStageSucPCT(ECaseDealStage.Stage1, (int)(chance * 100));
        Run.RemoveCaseSideMsg(m_Data);
    }

    /// <summary>Adds the clues of the case's level to the run.</summary>
    public void ClaimRwd()
    {
        if (GetCaseLvCfg() is { m_RwdClue: > 0 } lv) Run.AddDealtCaseCount(lv.m_RwdClue);
    }

    /// <summary>Takes the case out of the run's lists and the scene, and stops its controller.</summary>
    public override void Destroy()
    {
        Run.RemoveWaitAlertCaseIns(this);
        Run.RemoveDealCaseIns(this);
        DestroyCrimeSite();
        DestroyArrestSite();
        curStatusCtrl?.Leave();
    }

    // ---- lookups --------------------------------------------------------------------------------------------------

    public EMCaseData GetCaseCfg() => m_Data.GetCaseCfg();
    public override CaseTypeCfgsItem? GetCaseTypeCfg() => m_Data.GetCaseTypeCfg();
    public EMCaseLvData? GetCaseLvCfg() => m_Data.GetCaseLvCfg();
    public EMCasePFData? GetCurPFCfg() => string.IsNullOrEmpty(m_Data.m_PFID) ? null : Run.GetPFData(m_Data.m_PFID);
    public PFWeaponCfgsItem? GetCurPFWeaponCfg() => GetCurPFCfg()?.m_PFWeaponCfg;
    public override bool CurPFWeaponIsRange() => GetCurPFWeaponCfg()?.Range == true;
}
