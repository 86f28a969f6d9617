/*
 * Drives police cars through a small street graph during a wanted run and checks that car and case
 * keep in step. A call is dispatched to a force, its car leaves patrol for the crime, stands there
 * during the inquiry, and is then released. Each test sets the graph before it starts the run and
 * adds the car.
 */
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Scene;

namespace Bluelight.Game.Tests.EmCase;

public sealed class EMCaseCarTests : IDisposable
{
    readonly EMCaseFixture _f = new();

    public void Dispose() => _f.Dispose();

    static EMCaseProcedureMgr Run => EMCaseFixture.Run;

    /// <summary>A ring of streets beside the four case points; the middle one is locked.</summary>
    void Streets()
    {
        // W1 asks for 5 and the graph is built with 0, which leaves it locked; the branch from W2
        // back to W0 closes the ring.
        _f.Graph = new GraphFixture()
            .Point("W0", 0, -2).Point("W1", 15, -2, unlock: 5).Point("W2", 30, -2)
            .Next("W0", "W1").Next("W1", "W2").Branch("W2", "W0")
            .Build(_f.World, unlock: 0);
    }

    [Fact]
    public void The_car_drives_to_the_crime_stands_there_for_the_inquiry_and_patrols_again_after()
    {
        Streets();
        _f.StartWantedRun();
        var car = _f.AddCar("PF_Strong");
        _f.Frames(3);
        Assert.IsType<PFEMCaseVehicleFSMState_RMToWP>(car.machine!.curState);
        Assert.False(car.isInTask);

        var ins = _f.NextCall();
        // Collecting starts before the dispatch, so the release cannot be missed.
        var released = _f.P.Events<OnGeneralArgs>(MEventType.OnEMCasePFDealCaseComplete_Args);
        ins.DispatchPF(Run.GetPFData("PF_Strong"));
        _f.Frames(2);
        Assert.True(car.isInTask);
        // The frame limit stops a car that never arrives from hanging the test; the next assertion
        // then fails.
        for (var i = 0; i < 60 * 20 && ins.GetCurStatus() == ECaseStatus.WaitArriveCrime; i++) _f.Frames(1);
        Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
        _f.Frames(3);
        Assert.IsType<PFEMCaseVehicleFSMState_Idle>(car.machine.curState);
        var crime = _f.Points.GetCasePoint(ins.data.m_CrimeInfo.CasePointID)!.GetPosition();
        // The car stays on the streets, so it is measured against the unlocked waypoint nearest to
        // the crime, not against the crime.
        var nearest = Vehicle_PF_EMCase_Agent.FindTargetWayPoint(_f.Graph!.m_UnlockWaypointL, crime)!;
        Assert.True(Vector3.Distance(car.Node.Position, nearest.GetPosition()) < 1.5f);

        for (var i = 0; i < 60 * 15 && released.Count == 0; i++) _f.Frames(1);
        Assert.Same(ins, Assert.Single(released)._obj);
        Assert.False(car.isInTask);
        Assert.IsType<PFEMCaseVehicleFSMState_RMToWP>(car.machine.curState);
        // The force must be free as well as its car, or it would still count as dealing with the
        // case.
        Assert.False(Run.IsDealCase("PF_Strong", out _));
    }

    [Fact]
    public void A_force_sent_again_while_its_car_is_busy_sets_off_once_released()
    {
        Streets();
        _f.StartWantedRun();
        var car = _f.AddCar("PF_Strong");
        var first = _f.NextCall();
        first.DispatchPF(Run.GetPFData("PF_Strong"));
        var second = _f.NextCall();
        Assert.NotSame(first, second);
        // Still on its way to the first: the second waits for the car.
        second.DispatchPF(Run.GetPFData("PF_Strong"));
        _f.Frames(3);
        Assert.Equal(ECaseStatus.WaitArriveCrime, second.GetCurStatus());
        // The limit is twice that of a single trip, because the wait covers the first drive, its
        // inquiry and the second drive.
        for (var i = 0; i < 60 * 40 && second.GetCurStatus() == ECaseStatus.WaitArriveCrime; i++)
        {
            _f.Frames(1);
            // Checked in the very frame the second case stops waiting: by then the first must have
            // reached its reward or be complete, so the car did not leave it early.
            if (second.GetCurStatus() != ECaseStatus.WaitArriveCrime)
                Assert.True(first.GetCurStatus() is ECaseStatus.Rwd or ECaseStatus.Complete);
        }
        Assert.Equal(ECaseStatus.Inquiry, second.GetCurStatus());
        Assert.True(car.isInTask);
    }

    [Fact]
    public void An_empty_patrol_path_puts_the_car_on_its_target()
    {
        // A single point with no links leaves the car no path to follow.
        _f.Graph = new GraphFixture().Point("Lone", 5, 5).Build(_f.World, unlock: 0);
        _f.StartWantedRun();
        var car = _f.AddCar("PF_Weak");
        _f.Frames(4);
        // The graph's two coordinates are x and z on the ground, so the point at 5, 5 lies at (5,
        // 0, 5).
        Assert.True(Vector3.Distance(car.Node.Position, new Vector3(5, 0, 5)) < 1.5f);
        Assert.DoesNotContain(_f.P.Messages(Bluelight.Engine.LogLevel.Warning), m => m.Contains("路径"));
    }
}
