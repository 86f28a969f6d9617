/*
 * Runs one slot card of an event station. Init takes the slot's config, InitData resolves from it
 * the lock state and the seated officer, and two refresh methods draw the seat and the effect from
 * those fields. RefreshUI draws again without resolving, so a new officer or a fresh unlock needs
 * Init. A tap hands over to the city window with a callback that leads back to the station.
 * Current user data is looked up at each use and may be null, which the drawing treats as no
 * officer record and no working effect.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// One slot of a built event station: its officer (portrait on the quality's back, level) or the empty seat with
/// the level it asks for, the officer's income factor and place skill, and whether the slot's effect works. A tap on
/// an open slot opens the officer selection; closing it brings the camera back onto the station and its detail.
/// </summary>
public sealed partial class Sol_DeDrugPSSlotCell : SolBase
{
    public static string templateName => "SolCellUI";

    /// <summary>
    /// Null is allowed and gives a locked card with no officer.
    /// </summary>
    public PoliceStationSlotCfgs? cfg { get; private set; }
    /// <summary>
    /// This and the three officer rows below are a snapshot taken by InitData.
    /// </summary>
    public bool isUnLock { get; private set; }
    public DeDrugPoliceCfgsItem? policeCfg { get; private set; }
    public PoliceQualityCfgsItem? policeQualityCfg { get; private set; }
    public RoleCfgsItem? policeRolceCfg { get; private set; }
    Action? OnUnlockAnimEndCall;

    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
    /// <summary>
    /// Found through the slot's FID, the ID of the station it belongs to.
    /// </summary>
    DeDrugPSUserDataArgs? Station => cfg is null ? null : Now?.FindPSData(cfg.FID);

    public void Init(PoliceStationSlotCfgs? slot)
    {
        m_UIBtn_PoliceSlot.SetOnClick(OnUIBtn_PoliceSlotClick);
        m_UIBtn_Skill.SetOnClick(OnUIBtn_SkillClick);
        cfg = slot;
        Node.Name = nameof(Sol_DeDrugPSSlotCell) + "_" + (slot?.ID ?? "");
        // Must come before both refreshes, which read the fields it sets.
        InitData();
        RefreshPoliceInfoUI();
        RefreshSlotAffectInfoUI();
    }

    public void RefreshUI()
    {
        RefreshPoliceInfoUI();
        RefreshSlotAffectInfoUI();
    }

    void InitData()
    {
        // Cleared before any early return, so a cell given another slot does not keep the previous
        // officer or lock state.
        isUnLock = false;
        (policeCfg, policeQualityCfg, policeRolceCfg) = (null, null, null);
        if (cfg is null)
        {
            // Moves the dot off the slot the cell had before.
            m_RedDot?.ReRegisterReddot(RedDotTypes.DeaCity_PS_Slot_Item, "default");
            return;
        }
        isUnLock = cfg.IsDeDrugUnlock();
        m_RedDot?.ReRegisterReddot(RedDotTypes.DeaCity_PS_Slot_Item, cfg.ID);
        // An empty string stands both for a station without a record and for a seat nobody holds;
        // either way the officer fields stay null.
        var officer = Station?.GetTargetSlotPoliceCfgID(cfg.ID) ?? "";
        if (officer.Length == 0 || GameDataMgr.DeDrugPoliceCfgs?.GetConfig(officer) is not { } row) return;
        policeCfg = row;
        policeQualityCfg = row.GetQualityCfg();
        policeRolceCfg = row.GetRoleCfg();
    }

    void RefreshPoliceInfoUI()
    {
        // Three pictures result. A locked slot shows the padlock on the empty seat, an open one
        // without an officer the plus on it, and an open one with an officer his portrait and
        // level.
        var seated = isUnLock && policeCfg is not null;
        PoliceUI.Show(m_RTran_Lock, !isUnLock);
        PoliceUI.Show(m_RTran_CanBuild, isUnLock);
        PoliceUI.Show(m_RTran_Add, isUnLock && !seated);
        PoliceUI.Show(m_PPImg_NotPolice, !seated);
        PoliceUI.Show(m_PPImg_HavePoliceBg, seated);
        // An officer without a role row gets no face, as the template's default portrait would
        // otherwise show someone else.
        PoliceUI.Show(m_PPImg_Icon, seated && policeRolceCfg is not null);
        if (!seated)
        {
            SetText(m_PPTxt_PoliceLv, "");
            // The label's parent is the dark pill, which would stay visible if only the text were
            // cleared.
            PoliceUI.Show(m_PPTxt_PoliceLv?.Node.Parent, false);
            return;
        }
        if (policeQualityCfg is { } quality) PoliceUI.SetSprite(m_PPImg_HavePoliceBg, quality.HeadBgRes);
        if (policeRolceCfg is { } role) PoliceUI.SetSprite(m_PPImg_Icon, role.SquareHeadIconRes);
        PoliceUI.Show(m_PPTxt_PoliceLv?.Node.Parent, true);
        // The level is read at each refresh, so it can move on while the officer snapshot stays.
        // The null mark holds because seated requires policeCfg.
        SetText(m_PPTxt_PoliceLv, "Shared_1003_F1".ToLanguageFormat(Now?.GetPoliceLv(policeCfg!) ?? 0));
    }

    void RefreshSlotAffectInfoUI()
    {
        var need = cfg?.NeedPoliceLv ?? 0;
        var active = Station?.CheckSlotIsActiveAffect(cfg) == true;
        PoliceUI.SetSprite(m_PPImg_AffectIcon, PSHelper.GetSlotAffectIconRes(cfg?.SlotSkillType ?? ""));
        // Despite the label's name, it takes one of two fixed texts by whether the effect works;
        // the kind of effect shows in the icon alone.
        SetText(m_PPTxt_AffectName, (active ? "Sol_DeDrugPSSlotCell_1002" : "Sol_DeDrugPSSlotCell_1003").ToLanguage());
        if (m_PPImg_AffectBg is not null) m_PPImg_AffectBg.Color = active ? m_AffectFullImgColor : m_AffectNotFullImgColor;
        PoliceUI.Show(m_Tran_Detail, isUnLock);
        PoliceUI.Show(m_Tran_UnlockCond, !isUnLock);
        // The other branch also runs for a locked slot, harmlessly, because the box that holds
        // these texts was hidden just above.
        if (policeCfg is { } officer && isUnLock) ShowOfficer(officer, need, active);
        else
        {
            PoliceUI.Show(m_Tran_NoPolice, true);
            PoliceUI.Show(m_Tran_HavePolice, false);
            SetText(m_PPTxt_NoPoliceDes, "Sol_DeDrugPSSlotCell_1004_F1".ToLanguageFormat(need));
        }
    }

    void ShowOfficer(DeDrugPoliceCfgsItem officer, long need, bool active)
    {
        PoliceUI.Show(m_Tran_NoPolice, false);
        PoliceUI.Show(m_Tran_HavePolice, true);
        var record = Now?.FindPoliceData(officer.ID);
        var skill = FirstPlaceSkill(officer);
        var valid = false;
        var buff = "";
        // Without an officer record the factor stays blank and the skill counts as not valid, so
        // its grey icon shows.
        if (record is not null && Now is { } now)
        {
            // Rounded down before formatting: a factor of 12.9 is shown as 12.
            buff = now.GetPoliceTargetLvAndRankCollectMoneyBuf(officer.ID, record.Lv, record.RankLv).FloorToInt().ToString(4);
            valid = skill is not null && cfg is not null && now.PolicePlaceSkillInPSIsValid(officer.ID, cfg.FID, skill.ID);
        }
        SetText(m_PPTxt_PoliceMoneyBuff, "Shared_1007_F1".ToLanguageFormat(buff));
        SetText(m_PPTxt_AffectActiveCond, "Sol_DeDrugPSSlotCell_1005_F1".ToLanguageFormat(need));
        if (m_PPTxt_AffectActiveCond is not null) m_PPTxt_AffectActiveCond.Color = active ? m_AffectFullTxtColor : m_AffectNotFullTxtColor;
        PoliceUI.Show(m_UIBtn_Skill, skill is not null && skill.IconRes.Length > 0);
        // The button has just been hidden for this case, so the two icons need no update.
        if (skill is null) return;
        PoliceUI.SetSprite(m_PPImg_SkillIconLight, skill.IconRes);
        PoliceUI.SetSprite(m_PPImg_SkillIconGray, skill.IconRes);
        PoliceUI.Show(m_PPImg_SkillIconLight, valid);
        PoliceUI.Show(m_PPImg_SkillIconGray, !valid);
    }

    // The first of the officer's place skills that the tables know.
    static PlaceSkillCfgsItem? FirstPlaceSkill(DeDrugPoliceCfgsItem officer)
    {
        // The order of the IDs decides, and those without a config row are passed over. Drawing
        // and tapping both use this method, so the tip explains the same skill the icon shows.
        foreach (var id in officer.PlaceSkillIDs)
            if (GameDataMgr.PlaceSkillCfgs?.GetConfig(id) is { } skill) return skill;
        return null;
    }

    public void OnUIBtn_PoliceSlotClick()
    {
        if (cfg is not { } slot) return;
        if (!isUnLock)
        {
            UIMgr.ShowMessageCenter("Sol_DeDrugPSSlotCell_1001");
            return;
        }
        // The callback holds the local slot and not the cfg property, so the return goes to the
        // station that was tapped even if the cell has been given another slot meanwhile.
        Window_City_Dedrug.Find()?.SwitchToShowPSSetPolice(slot.FID, slot.ID, _ => ReturnToStation(slot.FID));
    }

    // Back from the selection: the camera stands over the station at once and its detail shows again.
    static void ReturnToStation(string psID)
    {
        // Looked up again on return, as the window may be gone by then; in that case nothing
        // moves.
        if (Window_City_Dedrug.Find() is not { } window) return;
        RunTimeDataMapMgr.Instance.SetViewDeDrugBeforeCamFocusScale(-1);
        View_DeDrug.FocusPoliceStation(psID, true, null, -1, forDetail: true);
        window.SwitchToShowPSInfo(psID);
    }

    public void OnUIBtn_SkillClick()
    {
        if (policeCfg is not { } officer || FirstPlaceSkill(officer) is not { } skill || m_UIBtn_Skill is null) return;
        Tip_SkillDetail.Show(m_UIBtn_Skill.Node, skill, officer.GetTargetSkillLv(skill, Now?.FindPoliceData(officer.ID)), false);
    }

    /// <summary>The slot springs open; the callback runs once when it has.</summary>
    public void PlayUnlockAnim(Action? onEnd)
    {
        // Held in a field because the end handler, run by the tween or called directly, takes no
        // argument.
        OnUnlockAnimEndCall = onEnd;
        // With nothing to animate the end is reported at once, so a caller waiting for the
        // callback is not left hanging.
        if (World is null || m_UIBtn_PoliceSlot is null)
        {
            OnUnlockAnimEnd();
            return;
        }
        var slot = m_UIBtn_PoliceSlot.Node;
        // Has to come before the scale is set, or a tween still running would go on writing over
        // it.
        slot.KillTweens(true);
        slot.LocalScale = new System.Numerics.Vector3(0.4f);
        // Grows from 0.4 to full size in 0.4 seconds; OutBack overshoots a little before it
        // settles.
        slot.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).OnComplete(OnUnlockAnimEnd);
    }

    void OnUnlockAnimEnd()
    {
        // The field is emptied before the call, so a second end finds nothing to run, and a
        // callback that starts another animation does not have its new callback wiped.
        var call = OnUnlockAnimEndCall;
        OnUnlockAnimEndCall = null;
        call?.Invoke();
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
