using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The hand asks for its way each frame while it follows a button: the kept answer must come cheap.</summary>
public sealed class HandAimKeptTests : IDisposable
{
    readonly PlayingGame _game = new();

    public HandAimKeptTests()
    {
        foreach (var group in Enum.GetValues<GuideGroupType>()) GuideUserData.CurrentModel()?.SetGuideComplete(group);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_kept_way_for_a_followed_button_is_given_again_without_allocating()
    {
        GameDataMgr._CityUserData!.PlayerLv = 5;
        GameDataMgr._TrainUserData!.SetPassLv(0);
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToTrainFight, ["1"]), false);
        _game.Game.StepUntil(() => GuideManager.Instance.HandTips?.followTarget is not null, what: "the hand on the training button");
        var hand = GuideManager.Instance.HandTips!;
        var (choose, target) = (hand.ChooseAim!, hand.followTarget!);
        // The hand makes its list of ways anew each frame; the same ways come in a new list each time.
        const int Calls = 200;
        var ways = Enumerable.Range(0, Calls + 1).Select(_ => new List<HandAim>
        {
            new(EGuideHandTipsDir.UL, new Vector3(10, 20, 0)), new(EGuideHandTipsDir.DR, new Vector3(30, 40, 0)),
        }).ToArray();
        var first = choose(target, ways[0]);
        var changed = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= Calls; i++)
            if (choose(target, ways[i]) != first) changed++;
        var perCall = (GC.GetAllocatedBytesForCurrentThread() - before) / Calls;
        Assert.Equal(0, changed);
        Assert.True(perCall < 128, $"the kept way cost {perCall} bytes a call");
    }
}
