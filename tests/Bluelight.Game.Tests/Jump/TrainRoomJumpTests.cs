using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Training;

namespace Bluelight.Game.Tests.Jumps;

/// <summary>The jumps into the office's training room, in the real game past its first lesson.</summary>
public sealed class TrainRoomJumpTests : IDisposable
{
    // With every lesson behind the player, none takes the hand when the office opens.
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    // Runs a jump until it ends or the hand shows; tells which of the room's buttons the hand follows, and whether the
    // jump is still waiting for the tap.
    (string? pointedAt, bool waiting) Jump(EJumpType type, string flag)
    {
        GuideManager.HideHandTipClick();
        JumpHelper.Jump(new DefaultJump(type, [flag]), false);
        _game.Game.StepUntil(() => !JumpHelper.HaveJumpExecute() || GuideManager.Instance.HandTips?.followTarget is not null, what: "the jump");
        var room = WindowMgr.Instance.FindActive<Window_Office>()!.m_Group_Train!.GetComponentInChildren<Group_Train>(true)!;
        var target = GuideManager.Instance.HandTips?.followTarget;
        var name = target is null ? null
            : target == room.m_UIBtn_Train!.Node ? "train"
            : target == room.m_UIBtn_CollectExpBook!.Node ? "collect"
            : target == room.m_UIBtn_ExpBookIMME!.Node ? "quick" : target.Name;
        var waiting = JumpHelper.HaveJumpExecute();
        JumpHelper.Clear();
        return (name, waiting);
    }

    [Fact]
    public void Each_points_at_what_the_room_offers_and_before_the_first_level_at_the_training_fight()
    {
        GameDataMgr._CityUserData!.PlayerLv = 5;
        GameDataMgr._TrainUserData!.SetPassLv(0);
        Assert.Equal(("train", true), Jump(EJumpType.JumpToTrainClimbStoreEXPBook, "1"));
        Assert.Equal(("train", true), Jump(EJumpType.JumpToTrainIMME, "1"));
        Assert.Equal(EWindowMainPageType.Office, WindowMgr.Instance.FindActive<Window_Main>()!.curPageType);

        GameDataMgr._TrainUserData.SetPassLv(1);
        // An empty store has nothing to collect: the hand goes to the fight that fills it.
        Assert.Equal(("train", true), Jump(EJumpType.JumpToTrainClimbStoreEXPBook, "1"));
        GameDataMgr._TrainUserData.StoreExpBook(new BigNumber(3));
        Assert.Equal(("collect", true), Jump(EJumpType.JumpToTrainClimbStoreEXPBook, "1"));
        // The quick training's hand goes on by itself: the jump does not wait for its tap.
        Assert.Equal("quick", Jump(EJumpType.JumpToTrainIMME, "1").pointedAt);
        Assert.Equal(("train", true), Jump(EJumpType.JumpToTrainFight, "1"));
        Assert.Equal((null, false), Jump(EJumpType.JumpToTrainFight, "0"));
        Assert.Empty(_game.Game.Errors);
        Assert.DoesNotContain(_game.Game.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_locked_office_tells_its_lock_and_leaves_the_city_showing()
    {
        GameDataMgr._CityUserData!.PlayerLv = 1;
        UIMgr.Instance!.uiFloatText!.m_Text!.SetText("");
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToTrainClimbStoreEXPBook, ["1"]), false);
        _game.Game.StepUntil(() => !JumpHelper.HaveJumpExecute(), what: "the jump");
        Assert.Equal("Unlock_Office_1001".ToLanguageFormat("3"), UIMgr.Instance.uiFloatText.m_Text.TextInput);
        Assert.Equal(EWindowMainPageType.City, WindowMgr.Instance.FindActive<Window_Main>()!.curPageType);
        Assert.Null(GuideManager.Instance.HandTips?.followTarget);
    }
}
