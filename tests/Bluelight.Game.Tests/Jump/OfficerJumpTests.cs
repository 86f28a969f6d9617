using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.Tests.Jumps;

/// <summary>The jumps that raise an officer, in the real game with the officers' page open.</summary>
public sealed class OfficerJumpTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public OfficerJumpTests()
    {
        GameDataMgr._GuideUserData!.SetGuideIdComplete("cguide_2009");
        GameDataMgr._CityUserData!.PlayerLv = 6;
    }

    public void Dispose() => _game.Dispose();

    // Only the hand flag "1" points at the raise; any other first value opens the detail and leaves it at that.
    [Theory]
    [InlineData(EJumpType.JumpToUpLvPolice, "1", true)]
    [InlineData(EJumpType.JumpToUpLvPolice, "0", false)]
    [InlineData(EJumpType.JumpToUpPoliceRank, "1", true)]
    [InlineData(EJumpType.JumpToUpPoliceRank, "0", false)]
    public void The_detail_opens_and_the_hand_follows_the_flag(EJumpType type, string flag, bool hand)
    {
        JumpHelper.Jump(new DefaultJump(type, [flag]), false);
        _game.Game.StepUntil(() => !JumpHelper.HaveJumpExecute() || GuideManager.Instance.HandTips?.followTarget is not null, what: "the jump");
        var pop = PopMgr.Instance.FindActive<Pop_PoliceDetails>();
        Assert.NotNull(pop);
        var raise = type == EJumpType.JumpToUpLvPolice ? pop!.m_UIBtn_UpLv : pop!.m_UIBtn_UpRank;
        Assert.Equal(hand ? raise!.Node : null, GuideManager.Instance.HandTips?.followTarget);
        JumpHelper.Clear();
    }

    // The officer's detail opens a page full of portraits; a frame that stalls while they are drawn must not use up
    // the hand's two seconds before the player has seen it.
    [Fact]
    public void A_stalled_frame_does_not_end_the_hand_before_it_was_seen()
    {
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToUpLvPolice, ["1"]), false);
        _game.Game.StepUntil(() => GuideManager.Instance.HandTips?.IsShowing() == true, what: "the hand");
        _game.Game.Host.Clock.Advance(2.5);
        _game.Frames(1);
        Assert.True(GuideManager.Instance.HandTips!.IsShowing(), "one long frame hid the hand");
        _game.Frames(150);
        Assert.False(GuideManager.Instance.HandTips.IsShowing());
        JumpHelper.Clear();
    }
}
