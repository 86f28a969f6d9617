/*
 * Decides from cached answers whether the first mission in the bar can move forward, and keeps the
 * hand on the mission button while it can. Three refresh steps fill the cache: the mission and its
 * config row, whether the row's action type matches, and whether the gear or the building is
 * within reach. Each step reads what the one before it stored, so their order matters. Event
 * handlers rerun them, and IsFullShowCond combines the results with state it reads live.
 */
using Bluelight.Engine;
using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Guide;

/// <summary>
/// For a young player whose current mission is about a patrol's gear: once that gear can be raised (or the patrol
/// built, with the money for it), the hand points at the mission button, which leads there.
/// </summary>
public sealed class GuideOptional_NMCanProgress : GuideOptionalWatch
{
    /// <summary>
    /// Inclusive: with 10, level 10 still qualifies and level 11 does not.
    /// </summary>
    public long m_MaxPlayerLv = 10;
    public EActionConditionType m_ActionCondType = EActionConditionType.PFEquipToLv;
    public GuideGroupType m_NeedGuideComplete = GuideGroupType.Guide02;

    protected override float IdleDelay => MissionDelay;

    /// <summary>
    /// Both hold their last value until a handler refreshes them, so an event that alters their
    /// inputs must lead to a refresh.
    /// </summary>
    bool m_NowNMActionTypeIsFull, m_ProgressCanChanged;
    NMUserDataArgs? m_NMData;
    NMCfgsItem? m_NMCfg;

    public bool ProgressCanChanged => m_ProgressCanChanged;

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshAll();
    }

    protected override void AddListeners()
    {
        // These two need no refresh: guide completion, the city window and open pops are read live
        // in IsFullShowCond.
        Flag<OnUIChanged_Args>(MEventType.OnUIChangedArgs);
        Flag<OnCommonStringArgs>(MEventType.OnGuideComplete_Args);
        Listen<OnCommonStringArgs>(MEventType.OnNewNMCreate_Args, _ => RefreshAllAndFlag());
        MEventCentre.AddListener(this, MEventType.OnProcedureEntryInGame_NoArgs, RefreshAllAndFlag);
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, () =>
        {
            RefreshData_ProgressChanged();
            RaiseFlag();
        });
        Listen<OnGoodsCountChanged_Args>(MEventType.OnGoodsCountChanged_Args, OnGoodsCountChanged);
        // Stores false directly, without asking the mission data; a later refresh can set it
        // again.
        Listen<OnCommonStringArgs>(MEventType.OnNMMeet_Args, _ =>
        {
            m_ProgressCanChanged = false;
            RaiseFlag();
        });
    }

    // Money only matters when it can change the answer: spending while the gear is within reach, earning while not.
    void OnGoodsCountChanged(OnGoodsCountChanged_Args args)
    {
        if (args.m_ID != Bag.Money.GoodsID) return;
        var wanted = args.m_ChangedType switch
        {
            EValueChangedType.Reduce => m_ProgressCanChanged,
            EValueChangedType.Increase => !m_ProgressCanChanged,
            _ => true,
        };
        if (!wanted) return;
        RefreshData_ProgressChanged();
        RaiseFlag();
    }

    void RefreshAllAndFlag()
    {
        RefreshAll();
        RaiseFlag();
    }

    void RefreshAll()
    {
        RefreshData_NMData();
        RefreshData_ActionType();
        RefreshData_ProgressChanged();
    }

    /// <summary>
    /// True while the level is at or below the maximum, and false until the data is ready.
    /// </summary>
    public bool PlayerLvIsFull() => DataReady && PlayerLv <= m_MaxPlayerLv;

    public void RefreshData_NMData()
    {
        m_NMData = null;
        m_NMCfg = null;
        // Both fields are already null here, so a null or empty mission list leaves no stale
        // mission for the later steps.
        if (!PlayerLvIsFull() || GameDataMgr._NMUserData?.GetNowInBarNMData() is not [var first, ..]) return;
        m_NMData = first;
        m_NMCfg = GameDataMgr.NMCfgs?.GetConfig(first.ID);
    }

    public void RefreshData_ActionType()
    {
        m_NowNMActionTypeIsFull = false;
        // Compared by the enum member's name, so renaming the member would break the match.
        if (PlayerLvIsFull() && m_NMCfg is { } row) m_NowNMActionTypeIsFull = row.GetActionType() == m_ActionCondType.ToString();
    }

    public void RefreshData_ProgressChanged()
    {
        m_ProgressCanChanged = false;
        if (!PlayerLvIsFull() || m_NMCfg is not { } row || m_NMData is null || !m_NowNMActionTypeIsFull) return;
        // Indexes 1 and 2 are read, so a row with only two values leaves the answer false.
        if (row.GetActionValues() is not { Length: > 2 } values) return;
        var (pfID, equipID) = (values[1], values[2]);
        if (GameDataMgr.PFCfgs?.GetConfig(pfID) is not { } pf || GameDataMgr._PFUserData is not { } forces) return;
        if (forces.IsBuild_PF(pfID)) m_ProgressCanChanged = forces.IsCanUp(pfID, equipID);
        else m_ProgressCanChanged = forces.IsUnlock_PF(pfID) && new BigNumber(Bag.Money.Count) >= pf.GetBuildCost();
    }

    public override bool IsFullShowCond() =>
        NoGroup && DataReady && GameDataMgr._GuideUserData?.IsGuideComplete(m_NeedGuideComplete) == true
        && m_NowNMActionTypeIsFull && m_ProgressCanChanged && CityWindow is not null && NoPop;

    protected override IEnumerator Point()
    {
        if (!IsFullShowCond() || CityWindow?.m_Group_CityResident?.m_UIBtn_NM is not { } button) yield break;
        GuideManager.HideHandTipClick();
        Follow(button.Node, GuideOptional_NM10.ButtonOffset, button, EGuideHandTipsDir.DR);
        while (!Gone(button) && !button.waitUntilClickFlag && IsFullShowCond())
        {
            // Puts the hand back if it was hidden while the conditions still hold.
            if (!IsHandShowing) Follow(button.Node, GuideOptional_NM10.ButtonOffset, dir: EGuideHandTipsDir.DR);
            yield return null;
        }
    }
}
