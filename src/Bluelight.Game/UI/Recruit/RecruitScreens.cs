using System.Collections;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Wanted;

namespace Bluelight.Game.UI.Recruit;

/// <summary>Connects recruitment's screens to the rest of the game once the UI exists.</summary>
public static class RecruitScreens
{
    public static void Install()
    {
        Guide08.Steps = RecruitGuide.IPart1;
        JumpHelper.jumpClass.Register(EJumpType.JumpToRecruitPolice, _ => IJumpToRecruitPolice());
        Economy.Window_Office.GroupShows[nameof(Group_Recruit)] = room => room.GetComponent<Group_Recruit>()?.Show();
        PayNotices.OpenGoodsNotEnough = (goodsID, missing) => Pop_GoodsNotEnoughJump.Open_Main(goodsID, missing);
        WantedSeams.OpenNewPolice = (ids, then) =>
        {
            if (Pop_NewPolice.Open(ids) is { } pop) pop.SetOnCloseCall(then);
            else then();
        };
    }

    // The jump to recruitment opens the office page, then taps its recruitment desk.
    static IEnumerator IJumpToRecruitPolice()
    {
        yield return JumpHelper.jumpClass.SubJump(EJumpType.JumpToOffice);
        if (WindowMgr.Instance.Find<Window_Office>()?.m_Group_Recruit?.GetComponent<Group_Recruit>() is { } desk) desk.OnUIBtn_OpenClick();
    }
}
