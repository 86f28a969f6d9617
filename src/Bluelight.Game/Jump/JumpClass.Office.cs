using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Training;

namespace Bluelight.Game.Guide;

// The training room's jumps: the office page from the city, then, when asked, the hand on the room's button for what
// the player is after. Before the first level is passed the room has nothing to store or train quickly, so every one
// of them points at the training fight.
public sealed partial class JumpClass
{
    // Real seconds a jump waits for the office page to fill its rooms.
    const float RoomWait = 1;

    void RegisterOfficeJumps()
    {
        Func<bool> ready = () => ChangeMainPage is not null;
        Register(EJumpType.JumpToTrainFight, IJumpToTrainFight, ready);
        Register(EJumpType.JumpToTrainIMME, jump => ITrainRoom(jump, room => room.m_UIBtn_ExpBookIMME, waitForTap: false), ready);
        Register(EJumpType.JumpToTrainClimbStoreEXPBook, jump => ITrainRoom(jump, StoreOrNextFight, waitForTap: true), ready);
        Gate(EJumpType.JumpToTrainFight, EJumpType.JumpToOffice);
        Gate(EJumpType.JumpToTrainIMME, EJumpType.JumpToTrainFight);
        Gate(EJumpType.JumpToTrainClimbStoreEXPBook, EJumpType.JumpToTrainFight);
    }

    // An empty store answers its collect button with "nothing stored yet": what fills it is the next training fight,
    // which the room itself then points at, so the jump points there at once. With every fight won there is no next
    // one, and the collect button tells when the store fills again.
    static UI.Widgets.UIButton? StoreOrNextFight(Group_Train room)
    {
        var stored = GameDataMgr._TrainUserData?.GetStoreExpBook() ?? BigNumber.zero;
        return stored < new BigNumber(1) && room.m_UIBtn_Train is { Node.ActiveInHierarchy: true } train ? train : room.m_UIBtn_CollectExpBook;
    }

    IEnumerator IJumpToTrainFight(IUIJump jump)
    {
        yield return JumpToCityDefault();
        // The office tab tells the player when the office is still locked, and the room is then not found.
        if (WindowMgr.Instance?.Find<Window_Main>() is not { } main) yield break;
        main.OnUIBtn_OfficeClick();
        if (!WantsHand(jump)) yield break;
        yield return IWaitForRoom();
        if (TrainRoom() is not { m_UIBtn_Train: { } train }) yield break;
        yield return HandWait(train);
    }

    // The page fills its rooms when it is first drawn, a frame or so after it opens; a page that did not open (the
    // office still locked) has no rooms to wait for.
    static IEnumerator IWaitForRoom()
    {
        if (WindowMgr.Instance?.Find<Window_Office>() is null) yield break;
        yield return CoroutineUtils.IWaitUntilOrTimeOut(() => TrainRoom() is not null, RoomWait);
    }

    IEnumerator ITrainRoom(IUIJump jump, Func<Group_Train, UI.Widgets.UIButton?> button, bool waitForTap)
    {
        yield return SubJump(EJumpType.JumpToTrainFight);
        if (!WantsHand(jump)) yield break;
        yield return IWaitForRoom();
        if (TrainRoom() is not { } room) yield break;
        if ((GameDataMgr._TrainUserData?.GetPassLv() ?? 0) < 1)
        {
            if (room.m_UIBtn_Train is { } train) yield return HandWait(train);
            yield break;
        }
        if (button(room) is not { } target) yield break;
        if (waitForTap) yield return HandWait(target);
        else HandOnly(target.Node);
    }

    // The room of the office page; a page that is not open, or still builds its rooms, has none.
    static Group_Train? TrainRoom() =>
        WindowMgr.Instance?.Find<Window_Office>()?.m_Group_Train?.GetComponentInChildren<Group_Train>(true) is { } room && room.IsAlive()
            ? room
            : null;
}
