using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The jump to the waiting calls, in the real game past its first lesson.</summary>
public sealed class CityCaseJumpTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    string Jump()
    {
        UIMgr.Instance!.uiFloatText!.m_Text!.SetText("");
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToCityCase, ["1"]), false);
        _game.Game.StepUntil(() => !JumpHelper.HaveJumpExecute() || GuideManager.Instance.HandTips?.followTarget is not null, what: "the jump");
        return UIMgr.Instance.uiFloatText.m_Text.TextInput;
    }

    [Fact]
    public void With_the_hand_it_points_at_the_waiting_calls_and_says_so_when_none_waits()
    {
        var noCall = "JumpToMainCaseType_1001".ToLanguage();
        // The button of waiting calls opens at level 2: before, its lock tip and no hand.
        GameDataMgr._CityUserData!.PlayerLv = 1;
        var locked = Jump();
        Assert.NotEqual("", locked);
        Assert.NotEqual(noCall, locked);

        GameDataMgr._CityUserData.PlayerLv = 2;
        Assert.Equal(noCall, Jump());

        _game.CallTheft(30);
        var cases = WindowMgr.Instance.FindActive<Window_City>()!.m_Group_Case!;
        Assert.Equal("", Jump());
        Assert.Same(cases.m_PPImg_Icon!.Node, GuideManager.Instance.HandTips!.followTarget);
        Assert.True(JumpHelper.HaveJumpExecute()); // waiting for the tap

        _game.Game.Tap(cases.m_UIBtn_WaitAlert!.Node);
        Assert.True(cases.m_UIBtn_WaitAlert.waitUntilClickFlag); // the tap, not the time-out, ends the wait
        _game.Game.StepUntil(() => !JumpHelper.HaveJumpExecute(), what: "the end of the jump");
        _game.Frames(30);
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_CaseDispatchPF>()); // the tap answered the call
        Assert.Empty(_game.Game.Errors);
    }
}
