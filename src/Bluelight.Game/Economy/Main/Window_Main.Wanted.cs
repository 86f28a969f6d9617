using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

// The city tab's corner: the plain city picture until wanted criminals open, then the current wanted criminal's face
// with how far the hunt is: cases still to deal, the inquiry to run, or the arrest.
public sealed partial class Window_Main
{
    public void RefreshUI_Wanted()
    {
        var unlocked = SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, false);
        m_Tran_City?.SetActiveTry(!unlocked);
        m_Tran_CityChosenPicture?.SetActiveTry(!unlocked);
        m_Tran_Wanted?.SetActiveTry(unlocked);
        var wanted = GameDataMgr._WantedUserData?.GetCurWantedData();
        var row = wanted is null ? null : GameDataMgr.WantedCfgs?.GetConfig(wanted.ID);
        if (wanted is null || row is null)
        {
            m_PPImg_WantedHeadIcon?.Node.Parent?.SetActiveTry(false);
            m_RImg_WantedIcon?.SetActiveTry(false);
            ShowWantedState(false, false, false);
            return;
        }
        ShowWantedFace(row.GangsMebID);
        if (wanted.IsCurPassInquiry()) ShowWantedState(false, false, true);
        else if (wanted.DealCaseCount < row.InquiryCaseCount)
        {
            ShowWantedState(true, false, false);
            if (m_PPTxt_WantedFalse is not null)
                m_PPTxt_WantedFalse.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", wanted.DealCaseCount, row.InquiryCaseCount);
        }
        else ShowWantedState(false, true, false);
    }

    // The face stays greyed until the member is identified; a missing row shows no picture. The layout says which
    // portrait the corner uses: the half-body picture cut to its head, or the square head.
    void ShowWantedFace(string gangsMebId)
    {
        var halfBody = m_HeadIconShowType == EWantedHeadIcon.HalfBody;
        var head = m_HeadIconShowType == EWantedHeadIcon.Head;
        m_PPImg_WantedHeadIcon?.Node.Parent?.SetActiveTry(halfBody || head);
        m_PPImg_WantedHeadIcon?.SetActiveTry(head);
        m_RImg_WantedIcon?.SetActiveTry(halfBody);
        var member = GameDataMgr.GangsCfgs?.GetGangsMebCfg(gangsMebId);
        var grey = !(member is not null && GameDataMgr._GangsMemberUserData?.IsSure(gangsMebId) == true);
        if (m_PPImg_WantedHeadIcon is { } face) face.Grey = grey;
        if (m_RImg_WantedIcon is { } picture) picture.Grey = grey;
        if (member is null || GameDataMgr.RoleCfgs?.GetConfig(member.RoleID) is not { } role) return;
        if (halfBody) m_RImg_WantedIcon.LoadSpriteAndFixUVRectAsync(role.HalfBodyIconRes, m_RImgRect);
        else if (head && m_PPImg_WantedHeadIcon is { } square)
            Theme.LoadSpriteAsync(role.SquareHeadIconRes, sprite => { if (square.IsAlive()) square.Sprite = sprite; });
    }

    void ShowWantedState(bool dealing, bool clue, bool arrest)
    {
        m_PPImg_WantedFalse?.SetActiveTry(dealing);
        m_PPTxt_WantedFalse?.SetActiveTry(dealing);
        m_PPImg_WantedClue?.SetActiveTry(clue);
        m_PPTxt_WantedClue?.SetActiveTry(clue);
        m_PPImg_WantedArrest?.SetActiveTry(arrest);
        m_PPTxt_WantedArrest?.SetActiveTry(arrest);
    }
}
