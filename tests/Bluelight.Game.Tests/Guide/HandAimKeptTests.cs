using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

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

    // A hint that stays up over the Missions button keeps its hand there while calls come in: a pin that comes up
    // under the chosen way must send the hand another way, though the button, its ways and the screens stand still.
    [Fact]
    public void A_pin_that_comes_up_under_the_kept_way_moves_the_hand_off_it()
    {
        _game.Frames(10);
        var city = WindowMgr.Instance.FindActive<Window_City>()!;
        var target = city.m_Group_CityResident!.Node.Find("Right/Btn_NM")!;
        var layer = city.m_Group_Case!.Node.Find("Bubbles")!;
        var hand = GuideManager.Instance.HandTips!;
        var choose = hand.ChooseAim!;
        // Two of the hand's ways to point at it: from its usual corner, and from that corner mirrored up or down.
        List<HandAim> Ways() =>
        [
            new(EGuideHandTipsDir.UR, GuideHandTips.AimOf(target, EGuideHandTipsDir.UR, inSideColumn: true)),
            new(EGuideHandTipsDir.DR, GuideHandTips.AimOf(target, EGuideHandTipsDir.DR, inSideColumn: true)),
        ];
        var first = choose(target, Ways());
        var picture = hand.PictureOnScreen(Ways()[first])!.Value;

        var pin = Bub_CaseCaller.Make();
        layer.AddChild(pin);
        var camera = Canvas.FindFor(layer)!.RootCanvas.Camera!;
        // Over the part of the picture away from the other way's, which that one does not reach.
        var other = hand.PictureOnScreen(Ways()[1 - first])!.Value;
        var height = other.Center.Y > picture.Center.Y ? 0.35f : 0.65f;
        pin.Position = camera.ScreenToWorldPoint(new Vector3(picture.Center.X, picture.Y + picture.H * height, 10));
        pin.LocalPosition = pin.LocalPosition with { Z = 0 };
        _game.Frames(2);
        var screen = _game.Game.World.Service<IScreenQuery>();
        Assert.True(screen.TryGetScreenRect(pin, out var at) && at.Overlaps(picture), $"the pin at {at} is not under the hand's picture {picture}");

        var second = choose(target, Ways());
        Assert.NotEqual(first, second);
        Assert.False(hand.PictureOnScreen(Ways()[second])!.Value.Overlaps(at), "the hand's new way lies over the pin too");
        // With the pin standing still, the new way is kept as cheaply as before.
        var ways = Enumerable.Range(0, 100).Select(_ => Ways()).ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var kept = ways.Count(w => choose(target, w) == second);
        var perCall = (GC.GetAllocatedBytesForCurrentThread() - before) / ways.Length;
        Assert.Equal(ways.Length, kept);
        Assert.True(perCall < 128, $"the kept way with a pin in reach cost {perCall} bytes a call");

        // The call answered, its pin goes, and the hand takes its first way again.
        Node.Destroy(pin);
        _game.Frames(2);
        Assert.Equal(first, choose(target, Ways()));
    }
}
