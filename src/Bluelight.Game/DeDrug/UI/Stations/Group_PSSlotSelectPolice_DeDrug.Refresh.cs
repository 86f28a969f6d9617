/*
 * Redraws the whole group from the fields InitData filled; nothing here seats an officer or
 * changes the selection. RefreshUI runs four passes in turn: the help panel, the slot header with
 * its flags, the seated officer's card, and the table of candidates. Show calls it right after
 * InitData, so the slot, station and officer fields belong to the same selection. Flags, skill
 * cells and the officer card are instantiated when first needed and then kept, so a later refresh
 * binds them again and hides the surplus.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.DeDrug.Screens;

// What the selection shows: the slot's effect and need, the slot flags, the present officer and the candidates.
public sealed partial class Group_PSSlotSelectPolice_DeDrug
{
    const float PlaceSkillSize = 72;

    public void RefreshUI()
    {
        RefreshCurSlotAffectHelpInfo();
        RefreshCurSlotInfoUI();
        RefreshCurSlotPoliceInfoUI();
        RefreshCanSelectPoliceInfoUI();
    }

    void RefreshCurSlotAffectHelpInfo()
    {
        // No slot config leaves the help panel's texts as they were.
        if (m_CurPSSlotCfg is not { } slot) return;
        PoliceUI.SetSprite(m_PPImg_DetailAffectIcon, PSHelper.GetSlotAffectIconRes(slot.SlotSkillType));
        SetText(m_PPTxt_DetailAffectName, PSHelper.GetSlotAffectName(slot.SlotSkillType));
        SetText(m_PPTxt_AffectDes, PSHelper.GetSlotAffectDes(slot.SlotSkillType));
        var need = slot.NeedPoliceLv;
        var lv = m_CurSlotPoliceData?.Lv ?? 0;
        // Reaching the need exactly already counts as full, as the test is a strict less-than:
        // with a need of 3, Lv 2 takes the not-full colour and Lv 3 the full one. The range drops
        // the first character of the hex string before it goes into the text.
        var colour = (lv < need ? m_AffectNeedLvNotFullColor : m_AffectNeedLvFullColor).ToHex()[1..];
        // Lv is 0 for an empty slot or an officer without a record, and then the text names the
        // need alone; from 1 up it sets Lv against the need.
        SetText(m_PPTxt_AffectActiveCond, lv <= 0
            ? "Window_City_1024_F2".ToLanguageFormat(colour, need)
            : "Window_City_1008_F3".ToLanguageFormat(colour, lv, need));
    }

    void RefreshCurSlotInfoUI()
    {
        var type = m_CurPSSlotCfg?.SlotSkillType ?? "";
        PoliceUI.SetSprite(m_PPImg_SlotAffectIcon, PSHelper.GetSlotAffectIconRes(type));
        SetText(m_PPTxt_SlotAffectName, PSHelper.GetSlotAffectName(type));
        var slots = m_PSCfg?.SlotCfgs;
        var count = slots?.Count ?? 0;
        // A missing slot list gives a count of 0, so the body never meets a null list. The flag
        // list grows by one when the index reaches its end, which keeps flag i bound to slot i.
        for (var i = 0; i < count && m_Tran_SlotFlag is not null; i++)
        {
            if (i >= m_SolPoliceSlotFlagL.Count)
                m_SolPoliceSlotFlagL.Add(Sol_PoliceSlotFlag.Template.Instantiate(m_Tran_SlotFlag).GetComponent<Sol_PoliceSlotFlag>()!);
            m_SolPoliceSlotFlagL[i].Node.SetActiveTry(true);
            m_SolPoliceSlotFlagL[i].Init(new Sol_PoliceSlotFlag_Strategy_DeDrug(), slots![i], slots[i].ID == m_PSSlotCfgID);
        }
        // Flags left over from a station with more slots are hidden, not destroyed: going from 5
        // slots to 3 hides flags 3 and 4.
        for (var i = count; i < m_SolPoliceSlotFlagL.Count; i++) m_SolPoliceSlotFlagL[i].Node.SetActiveTry(false);
        SetText(titleName, m_PSCfg?.NameID.ToLanguage() ?? "");
    }

    void RefreshCurSlotPoliceInfoUI()
    {
        var seated = m_CurSlotPoliceCfg is not null;
        PoliceUI.Show(m_Tran_SlotNoPolice, !seated);
        PoliceUI.Show(m_Tran_SlotPolice, seated);
        SetText(m_PPTxt_SlotNoPoliceTip, "Group_PSSlotSelectPolice_DeDrug_1002_F1".ToLanguageFormat(m_CurPSSlotCfg?.NeedPoliceLv ?? 0));
        // An empty slot ends here, after the two panels have been swapped; what follows needs an
        // officer.
        if (m_CurSlotPoliceCfg is not { } officer) return;
        if (m_CurSolMapPoliceCell is null && m_Tran_PoliceCell is not null)
            m_CurSolMapPoliceCell = Sol_MapPoliceCell.Template.Instantiate(m_Tran_PoliceCell).GetComponent<Sol_MapPoliceCell>();
        if (m_CurSolMapPoliceCell is { } card)
        {
            card.Node.SetActiveTry(true);
            card.Node.LocalPosition = System.Numerics.Vector3.Zero;
            card.Init(new Sol_MapPoliceCell_Strategy_DeDrug(), officer, false, false);
        }
        // Without an officer record or current event data the factor reads 0.
        var buff = m_CurSlotPoliceData is { } d && Now is { } now
            ? now.GetPoliceTargetLvAndRankCollectMoneyBuf(officer.ID, d.Lv, d.RankLv).ToString(4) : "0";
        SetText(m_PPTxt_CollectMoneyBuf, "Shared_1007_F1".ToLanguageFormat(buff));
        // The station data decides whether the effect counts; Lv is not compared here. Missing
        // station data reads as inactive, and this one answer drives the text, the grey icon and
        // both colours.
        var active = m_PSData?.CheckSlotIsActiveAffect(m_CurPSSlotCfg) == true;
        SetText(m_PPTxt_AffectIsActive, active ? "Window_City_1007".ToLanguage() : "Window_City_1008_F1".ToLanguageFormat(m_CurPSSlotCfg?.NeedPoliceLv ?? 0));
        if (m_PPImg_SlotAffectIcon is not null) m_PPImg_SlotAffectIcon.Grey = !active;
        if (m_PPTxt_SlotAffectName is not null) m_PPTxt_SlotAffectName.Color = active ? m_AffectNeedLvFullColor : m_AffectInvalidColor;
        if (m_PPTxt_AffectIsActive is not null) m_PPTxt_AffectIsActive.Color = active ? m_AffectNeedLvFullColor : m_AffectNeedLvNotFullColor;
        RefreshPlaceSkills(officer);
    }

    void RefreshPlaceSkills(DeDrugPoliceCfgsItem officer)
    {
        // Counts the cells in use, not the ids walked, so a skipped id leaves no gap: with three
        // ids and no config for the second, cells 0 and 1 are filled and any from 2 on are hidden.
        var shown = 0;
        foreach (var id in officer.PlaceSkillIDs)
        {
            if (GameDataMgr.PlaceSkillCfgs?.GetConfig(id) is not { } skill || m_Tran_PlaceSkillCellContent is null) continue;
            if (shown >= m_SolPoliceSkillCellL.Count)
                m_SolPoliceSkillCellL.Add(Sol_PoliceSkillCell.Template.Instantiate(m_Tran_PlaceSkillCellContent).GetComponent<Sol_PoliceSkillCell>()!);
            var cell = m_SolPoliceSkillCellL[shown++];
            cell.Node.SetActiveTry(true);
            var valid = m_PSCfg is not null && GameDataMgr.PlaceSkillCfgs.SkillIsFullValidCond(skill, m_PSCfg.PSEquipTemplateID, m_PSCfg.Type);
            cell.Init(officer, m_CurSlotPoliceData, skill, true, valid, false);
        }
        for (var i = shown; i < m_SolPoliceSkillCellL.Count; i++) m_SolPoliceSkillCellL[i].Node.SetActiveTry(false);
    }

    void RefreshCanSelectPoliceInfoUI()
    {
        SetText(m_ImgTxt_SelectPoliceTitle, "Window_City_1003_F1".ToLanguageFormat(PSHelper.GetSlotAffectName(m_CurPSSlotCfg?.SlotSkillType ?? "")));
        if (m_TV_Policce is null) return;
        // The count goes in first, so that the refresh binds against the new candidate list,
        // including its closing raffle row.
        m_TV_Policce.Count = numberOfCellsInTableView();
        m_TV_Policce.RefreshCells();
    }

    static void SetText(Engine.UI.Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
