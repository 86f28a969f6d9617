/*
 * Guards the rule that a frame in which nothing new starts allocates no managed memory. Twenty
 * agents are set up, each with a looping routine, an animated clip, particles and looping tweens;
 * the world is run for 120 frames, and then the allocation of 200-frame runs is measured. The
 * counters kept by Mover and Ears are read last, to show that the work really went on while it was
 * measured.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Tests.Animation;

namespace Bluelight.Engine.Tests.Core;

[Collection(RunAlone.Name)]
public class SteadyFrameTests
{
    sealed class Mover : Component
    {
        public int Ticks;
        /// <summary>
        /// Made once and yielded again on every pass; a new wait in the loop would itself be an
        /// allocation and fail the test.
        /// </summary>
        readonly WaitSeconds _pause = new(0.05f);
        protected internal override void OnUpdate() => Node.LocalPosition += new Vector3(Time.DeltaTime, 0, 0);
        protected internal override void OnLateUpdate() => Ticks++;

        /// <summary>
        /// Goes round without end through four kinds of wait: next frame, scaled time, end of frame
        /// and fixed step. The routine therefore still runs when RoutineCount is checked.
        /// </summary>
        public IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return _pause;
                yield return Wait.EndOfFrame;
                yield return Wait.FixedStep; // (a nested routine would cost its own iterator, in game code)
            }
        }
    }

    sealed class Hand : Component { }

    sealed class Ears : Component, IAnimationEventReceiver
    {
        public int Heard;
        public void OnAnimationEvent(AnimationEvent e, Animator animator) => Heard++;
    }

    [Fact]
    public void A_steady_frame_with_routines_tweens_clips_and_particles_allocates_nothing()
    {
        var w = new TestWorld();
        var clip = new AnimationClip("Walk", 0.5f, loop: true)
            .Position("", (0f, Vector3.Zero), (0.5f, Vector3.UnitY))
            .Alpha("", (0f, 1f), (0.5f, 0f))
            .Active("arm", (0f, true), (0.25f, false))
            .Rotation("arm", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 90)))
            .Event(0.25f, "Step", "left");
        var movers = new List<Mover>();
        var ears = new List<Ears>();
        for (var i = 0; i < 20; i++)
        {
            var mover = new Mover();
            var anim = new Animator();
            anim.AddState("Walk", clip);
            var ear = new Ears();
            var fx = new ParticleEmitter { Rate = 30f, Lifetime = 0.5f, MaxParticles = 20, Gravity = new Vector3(0, -9.8f, 0) };
            var g = new Graphic();
            var node = w.Add($"agent{i}", mover, anim, ear, fx, g);
            // The clip shows and hides the arm, with a part and a hand of its own, as a figure's clip would.
            var arm = new Node("arm");
            arm.AddComponent(new Hand());
            new Node("hand").SetParent(arm);
            arm.SetParent(node);
            mover.StartRoutine(mover.Loop());
            node.TweenScale(2f, 0.3f).SetLoops(-1, LoopType.Yoyo);
            g.TweenFill(0f, 0.2f).SetLoops(-1);
            w.World.Tweens.Sequence()
                .Append(node.TweenRotation(new Vector3(0, 0, 30), 0.1f))
                .AppendInterval(0.1f)
                .Join(g.TweenColor(Color.Black, 0.1f))
                .SetLoops(-1);
            movers.Add(mover);
            ears.Add(ear);
        }
        // Warm-up: buffers and pools may grow here, before anything is measured.
        w.Frames(120);

        var allocated = Allocations.Least(() => w.Frames(200));

        Assert.Equal(0, allocated);
        // With one late update a frame, 120 warm-up frames and two runs of 200 give 520, and three
        // runs give 720. More than 600 thus needs at least three measured runs.
        Assert.All(movers, m => Assert.True(m.Ticks > 600));
        Assert.All(ears, e => Assert.True(e.Heard > 20));
        Assert.Equal(20, w.World.RoutineCount);
        Assert.Empty(w.Errors);
    }
}
