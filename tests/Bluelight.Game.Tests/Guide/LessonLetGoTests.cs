using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Bluelight.Engine;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The lessons keep what they last lifted and pointed at; once it is destroyed (the city is built anew after
/// the border town), it must not stay reachable through them, or each visit there would leave a whole city behind.</summary>
public sealed class LessonLetGoTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    [MethodImpl(MethodImplOptions.NoInlining)]
    (WeakReference<Camera> camera, WeakReference<Node> target) LiftPointThenDestroy()
    {
        var guide = GuideManager.Instance;
        // A scene camera of its own, as the city's is, lifted through and lowered again.
        var sceneCam = _game.Game.World.Add(new Node("Old city camera")).AddComponent(new Camera());
        var lifted = _game.Game.World.Add(new Node("Old city building"));
        guide.SetHighLightSceneObj(sceneCam, lifted, true, false);
        _game.Frames(1);
        guide.SetHighLightSceneObj(null, lifted, false, false);

        // A button of the city screen the hand was weighed against.
        var city = WindowMgr.Instance.FindActive<Window_City>()!;
        var button = new Node("Old city button");
        city.Node.AddChild(button);
        guide.HandTips!.ChooseAim!(button,
            [new(EGuideHandTipsDir.UL, new Vector3(10, 20, 0)), new(EGuideHandTipsDir.DR, new Vector3(30, 40, 0))]);

        Node.Destroy(sceneCam.Node);
        Node.Destroy(lifted);
        Node.Destroy(button);
        return (new WeakReference<Camera>(sceneCam), new WeakReference<Node>(button));
    }

    [Fact]
    public void What_the_lessons_last_lifted_and_pointed_at_goes_once_it_is_destroyed()
    {
        _game.Frames(10);
        var (camera, target) = LiftPointThenDestroy();
        // Destruction finishes at the end of a frame; the lessons let go in the frame after.
        _game.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(camera.TryGetTarget(out _), "the destroyed scene camera is still reachable");
        Assert.False(target.TryGetTarget(out _), "the destroyed button the hand was weighed against is still reachable");
    }

    // A hint of the kind that points at a button of the city page until it is no longer needed.
    sealed class OneLookHint : GuideOptionalWatch
    {
        public Node? Target;
        protected override void AddListeners() { }
        public override bool IsFullShowCond() => false;
        protected override IEnumerator Point()
        {
            Follow(Target!, Vector3.Zero);
            yield return null;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<Node> PointThenDestroy(OneLookHint hint)
    {
        var button = new Node("Old mission button");
        WindowMgr.Instance.FindActive<Window_City>()!.Node.AddChild(button);
        hint.Target = button;
        var run = hint.IRun();
        while (run.MoveNext()) _game.Frames(1);
        hint.Target = null;
        Node.Destroy(button);
        return new WeakReference<Node>(button);
    }

    [Fact]
    public void A_hint_that_has_ended_keeps_nothing_it_pointed_at()
    {
        _game.Frames(10);
        var hint = _game.Game.World.Add(new Node("Hint")).AddComponent(new OneLookHint());
        var target = PointThenDestroy(hint);
        _game.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(target.TryGetTarget(out _), "the button the ended hint pointed at is still reachable");
    }
}
