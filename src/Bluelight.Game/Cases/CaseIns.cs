using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Cases;

/// <summary>
/// One main case on the city map while it lives: the crime at its point, the force sent to it, its status controller
/// and the sites that show it. Its save entry is the one truth about where the case stands.
/// </summary>
public sealed partial class CaseIns : CaseInsBase<CaseIns, CaseInsStatusCtrl>
{
    const string Tag = nameof(CaseIns);

    public readonly CaseUserDataArgs m_Data;

    public CaseIns(CaseUserDataArgs data) : base(new CaseMode_Strategy_Main()) => m_Data = data;

    public CaseUserDataArgs data => m_Data;
    public override string GetInsID() => m_Data.InsID;

    static CaseObserver Observer => GameObserverMgr.Instance.CaseObserver;
    static CaseSettingsItem? Settings => GameDataMgr.CaseSettings?.data;
    static int PlayerLv => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0;

    // ---- creation -------------------------------------------------------------------------------------------------

    /// <summary>A new case of a random unlocked row of the type's family, or null (the reason is logged).</summary>
    public static CaseIns? Create_ByRootType(string typeID, string crimeCasePointID)
    {
        var playerLv = PlayerLv;
        if (playerLv < 1) return Refuse(Tag, "当前玩家等级小于等于0,创建案件实例失败");
        var unlocked = GameDataMgr.CaseCfgs?.GetUnlockCfgs(playerLv) ?? [];
        if (unlocked.Count == 0) return Refuse(Tag, "当前没有已解锁的案件配置,创建案件实例失败");
        var root = GameDataMgr.CaseTypeCfgs?.GetRootType(typeID);
        if (root is null) return Refuse(Tag, "未获取到给定案件类型ID:" + typeID + "的根类型配置,创建案件实例失败");
        var family = GameDataMgr.CaseTypeCfgs!.GetAllChildTypeID(root);
        var candidates = GameDataMgr.CaseCfgs!.GetTargetTypeCfgs(unlocked, family);
        if (candidates.Count == 0)
            return Refuse(Tag, string.Format(CultureInfo.InvariantCulture, "已解锁的案件中没有给定案件类型:{0}配置,创建案件实例失败", typeID));
        return Create_ByCfg(GameDataMgr.CaseCfgs.RandomGetACaseCfg(candidates), crimeCasePointID);
    }

    /// <summary>A new case of the row, waiting for its call to be answered; nothing is stored or shown yet.</summary>
    public static CaseIns? Create_ByCfg(CaseCfgsItem? caseCfg, string crimeCasePointID)
    {
        if (caseCfg is null) return Refuse(Tag, "要创建的案件配置为空,创建案件实例失败");
        var playerLv = PlayerLv;
        if (playerLv < 1) return Refuse(Tag, "当前玩家等级小于等于0,创建案件实例失败");
        var caseLv = GameDataMgr.CasePlayerLvCfgs?.RandomGetACaseLv(playerLv) ?? 0;
        if (caseLv < 1) return Refuse(Tag, "获取到的案件等级小于等于0,创建案件实例失败");
        var diffLv = GameDataMgr.CaseLvCfgs?.RandomGetACaseDiffLv(caseLv) ?? 0;
        if (diffLv <= 0) return Refuse(Tag, "获取到的案件难度等级小于等于0,创建案件实例失败");
        var typeCfg = GameDataMgr.CaseTypeCfgs?.GetConfig(caseCfg.CaseTypeID);
        if (typeCfg is null) return Refuse(Tag, "未获取到给定案件类型ID:" + caseCfg.CaseTypeID + "的类型配置,创建案件实例失败");
        if (typeCfg.GetNeedStages() == ECaseDealStage.None) return Refuse(Tag, "案件ID:" + typeCfg.ID + "没有需要处理的阶段,创建案件实例失败");
        return new CaseIns(CreateCaseData(caseCfg, caseLv, diffLv, Settings?.CallDur ?? 0, crimeCasePointID));
    }

    /// <summary>A case around a stored entry (after a restart), or null when the entry or its row is gone.</summary>
    public static CaseIns? Create_ByCaseData(CaseUserDataArgs? caseData)
    {
        if (caseData is null) return Refuse(Tag, "给定案件用户数据为空,创建案件实例失败");
        if (GameDataMgr.CaseCfgs?.GetConfig(caseData.ID) is null)
            return Refuse(Tag, "未查找到给定案件用户数据对应的案件配置ID:" + caseData.ID + ",创建案件实例失败");
        return new CaseIns(caseData);
    }

    public static CaseUserDataArgs CreateCaseData(CaseCfgsItem caseCfg, int caseLv, int caseDiffLv, long callDur, string? crimeCasePointID)
    {
        var now = TimeHelper.GetServerTime();
        return new CaseUserDataArgs
        {
            ID = caseCfg.ID,
            InsID = Guid.NewGuid().ToString(),
            CaseLv = caseLv,
            CaseDiffLv = caseDiffLv,
            CreateTS = now,
            CrimeInfo = new CaseDealInfo(crimeCasePointID ?? "", 0, ECaseGameType.None, ""),
            ArrestInfo = new CaseDealInfo("", 0, ECaseGameType.None, ""),
            CaseStatus = ECaseStatus.None,
            ArrestID = "",
            PFID = "",
            StatusStartTS = now,
            StatusDur = callDur,
            StatusSpeedDur = 0,
            IsAutoAlert = false,
            CaseResult = ECaseResult.None,
            IsClaimRwd = false,
            CaseDispatchSourceType = ECaseDispatchSourceType.None,
        };
    }

    // ---- status ---------------------------------------------------------------------------------------------------

