/*
 * Holds the selection for one slot and carries out the change the player picks. Show locks the
 * city camera, loads the station, slot and officer through InitData and then draws them; Hide
 * undoes the lock and reports through the callback whether a change was made. Taking an officer
 * off or seating another raises m_IsChangePolice before Hide, which reads and clears it. InitData
 * also records the income and the effect's state, the "before" side of the comparison that Hide
 * opens. Level and rank events run Show again while the group is visible.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// Puts an event officer into one slot of a built station, takes the slot's officer off work or replaces him: the
/// slot's effect and what it asks for, a flag per slot of the station, the present officer, and the officers of the
/// slot's job who could take it, best earner first, ending in a cell that leads to the raffle. Once the slot changed,
/// hiding compares the station's income and the slot's effect before and after.
/// </summary>
public sealed partial class Group_PSSlotSelectPolice_DeDrug : GroupBase
{
    public static string templateName => "GroupUI";

    /// <summary>
    /// Receives true if a change was made while the group was open; handed over once, then dropped.
    /// </summary>
    Action<bool>? m_OnHideAction;
    bool m_IsChangePolice;
    /// <summary>
    /// Income per collection as InitData found it, before any change made here.
    /// </summary>
    BigNumber m_OldAward = BigNumber.zero;
    bool m_OldIsOpen;
    string m_PSCfgID = "", m_PSSlotCfgID = "";
    DeDrugPSCfgsItem? m_PSCfg;
    DeDrugPSUserDataArgs? m_PSData;
    PoliceStationSlotCfgs? m_CurPSSlotCfg;
    DeDrugPoliceCfgsItem? m_CurSlotPoliceCfg;
    DeDrugPoliceUserDataArgs? m_CurSlotPoliceData;
    /// <summary>
    /// The table's rows in order; the null entry stands for the raffle cell.
    /// </summary>
    readonly List<DeDrugPoliceCfgsItem?> m_CurSlotCanSelectPoliceL = [];
    Sol_MapPoliceCell? m_CurSolMapPoliceCell;
    readonly List<Sol_PoliceSkillCell> m_SolPoliceSkillCellL = [];
    readonly List<Sol_PoliceSlotFlag> m_SolPoliceSlotFlagL = [];

    public IReadOnlyList<DeDrugPoliceCfgsItem?> curSlotCanSelectPoliceL => m_CurSlotCanSelectPoliceL;
    /// <summary>
    /// Looked up on each use instead of being kept, and null while there is no event data, so
    /// callers test it first.
    /// </summary>
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_UIBtn_Close.SetOnClick(Hide);
        m_UIBtn_OffWork.SetOnClick(OnUIBtn_OffWorkClick);
        m_UIBtn_Help.SetOnClick(() => m_Tran_Detail?.SetActiveTry(!m_Tran_Detail.ActiveSelf));
        // The help panel is itself a button, so a tap on it closes it just as the help button
        // does.
        if (m_Tran_Detail is not null) Game.UI.Kit.Kit.MakeButton(m_Tran_Detail).SetOnClick(() => m_Tran_Detail.SetActiveTry(false));
        if (m_TV_Policce is not null) m_TV_Policce.BindCell = setCellData;
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugPoliceLvChanged_Args, OnPoliceLvChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugPoliceRankChanged_Args, OnPoliceRankChanged);
    }

    protected override void OnDestroy()
    {
        // Both listeners were added with this object as owner, so one call by owner drops them.
        MEventCentre.RemoveListener(this);
        base.OnDestroy();
    }

    public void Show(string psCfgID, string psSlotCfgID, Action<bool>? onHideAction)
    {
        // Held until Hide unlocks it, so the group has to be closed through Hide and not by
        // switching its node off.
        View_DeDrug.GetCitySceneCam()?.LockCamUpdatePosAndScale();
        m_OnHideAction = onHideAction;
        Node.SetActiveTry(true);
        m_Tran_Detail?.SetActiveTry(false);
        // InitData has to run before RefreshUI, which only reads the fields it sets.
        InitData(psCfgID, psSlotCfgID);
        RefreshUI();
    }

    public void Hide()
    {
        // A second call does nothing, so the camera is not unlocked twice and the callback does
        // not run again.
        if (!Node.ActiveSelf) return;
        View_DeDrug.GetCitySceneCam()?.UnlockCamUpdatePosAndScale();
        Node.SetActive(false);
        // Callback and flag are copied and cleared before anything is invoked, so a callback that
        // calls Show again keeps the new callback it passes.
        var action = m_OnHideAction;
        m_OnHideAction = null;
        var changed = m_IsChangePolice;
        m_IsChangePolice = false;
        if (changed && m_PSData is { } station)
        {
            // A skill type that does not parse, or parses to an undefined value, is presented as
            // AutoCollectMoney.
            var affect = CfgEnum.TryParse<EPSSlotAffect>(m_CurPSSlotCfg?.SlotSkillType ?? "", out var v) && Enum.IsDefined((EPSSlotAffect)v)
                ? (EPSSlotAffect)v : EPSSlotAffect.AutoCollectMoney;
            // The old values come from InitData, while the new ones are read from the station now,
            // after the officers were moved.
            Pop_WorkPoliceChanged.Open(m_OldAward, station.GetCurPerCollectMoneyAmount(), affect, m_OldIsOpen, station.CheckSlotIsActiveAffect(m_CurPSSlotCfg));
        }
        action?.Invoke(changed);
    }

    public void InitData(string psCfgID, string psSlotCfgID)
    {
        (m_PSCfgID, m_PSSlotCfgID) = (psCfgID, psSlotCfgID);
        m_PSCfg = GameDataMgr.DeDrugPSCfgs?.GetConfig(psCfgID);
        m_PSData = Now?.FindPSData(psCfgID);
        m_CurPSSlotCfg = m_PSCfg?.GetTargetSlotCfg(psSlotCfgID);
        m_OldAward = m_PSData?.GetCurPerCollectMoneyAmount() ?? BigNumber.zero;
        m_OldIsOpen = m_PSData?.CheckSlotIsActiveAffect(m_CurPSSlotCfg) == true;
        // An empty id means an empty slot; both officer fields then become null and the red dot is
        // registered under "default".
        var officer = m_PSData?.GetTargetSlotPoliceCfgID(psSlotCfgID) ?? "";
        m_CurSlotPoliceCfg = officer.Length > 0 ? GameDataMgr.DeDrugPoliceCfgs?.GetConfig(officer) : null;
        m_CurSlotPoliceData = m_CurSlotPoliceCfg is null ? null : Now?.FindPoliceData(officer);
        m_PoliceUpLvRedDotNode?.ReRegisterReddot(RedDotTypes.DeaPolice_LvUp_Item, m_CurSlotPoliceCfg is null ? "default" : officer);
        // Comes last because the filter needs the slot config and the present officer set above.
        FillCandidates();
    }

    // The owned officers of the slot's job, the present one left out, best money factor first; then the raffle cell.
    void FillCandidates()
    {
        m_CurSlotCanSelectPoliceL.Clear();
        if (Now is { } now && m_CurPSSlotCfg is { } slot)
        {
            // An owned officer without a record is ranked by his factor at level 0 and rank 0.
            BigNumber Buff(DeDrugPoliceCfgsItem r) => now.FindPoliceData(r.ID) is { } d
                ? now.GetPoliceTargetLvAndRankCollectMoneyBuf(r.ID, d.Lv, d.RankLv) : now.GetPoliceTargetLvAndRankCollectMoneyBuf(r.ID, 0, 0);
            m_CurSlotCanSelectPoliceL.AddRange(now.GetAllHavePoliceCfg()
                .Where(r => r.ID != m_CurSlotPoliceCfg?.ID && string.Equals(r.JobType, slot.NeedPoliceJob, StringComparison.Ordinal))
                .OrderByDescending(Buff, s_byAmount));
        }
        // Added even when event data or the slot is missing, so the table has at least one row
        // after InitData.
        m_CurSlotCanSelectPoliceL.Add(null);
    }

    /// <summary>
    /// Built from the &lt; and &gt; operators. Equal amounts give 0, and as OrderByDescending is
    /// stable, such officers keep the order of the owned list.
    /// </summary>
    static readonly Comparer<BigNumber> s_byAmount = Comparer<BigNumber>.Create((a, b) => a < b ? -1 : a > b ? 1 : 0);

    public int numberOfCellsInTableView() => m_CurSlotCanSelectPoliceL.Count;

    public void setCellData(Node node, int index)
    {
        if (index >= m_CurSlotCanSelectPoliceL.Count || node.GetComponent<Sol_PSSlotSelectPoliceCell>() is not { } cell) return;
        cell.onTouched = tableCellTouched;
        if (m_CurSlotCanSelectPoliceL[index] is { } row) cell.Init(new Sol_PSSlotSelectPoliceCell_Strategy_DeDrug(), row, m_CurPSSlotCfg);
        else cell.InitJump();
    }

    public void tableCellTouched(Sol_PSSlotSelectPoliceCell cell)
    {
        if (cell.isJump)
        {
            // The group closes first, which frees the camera and runs the callback before the jump
            // leads away.
            Hide();
            JumpHelper.Jump(new DefaultJump(EJumpType.JumpToDeaShopLottery, "1", DeDrugJumps.CardLottery));
            return;
        }
        if (cell.policeData is not DeDrugPoliceUserDataArgs record) return;
        // An officer who works nowhere is seated at once; one already at work in a station is
        // moved only after the player agrees.
        if (!record.IsWorkInPS())
        {
            OnIsChangePolice(cell);
            return;
        }
        Pop_CommonTip.OpenChangePoliceWorkTip(cell.policeCfg?.GetPoliceName() ?? "")?
            .SetAgreeAction(tip => { tip.Close(); OnIsChangePolice(cell); })
            .SetCancelAction(tip => tip.Close());
    }

    /// <summary>
    /// The flag has to be up before Hide, which takes it as the sign to open the comparison and to
    /// report a change.
    /// </summary>
    public void OnUIBtn_OffWorkClick()
    {
        m_IsChangePolice = true;
        if (m_CurSlotPoliceCfg is { } officer && Now is { } now)
        {
            now.PoliceWorkOff(officer.ID);
            Hide();
        }
    }

    /// <summary>Seats the cell's officer: this slot's officer and the chosen one's old seat are freed first.</summary>
    public void OnIsChangePolice(Sol_PSSlotSelectPoliceCell cell)
    {
        m_IsChangePolice = true;
        if (Now is { } now)
        {
            // The slot is emptied before the new officer is put on.
            if (m_CurSlotPoliceCfg is { } present) now.PoliceWorkOff(present.ID);
            // Applies only if the chosen officer still has a seat, so that he is not listed in two
            // places once PoliceWorkOn runs.
            if (cell.policeData is DeDrugPoliceUserDataArgs { } chosen && chosen.IsWorkInPS()) now.PoliceWorkOff(chosen.ID);
            if (cell.policeCfg is { } row && m_PSCfg is not null && m_CurPSSlotCfg is not null) now.PoliceWorkOn(row.id, m_PSCfg.ID, m_CurPSSlotCfg.ID);
        }
        Hide();
    }

    public void OnPoliceLvChanged(OnCommonStringArgs _) => ShowAgain();
    public void OnPoliceRankChanged(OnCommonStringArgs _) => ShowAgain();

    /// <summary>
    /// Passes its own callback back in, so the caller still hears of the closing. InitData runs
    /// again too, which sorts the candidates by the new factors and takes a fresh baseline: income
    /// gained by a level-up in between is not part of the later comparison.
    /// </summary>
    void ShowAgain()
    {
        if (Node.ActiveSelf && m_PSCfg is { } row) Show(row.ID, m_PSSlotCfgID, m_OnHideAction);
    }
}
