/*
 * Draws the captain's corner of the force pop and handles taps on it. RefreshUI_Captain works from
 * the pop's shared fields for the force and its captain and reads level and ability from the
 * police data. A tap leads to the captain's details or to the selection pop, whose close callback
 * reads the captain again and redraws this corner and the properties.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.UI.Police;

// The captain's corner of the force's pop: locked until captains open, an add mark without one, else the captain
// with level, ability and whether their case skill works for this force; a tap opens the captain or the choice.
public sealed partial class Pop_PFDetail
{
    void RefreshUI_Captain()
    {
        if (pfCfg is not { } row) return;
        if (!SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PFCaptain, false))
        {
            PoliceUI.Show(m_Tran_LockCaptain, true);
            PoliceUI.Show(m_Tran_AddCaptain, false);
            PoliceUI.Show(m_Tran_Captain, false);
            return;
        }
        PoliceUI.Show(m_Tran_LockCaptain, false);
        PoliceUI.Show(m_Tran_AddCaptain, !m_HaveCaptain);
        PoliceUI.Show(m_Tran_Captain, m_HaveCaptain);
        // Without a captain the add mark is already showing, and there is nothing more to fill in.
        if (m_CaptainPoliceCfg is not { } captain) return;
        var police = GameDataMgr._PoliceUserData;
        PoliceUI.SetSprite(m_PPImg_Captain, captain.GetPoliceHalfBodyIconRes());
        if (m_PPImg_CaptainQuality is not null) m_PPImg_CaptainQuality.Color = captain.GetQualityColor();
        if (m_PPTxt_CaptainLv is not null) m_PPTxt_CaptainLv.Text = "Shared_1003_F1".ToLanguageFormat(police?.GetPoliceLv(captain) ?? 0);
        if (m_PPTxt_CaptainAbility is not null) m_PPTxt_CaptainAbility.Text = (police?.GetPoliceAbility(captain.ID) ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Only the first case skill is shown, even if the captain has several.
        var skill = captain.GetCaseSkillCfgs().FirstOrDefault();
        var effective = skill is not null && CaptainChoice.IsEffective(skill, row);
        // The two icons exclude each other, and a captain without a case skill shows neither.
        PoliceUI.Show(m_PPImg_PoliceCaseSkillIcon_True, skill is not null && effective);
        PoliceUI.Show(m_PPImg_PoliceCaseSkillIcon_False, skill is not null && !effective);
        if (skill is not null) PoliceUI.SetSprite(effective ? m_PPImg_PoliceCaseSkillIcon_True : m_PPImg_PoliceCaseSkillIcon_False, skill.IconRes);
    }

    void OnUIBtn_CaptainClick()
    {
        if (pfCfg is not { } row || !SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PFCaptain, true)) return;
        if (m_HaveCaptain && m_CaptainPoliceCfg is { } captain) Pop_PoliceDetails.Open_Main(captain.ID, row.ID, true);
        else OpenCaptainSelect();
    }

    void OpenCaptainSelect()
    {
        if (pfCfg is not { } row) return;
        // Uses the data the pop already holds and looks it up by force ID only when that is null.
        // If the selection does not open, no callback is attached.
        Pop_PFCaptainSelect.Open(row, pfData ?? Forces?.FindPFData(row.ID))?.SetOnCloseCall(() =>
        {
            // The callback runs later, when the selection closes, and this pop may be gone by
            // then.
            if (!this.IsAlive()) return;
            // Has to precede the redraw, which draws from the captain fields and would otherwise
            // show the previous choice.
            ReadCaptain();
            RefreshUI_Captain();
            RefreshUI_Property();
        });
    }
}
