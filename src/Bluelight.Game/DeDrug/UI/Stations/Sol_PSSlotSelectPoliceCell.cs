/*
 * Fills one row of the list from which an officer is chosen for a slot. The list calls Init with a
 * strategy, an officer and the slot, or InitJump for the row that leads to recruitment, and hears
 * of a press through onTouched. RefreshUI then draws the portrait, skills, factors and present
 * workplace, asking the strategy for the city's records so that the cell itself depends on no
 * particular city. Two stations are involved and must not be confused: the one whose slot is being
 * filled, and the one the officer works in now.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>What a candidate cell reads of its city: the officer records, the stations and where an officer works.</summary>
public abstract class Sol_PSSlotSelectPoliceCell_Strategy
{
    public abstract Sol_PoliceHeadCell_Strategy GetPoliceHeadCellStrategy();
    public abstract IPoliceData? GetPoliceData(string policeID);
    public abstract IPSCfg? GetPSCfg(string psCfgID);
    /// <summary>
    /// Unlike the overload by ID, this gives the station the officer works in, and null when he
    /// works in none.
    /// </summary>
    public abstract IPSCfg? GetPSCfg(IPoliceData? policeData);
    public abstract PoliceStationSlotCfgs? GetWorkInPSSlotCfg(IPoliceData? policeData);
    public abstract IPSData? GetPSData(string psCfgID);
    public abstract void OpenPoliceDetails(string policeID);
}

public sealed class Sol_PSSlotSelectPoliceCell_Strategy_DeDrug : Sol_PSSlotSelectPoliceCell_Strategy
{
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public override Sol_PoliceHeadCell_Strategy GetPoliceHeadCellStrategy() => new Sol_PoliceHeadCell_Strategy_DeDrug();
    public override IPoliceData? GetPoliceData(string policeID) => Now?.FindPoliceData(policeID);
    public override IPSCfg? GetPSCfg(string psCfgID) => GameDataMgr.DeDrugPSCfgs?.GetConfig(psCfgID);
    /// <summary>
    /// A record that is null or of another city's type fails the cast and reads as an officer
    /// without a workplace.
    /// </summary>
    public override IPSCfg? GetPSCfg(IPoliceData? policeData) => (policeData as DeDrugPoliceUserDataArgs)?.GetWorkInPSCfg();
    public override PoliceStationSlotCfgs? GetWorkInPSSlotCfg(IPoliceData? policeData) => (policeData as DeDrugPoliceUserDataArgs)?.GetWorkInPSSlotCfg();
    public override IPSData? GetPSData(string psCfgID) => Now?.FindPSData(psCfgID);
    /// <summary>
    /// The popup is refreshed right after opening; if none was opened, nothing follows.
    /// </summary>
    public override void OpenPoliceDetails(string policeID) => Pop_PoliceDetails.Open_DeDrug(policeID, true)?.UpdateUI();
}

/// <summary>
/// One officer as he would serve in the slot being filled: portrait, income and interval factors, the slot's effect
/// lit once his level reaches the slot's need, his place skills, and where he works now. The last cell of the list
/// leads to recruitment instead.
/// </summary>
public sealed partial class Sol_PSSlotSelectPoliceCell : SolBase
{
    public static string templateName => "SolCellUI";

    Sol_PSSlotSelectPoliceCell_Strategy? m_Strategy;
    /// <summary>
    /// Grows to the largest number of skills shown so far; cells left over are hidden and used
    /// again.
    /// </summary>
    readonly List<Sol_PoliceSkillCell> m_SolPoliceSkillCellL = [];
    public bool isJump { get; private set; }
    public IPolice_PS? policeCfg { get; private set; }
    public PoliceStationSlotCfgs? slotCfg { get; private set; }
    /// <summary>
    /// Looked up at each read, so a changed level shows at the next refresh. Null for the
    /// recruitment row and for an officer without a record.
    /// </summary>
    public IPoliceData? policeData => m_Strategy is not null && policeCfg is not null ? m_Strategy.GetPoliceData(policeCfg.id) : null;

    /// <summary>Reports a press of the select button, or of the recruitment button, to the list.</summary>
    public Action<Sol_PSSlotSelectPoliceCell>? onTouched;

    public void Init(Sol_PSSlotSelectPoliceCell_Strategy strategy, IPolice_PS? police, PoliceStationSlotCfgs? slot)
    {
        // Lets a row that last led to recruitment serve an officer again.
        isJump = false;
        // onTouched is read when the press comes, so the list may set it before or after Init.
        m_UIBtn_Select.SetOnClick(() => onTouched?.Invoke(this));
        m_UIBtn_PoliceHead.SetOnClick(OnUIBtn_PoliceHeadClick);
        (m_Strategy, policeCfg, slotCfg) = (strategy, police, slot);
        Node.Name = nameof(Sol_PSSlotSelectPoliceCell) + "_" + (police?.id ?? "");
        RefreshUI();
    }

    public void InitJump()
    {
        isJump = true;
        // With no officer, policeData is null too, so whoever handles onTouched should look at
        // isJump first.
        policeCfg = null;
        m_UIBtn_Jump.SetOnClick(() => onTouched?.Invoke(this));
        Node.Name = nameof(Sol_PSSlotSelectPoliceCell) + "_Recruit";
        RefreshUI();
    }

    public void RefreshUI()
    {
        PoliceUI.Show(m_Tran_Police, !isJump);
        PoliceUI.Show(m_Tran_JumpToRecruit, isJump);
        // The cards are switched before this return; a recruitment row leaves the officer card's
        // old contents as they are, out of sight.
        if (isJump || policeCfg is not { } police || m_Strategy is not { } strategy) return;
        m_Sol_PoliceHeadCell?.Init(strategy.GetPoliceHeadCellStrategy(), police);
        RefreshSkills(police, strategy);
        var affect = slotCfg?.SlotSkillType ?? "";
        PoliceUI.SetSprite(m_PPImg_SlotAffectIcon, PSHelper.GetSlotAffectIconRes(affect));
        SetText(m_PPTxt_SlotAffectName, PSHelper.GetSlotAffectName(affect));
        RefreshBuffs(police, strategy);
        RefreshWork(strategy);
    }

    void RefreshSkills(IPolice_PS police, Sol_PSSlotSelectPoliceCell_Strategy strategy)
    {
        var skills = police.GetPlaceSkillCfgs();
        // The station of the slot being filled, not the one he works in now: the skills are lit by
        // whether they would count there.
        var station = slotCfg is null ? null : strategy.GetPSCfg(slotCfg.FID);
        for (var i = 0; i < skills.Count; i++)
        {
            if (i >= m_SolPoliceSkillCellL.Count && m_Tran_PlaceSkillContent is not null)
                m_SolPoliceSkillCellL.Add(Sol_PoliceSkillCell.Template.Instantiate(m_Tran_PlaceSkillContent).GetComponent<Sol_PoliceSkillCell>()!);
            // Reached only when there is no container to put new cells in; the loop ends rather
            // than index past the list.
            if (i >= m_SolPoliceSkillCellL.Count) break;
            var cell = m_SolPoliceSkillCellL[i];
            cell.Node.SetActiveTry(true);
            // A skill counts when its conditions fit the station's equipment template and type.
            // With no slot or no station row it is drawn as not valid.
            var valid = station is not null && GameDataMgr.PlaceSkillCfgs?.SkillIsFullValidCond(skills[i], station.GetPSEquipTplID(), station.GetPSType()) == true;
            cell.Init(police, strategy.GetPoliceData(police.id), skills[i], true, valid, false);
        }
        // If the row last showed three skills and this officer has two, the third cell is hidden
        // here; with none, all are.
        for (var i = skills.Count; i < m_SolPoliceSkillCellL.Count; i++) m_SolPoliceSkillCellL[i].Node.SetActiveTry(false);
    }

    void RefreshBuffs(IPolice_PS police, Sol_PSSlotSelectPoliceCell_Strategy strategy)
    {
        var record = strategy.GetPoliceData(police.id);
        // The income factor depends on level and rank, the interval percentage on rank alone.
        // Without a record the first is left blank and the second is 0, which hides it below.
        var money = record is null ? "" : PoliceHelper.GetPoliceTargetLvAndRankCollectMoneyBuf(police, record.GetLv(), record.GetRankLv()).ToString(4);
        var intv = record is null ? 0 : PoliceHelper.GetPoliceTargetLvAndRankCollectIntvBufPCT(police, record.GetRankLv());
        SetText(m_PPTxt_CollectMoneyBuf, "Shared_1007_F1".ToLanguageFormat(money));
        // At most two decimals and no trailing zeros, with a point in every locale: 12.50 gives
        // "12.5" and 12 gives "12".
        SetText(m_PPTxt_CollectMoneyIntvBuf, "Shared_1008_F1".ToLanguageFormat(intv.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)));
        // An officer who takes nothing off the interval shows no stopwatch rather than "-0%".
        PoliceUI.Show(m_Tran_CollectMoneyIntvBuf, intv > 0);
        // Asks how this officer would do in the slot on offer, before he is seated. A station
        // without a record counts as not working.
        var active = slotCfg is not null && strategy.GetPSData(slotCfg.FID) is { } ps && ps.CheckPoliceInSlotIsActiveAffect(police, slotCfg);
        if (m_PPImg_SlotAffectIcon is not null) m_PPImg_SlotAffectIcon.Grey = !active;
        if (m_PPTxt_SlotAffectName is not null) m_PPTxt_SlotAffectName.Color = active ? m_AffectNeedLvFullColor : m_AffectInvalidColor;
    }

    void RefreshWork(Sol_PSSlotSelectPoliceCell_Strategy strategy)
    {
        var record = policeData;
        var station = strategy.GetPSCfg(record);
        PoliceUI.Show(m_PPImg_InOtherPS, station is not null);
        // A free officer needs only the button's caption, since the pill naming a workplace was
        // hidden just above.
        if (station is null)
        {
            SetText(m_PPTxt_Select, "Window_City_1004".ToLanguage());
            return;
        }
        SetText(m_PPTxt_OtherPSName, station.GetNameID().ToLanguage());
        var slot = strategy.GetWorkInPSSlotCfg(record);
        if (slot is not null) PoliceUI.SetSprite(m_PPImg_OtherPSSlotIcon, PSHelper.GetSlotAffectIconRes(slot.SlotSkillType));
        // The caption differs from a free officer's, as choosing this one concerns a seat he
        // already holds.
        SetText(m_PPTxt_Select, "Window_City_1006".ToLanguage());
        // Here the question is about the slot he holds now, so this icon can be lit while the
        // effect on offer is grey, or the other way round.
        var working = strategy.GetPSData(station.GetID())?.CheckSlotIsActiveAffect(slot) == true;
        if (m_PPImg_OtherPSSlotIcon is not null) m_PPImg_OtherPSSlotIcon.Grey = !working;
    }

    public void OnUIBtn_PoliceHeadClick()
    {
        // Does nothing on a recruitment row, where policeCfg is null.
        if (policeCfg is { } police) m_Strategy?.OpenPoliceDetails(police.id);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