    protected override string logTag => Tag;
    protected override ICaseStatusRecord statusRecord => m_Data;
    protected override int crimeSucPCT => m_Data.CrimeInfo?.SucPCT ?? 0;
    protected override int arrestSucPCT => m_Data.ArrestInfo?.SucPCT ?? 0;
    protected override CaseInsStatusCtrl? CreateStatusCtrl(ECaseStatus status) => CaseInsStatusCtrl.For(status);

    // ---- play -----------------------------------------------------------------------------------------------------

    /// <summary>Sends a patrol force; ignored for a case that already has one, so a second tap never sends two.</summary>
    public void DispatchPF(PFCfgsItem? pfCfg, ECaseDispatchSourceType sourceType, bool isAutoDispatch)
    {
        if (pfCfg is null || !string.IsNullOrEmpty(m_Data.PFID)) return;
        m_Data.SetPF(pfCfg.ID, sourceType, isAutoDispatch);
        Observer.AddDealCaseIns(this);
        GameDataMgr._CaseUserData?.AddDealCaseData(m_Data);
        ChangeStatus(ECaseStatus.WaitArriveCrime, -1);
        m_CrimeSite?.RefreshPolice();
        var args = new OnCommonDictionaryObjArgs();
        args.m_DataDic["isAutoDispatch"] = isAutoDispatch;
        args.m_DataDic["pfCfg"] = pfCfg;
        args.m_DataDic["caseIns"] = this;
        MEventCentre.Broadcast(MEventType.OnDispatchPF_Args, args);
    }

    /// <summary>Pays the reward of the result once: a second claim, or a result that is neither win nor lose, pays nothing.</summary>
    public Dictionary<string, string> ClaimRwd(ECaseResult result)
    {
        var paid = new Dictionary<string, string>();
        if (m_Data.IsClaimRwd) return paid;
        float ratio = result switch
        {
            ECaseResult.Win => 1f,
            ECaseResult.Lose => Settings?.FailedRwdRatio ?? 0f,
            _ => float.NaN,
        };
        if (float.IsNaN(ratio)) return paid;
        if (GameDataMgr._CityUserData?.IsInDoubleTime() == true) ratio *= GameDataMgr._AffectUserData?.GetDoubleValue() ?? 2;
        foreach (var award in GetCaseLvCfg()?.AwardGoods ?? [])
        {
            var goods = Bag.GetGoods(award.GoodsID);
            var amount = goods.IsBigNumber
                ? (new BigNumber(award.GoodsAmount) * ratio).FloorToInt().ToString(4)
                : ((long)MathF.Floor(award.GoodsAmount.ToLong(0) * ratio)).ToString(CultureInfo.InvariantCulture);
            GameDataMgr._InBagItemUserData?.AddItemAmount(award.GoodsID, amount);
            paid[award.GoodsID] = paid.TryGetValue(award.GoodsID, out var before) ? Sum(goods.IsBigNumber, before, amount) : amount;
        }
        GameDataMgr._CaseUserData?.AddCompleteCaseCount(1);
        m_Data.SetIsClaimRwd();
        return paid;
    }

    static string Sum(bool big, string a, string b) => big
        ? (new BigNumber(a) + new BigNumber(b)).FloorToInt().ToString(4)
        : (a.ToLong(0) + b.ToLong(0)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Fixes the crime stage's chance when the inquiry starts, and whether a mini-game must be won.</summary>
    public void SetCaseStage1SucPCT()
    {
        var chance = GameDataMgr._PFUserData?.GetPFDealCaseSucPCT(GetCurPFCfg(), m_Data) ?? 0f;
        var waiting = GameDataMgr._CaseUserData?.GetCurNeedPlayGameCaseCount() ?? 0;
        m_Data.SetStageSucPCT(ECaseDealStage.Stage1, (int)(chance * 100), waiting);
        if (m_Data.GetCurNeedPlayGame()) Observer.AddCaseSideMsg_PlayGame(m_Data);
        else Observer.RemoveCaseSideMsg(m_Data);
    }

    /// <summary>A tap on the crime site: seconds off the inquiry, and only during it.</summary>
    public void OnCrimeSiteClick()
    {
        if (GetCurStatus() != ECaseStatus.Inquiry) return;
        m_Data.AddCaseStatusSpeedDur(GameDataMgr.GameSettings?.data?.MainCasePerSpeed ?? 0f);
        m_CrimeSite?.PlaySpeedFX();
    }

    /// <summary>Takes the case out of the record, the observer's lists and the map.</summary>
    public override void Destroy()
    {
        GameDataMgr._CaseUserData?.RemoveDealCaseData(m_Data);
        Observer.RemoveWaitAlertCaseIns(this);
        Observer.RemoveDealCaseIns(this);
        DestroyCrimeSite();
        DestroyArrestSite();
    }

    // ---- lookups --------------------------------------------------------------------------------------------------

    public CaseCfgsItem? GetCaseCfg() => m_Data.GetCaseCfg();
    public override CaseTypeCfgsItem? GetCaseTypeCfg() => m_Data.GetCaseTypeCfg();
    public CaseLvCfgsItem? GetCaseLvCfg() => m_Data.GetCaseLvCfg();
    public PFCfgsItem? GetCurPFCfg() => string.IsNullOrEmpty(m_Data.PFID) ? null : GameDataMgr.PFCfgs?.GetConfig(m_Data.PFID);
    public PFWeaponCfgsItem? GetCurPFWeaponCfg() => GetCurPFCfg() is { } pf ? GameDataMgr._PFUserData?.GetCurPFWeaponCfg(pf) : null;
    public override bool CurPFWeaponIsRange() => GetCurPFWeaponCfg()?.Range == true;
}
