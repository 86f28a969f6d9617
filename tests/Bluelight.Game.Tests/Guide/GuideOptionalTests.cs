/*
 * Checks GuideOptionalManager, which shows one soft hint at a time and gives way to the tutorial.
 * Hints are components on nodes under the manager's node; a test hangs them there, calls Init, and
 * then either asks for one with RunGuide or lets a watching hint come up by itself. The hints'
 * routines never finish, so a hint ends only when something stops it, and curGuide tells which one
 * is running. The manager is a singleton, so it is made afresh for every test.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Tests.Tutorial;

public sealed class GuideOptionalTests : IDisposable
{
    readonly GuideFixture _g = new();
    readonly GuideOptionalManager _manager;

    public GuideOptionalTests()
    {
        // Makes Instance below build a new manager; the fixture's field is already set by the time
        // this runs.
        MonoSingleton<GuideOptionalManager>.ResetForNewWorld();
        _manager = GuideOptionalManager.Instance;
    }

    public void Dispose()
    {
        // Only the manager's own node goes: its holder keeps the other managers of the fixture.
        Node.DestroyImmediate(_manager.Node);
        // Lets go of the destroyed manager, so that the next test does not get it back from
        // Instance.
        MonoSingleton<GuideOptionalManager>.ResetForNewWorld();
        _g.Dispose();
    }

    sealed class Hint : GuideOptionalBase
    {
        public int Runs, Ends;
        public override bool IsFullShowCond() => true;
        public override void OnRunEnd() => Ends++;

        public override IEnumerator IRun()
        {
            // Code in an iterator runs only when it is first stepped, so this counts routines that
            // really began and not calls to IRun.
            Runs++;
            while (true) yield return null;
        }
    }

    Hint Add(string name, int priority)
    {
        var node = new Node(name);
        _manager.Node.AddChild(node);
        return node.AddComponent(new Hint { m_Priority = priority });
    }

    // A soft hint that is always wanted and waits for a quiet second before it shows.
    sealed class QuietHint : GuideOptionalWatch
    {
        public int Runs;
        protected override float IdleDelay => 1;
        protected override void AddListeners() { }
        public override bool IsFullShowCond() => true;

        protected override IEnumerator Point()
        {
            Runs++;
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_hint_for_a_quiet_player_comes_after_its_delay_goes_at_the_first_touch_and_comes_back_after_the_next()
    {
        var node = new Node("Quiet");
        _manager.Node.AddChild(node);
        var hint = node.AddComponent(new QuietHint { m_Priority = 1 });
        _manager.Init();
        var input = _g.World.GetService<InputState>()!;

        // At 60 frames a second this is about 0.8 seconds, under the delay of 1; 20 frames more
        // pass it.
        _g.Frames(50);
        Assert.Null(_manager.curGuide);
        _g.Frames(20);
        Assert.Same(hint, _manager.curGuide);

        // A press held down (a drag of the map) keeps the player busy all along.
        input.SetPointerButton(true);
        _g.Frames(2);
        Assert.Null(_manager.curGuide);
        // The press is held for 1.5 seconds, longer than the delay. The hint still stays away for
        // 50 frames after the release, so the quiet time counts from the release and not from the
        // first touch.
        _g.Frames(90);
        input.SetPointerButton(false);
        _g.Frames(50);
        Assert.Null(_manager.curGuide);
        _g.Frames(20);
        Assert.Same(hint, _manager.curGuide);
        // The hint starts its routine over when it comes back; it does not pick up the stopped
        // one.
        Assert.Equal(2, hint.Runs);
    }

    [Fact]
    public void Only_a_higher_priority_takes_over_and_each_stop_is_announced_by_class_name()
    {
        var low = Add("Low", 1);
        var high = Add("High", 5);
        var same = Add("Same", 5);
        _manager.Init();
        var stops = _g.Events<OnCommonStringArgs>(MEventType.OnGuideOptionalStop_Args);

        _manager.RunGuide(low);
        _manager.RunGuide(high);
        // Equal priority is not enough: 5 over 1 took over just above, but 5 against 5 is refused,
        // and so is 1 below. That leaves a single stop to announce, that of the first hint.
        _manager.RunGuide(same);
        _manager.RunGuide(low);
        _g.Frames(2);

        Assert.Same(high, _manager.curGuide);
        Assert.Equal((1, 1, 0), (low.Runs, high.Runs, same.Runs));
        Assert.Equal([typeof(Hint).FullName], stops.Select(s => s.msg));
        Assert.Equal(1, high.RunningRoutineCount);
    }

    [Fact]
    public void A_running_guide_switched_off_is_stopped_within_half_a_second()
    {
        var hint = Add("Hint", 1);
        _manager.Init();
        _manager.RunGuide(hint);
        hint.Node.SetActive(false);
        // About 0.7 seconds, a little over the half second allowed. Nothing tells the manager that
        // the node went off; it has to notice.
        _g.Frames(40);
        Assert.Null(_manager.curGuide);
    }

    [Fact]
    public void No_guide_starts_while_a_tutorial_group_runs_and_a_group_starting_stops_the_running_one()
    {
        var hint = Add("Hint", 1);
        _manager.Init();
        _manager.RunGuide(hint);
        // The point has no script, so the group is still running when the later hint is tried.
        _g.Point(GuideGroupType.Guide01, 1);
        _g.Manager.StartGuide(GuideGroupType.Guide01);
        _g.Frames(2);
        Assert.Null(_manager.curGuide);

        // Nothing else is running and 9 is a high priority, so only the tutorial can be what keeps
        // this hint from starting.
        _manager.RunGuide(Add("Later", 9));
        Assert.Null(_manager.curGuide);
    }

    [Fact]
    public void Clear_stops_the_running_guide_and_puts_every_guide_away()
    {
        var hint = Add("Hint", 1);
        _manager.Init();
        _manager.RunGuide(hint);
        _manager.Clear();
        Assert.Null(_manager.curGuide);
        Assert.False(hint.Node.ActiveSelf);
        Assert.Empty(_manager.AllGuides);
    }
}
