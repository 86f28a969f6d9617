using System.Collections;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;

namespace Bluelight.Game.UI.Training;

/// <summary>The jumps into the training room: the office page, then the hand on the button that fits the player's
/// progress (train before the first pass; afterwards collect the store or train at once).</summary>
static class TrainJumps
{
    public static void Register()
    {
        var jumps = JumpHelper.jumpClass;
        jumps.Register(EJumpType.JumpToTrainFight, jump => IRoom(jump, _ => null));
        jumps.Register(EJumpType.JumpToTrainClimbStoreEXPBook, jump => IRoom(jump, room => room.m_UIBtn_CollectExpBook));
        jumps.Register(EJumpType.JumpToTrainIMME, jump => IRoom(jump, room => room.m_UIBtn_ExpBookIMME));
    }

    static IEnumerator IRoom(IUIJump jump, Func<Group_Train, Widgets.UIButton?> afterFirstPass)
    {
        yield return JumpHelper.jumpClass.SubJump(EJumpType.JumpToOffice);
        if (!JumpClass.WantsHand(jump)) yield break;
        if (WindowMgr.Instance.Find<Window_Office>()?.m_Group_Train?.GetComponentInChildren<Group_Train>() is not { } room) yield break;
        var passed = (GameDataMgr._TrainUserData?.GetPassLv() ?? 0) >= 1;
        var button = (passed ? afterFirstPass(room) : null) ?? room.m_UIBtn_Train;
        if (button is null) yield break;
        yield return JumpClass.HandWait(button);
    }
}
