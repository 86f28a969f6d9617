using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>How far one level-up goes: one level, or as far as the money pays up to the end of the level range.</summary>
public enum EUpLvMode { UpToNextLv = 0, UpToCurRangeMaxLv = 1 }

/// <summary>
/// The detail of a built event station: its level and level-range name, a bar through the range with the levels the
/// money pays for now, the income per collection now and after them, the collection interval, the level-up button
/// (tap, or hold to repeat) with its price, and one cell per slot.
/// </summary>
public sealed partial class Group_PSBuildedInfo_DeDrug : GroupBase
{
    public static string templateName => "GroupUI";

    // Shared by every detail and kept for the run: the player's choice survives closing and changing stations.
    sealed class ChosenMode { public EUpLvMode Mode = EUpLvMode.UpToCurRangeMaxLv; }
    static EUpLvMode m_UpLvMode { get => GameWorld.Launch.Own<ChosenMode>().Mode; set => GameWorld.Launch.Own<ChosenMode>().Mode = value; }
    public static EUpLvMode upLvMode => m_UpLvMode;

    const float HoldStep = 0.3f;

    Group_PSDetail_DeDrug? m_RelyPS;
    bool m_IsSyncProgress;
    long m_LastLv;
    Tween? m_LvFillAmountSeq;
    List<PropertyChangeTxt>? m_PropertyChangeTxtPoolL;
    List<Sol_DeDrugPSSlotCell>? m_SolPoliceCellL;

    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
    DeDrugPSCfgsItem? Row => m_RelyPS?.curPSCfg;
    DeDrugPSUserDataArgs? Data => m_RelyPS?.psData;

    public void Init(Group_PSDetail_DeDrug relyPS) => m_RelyPS = relyPS;

    public void InitData(bool needSyncPgs)
    {
        m_SolPoliceCellL ??= [];
        m_PropertyChangeTxtPoolL ??= [];
        if (needSyncPgs) m_IsSyncProgress = false;
        m_LastLv = 0;
    }

    public void RefreshUI()
    {
        RefreshPSEquipLvInfoUI();
        RefreshPrewAddLvInfoUI();
        RefreshPSSlotUI();
    }

    public void AddListener()
    {
        m_UIBtn_UpLv.SetOnClick(OnUIBtn_UpLvClick);
        m_UIBtn_UpLv.SetOnDown(OnUIBtn_UpLvDown);
        m_UIBtn_UpLv.SetOnUp(OnUIBtn_UpLvUp);
        m_UIBtn_UpLvToMax.SetOnClick(OnUIBtn_UpLvToMaxClick);
        m_UIBtn_UpLvToNext.SetOnClick(OnUIBtn_UpLvToNextClick);
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnBagGoodsItemCountChanged);
    }

    public void RemoveListener() => MEventCentre.RemoveListener(this);

    protected override void OnDisable() => OnUIBtn_UpLvUp();

    public void OnUIBtn_UpLvToMaxClick() => SetMode(EUpLvMode.UpToCurRangeMaxLv);
    public void OnUIBtn_UpLvToNextClick() => SetMode(EUpLvMode.UpToNextLv);

    void SetMode(EUpLvMode mode)
    {
        m_UpLvMode = mode;
        RefreshPSEquipLvInfoUI();
        RefreshPrewAddLvInfoUI();
    }

    public void OnBagGoodsItemCountChanged(OnGoodsCountChanged_Args _)
    {
        RefreshPSEquipLvInfoUI();
        RefreshPrewAddLvInfoUI();
    }

    long PreviewLevels(out BigNumber total, out bool toRangeEnd)
    {
        total = BigNumber.zero;
        toRangeEnd = false;
        return Row is { } row && Data is { } data
            ? PSHelper.GetDeDrugTotalPrewAddLv(data.Lv, row, m_UpLvMode == EUpLvMode.UpToNextLv, out total, out toRangeEnd)
            : 0;
    }

    /// <summary>One level-up step: pays what the preview counts and raises the station by that many levels.</summary>
    public void UpLvPSEquipLv(bool isShowMsg)
    {
        if (Row is not { } row || m_RelyPS?.psEquipLvCfg is null || Data is not { } data || Now is not { } now) return;
        var n = PreviewLevels(out var total, out var toRangeEnd);
        if (n < 1)
        {
            if (now.PSIsMaxLv(row.ID) || !isShowMsg) return;
            var cost = row.GetUpLvCostMoneyAmount(data.Lv);
            var missing = "";
            GameDataMgr._InBagItemUserData?.CheckConsume(Bag.DEA_money.GoodsID, cost.ToString(8), out missing);
            UIMgr.ShowMessageCenter("Shared_1002_F3".ToLanguageFormat(Bag.DEA_money.IconRes, Bag.DEA_money.ItemName, missing.ShownAmountText()));
            return;
        }
        if (!Bag.DEA_money.Release(total.ToString(8)))
        {
            if (isShowMsg) UIMgr.ShowMessageCenter("Shared_1001");
            return;
        }
        now.ChangePSLv(row.ID, data.Lv + n);
        m_RelyPS.InitData(row.ID, false);
        m_RelyPS.RefreshUI();
        if (toRangeEnd) ShowPSUpLvFX();
    }

    BigNumber IncomeNow() => Data?.GetCurPerCollectMoneyAmount() ?? BigNumber.zero;

    public void OnUIBtn_UpLvClick() => StepAndFloat(true);

    void StepAndFloat(bool isShowMsg)
    {
        var before = IncomeNow();
        UpLvPSEquipLv(isShowMsg);
        var after = IncomeNow();
        if (after != before) FloatIncrease((after - before).ToShown());
    }

    public void OnUIBtn_UpLvDown()
    {
        StopRoutine(nameof(ITryKeepUpLv));
        if (Node.ActiveInHierarchy) StartRoutine(ITryKeepUpLv(), nameof(ITryKeepUpLv));
    }

    public void OnUIBtn_UpLvUp() => StopRoutine(nameof(ITryKeepUpLv));

    IEnumerator ITryKeepUpLv()
    {
        var wait = new WaitSeconds(HoldStep);
        yield return wait;
        while (true)
        {
            StepAndFloat(false);
            yield return wait;
        }
    }

    /// <summary>The slot cell of that slot, or null; lessons point at it.</summary>
    public Sol_DeDrugPSSlotCell? FindTargetSlotIDSlot(string slotID) =>
        m_SolPoliceCellL?.FirstOrDefault(c => c.IsAlive() && c.cfg?.ID == slotID);

    public void PlaySlotUnlockAnim(string slotID, Action? onAnimEnd) => FindTargetSlotIDSlot(slotID)?.PlayUnlockAnim(onAnimEnd);

    /// <summary>A new level range reached: the station's building puffs as it takes its new look, the way a block
    /// of the main city puffs when it is built.</summary>
    public void ShowPSUpLvFX()
    {
        if (Row is not { } row || View_DeDrug.FindPSPlacementObjIns(row.ID) is not { } building) return;
        Game.UI.Cases.Bub_CABlockBuild.PlayBuildSmoke(building.Node, building.Node.InverseTransformPoint(building.GetCenterPos()));
    }
}
