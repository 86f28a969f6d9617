using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The first lesson's "tap the scene" in the real game, with the patrol at work on a theft: the scene is
/// lifted above the mask for the player to tap, and stays so from one tap to the next.</summary>
public sealed class LessonSceneTapTests : IDisposable
{
    const string Key = "lesson-scene-taps";
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly CaseIns _call;

    public LessonSceneTapTests()
    {
        _call = _game.CallTheft();
        _game.SendToInquiry(_call);
        _game.Frames(90);
    }

    public void Dispose()
    {
        CoroutineMgr.Instance.RemoveCoroutine(Key);
        _game.Dispose();
    }

    CaseSite Site => _call.crimeSite!;

    bool SiteLifted => Site.Node.Layer == GuideManager.GuideLayer
        && GuideManager.Instance.m_RImg_GuideHLSceneObj is { Node.ActiveInHierarchy: true };

    void TapSite()
    {
        var screen = CaseMap.CityCamera!.WorldToScreenPoint(Site.TapAim()!.Value.Middle);
        Tap(new Vector2(screen.X, screen.Y));
    }

    void Tap(Vector2 screen) => _game.Game.Host.Tap(_game.Game.Host.Display.ScreenToCanvas(screen));

    // The scene takes taps on its people alone: the hand points at the person nearest the scene's middle, and its
    // fingertip lies on that person's panel, so a tap on the tip speeds the inquiry up.
    [Fact]
    public void The_hands_tip_lies_on_the_aimed_persons_panel_and_a_tap_there_speeds_the_inquiry_up()
    {
        CoroutineMgr.Instance.AddCoroutine(Key, new Guide01 { m_CaseIns = _call }.IWaitClickSpeedSceneBtn());
        _game.Frames(10);
        var aim = Site.TapAim()!.Value;
        var camera = CaseMap.CityCamera!;
        var (_, tip) = GuideManager.Instance.HandTips!.ShapeNow()!.Value;

        Assert.Same(aim.Person, GuideManager.Instance.HandTips.followTarget);
        Assert.True(aim.Person.GetComponent<BoxCollider>()!.Raycast(camera.ScreenPointToRay(tip), camera.FarClip, out _),
            $"the tip at ({tip.X:0}, {tip.Y:0}) is off the panel of {aim.Person.Name}");
        var sped = _call.m_Data.StatusSpeedDur;
        Tap(tip);
        _game.Frames(3);
        Assert.True(_call.m_Data.StatusSpeedDur > sped, "a tap on the hand's tip did not speed the inquiry up");
    }

    [Fact]
    public void Taps_on_the_scene_speed_the_inquiry_up_and_leave_the_scene_lifted_in_every_frame_between_them()
    {
        CoroutineMgr.Instance.AddCoroutine(Key, new Guide01 { m_CaseIns = _call }.IWaitClickSpeedSceneBtn());
        _game.Frames(10);
        Assert.True(SiteLifted, "the scene the player is asked to tap is not lifted above the mask");

        for (var tap = 0; tap < 3; tap++)
        {
            var sped = _call.m_Data.StatusSpeedDur;
            TapSite();
            for (var f = 0; f < 10; f++)
            {
                Assert.True(SiteLifted, $"frame {f} after tap {tap + 1}: the scene went dark under the mask");
                _game.Frames(1);
            }
            Assert.True(_call.m_Data.StatusSpeedDur > sped, $"tap {tap + 1} on the scene did not speed the inquiry up");
        }
    }
}
