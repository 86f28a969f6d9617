using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>
/// The steps of a force's patrol car on a case, for the car of any scene and the states of its own machine: the
/// drive to the crime, and standing beside it while the inquiry runs.
/// </summary>
public static class CaseCarSteps
{
    /// <summary>Waits for the car to finish any earlier task, then drives it to the crime and waits for it to arrive
    /// (or to go). <paramref name="onTask"/> tells the car's own data which case it serves.</summary>
    public static IEnumerator DriveToCrime<TData, TMove>(PatrolCarAgent car, Func<PatrolCarFSMMachine<TData>?> machineOf, Action<TData>? onTask = null)
        where TData : PatrolCarFSMData, new()
        where TMove : PatrolCarState_MoveToCrime<TData>, new()
    {
        while (car.IsAlive() && car.isInTask) yield return null;
        if (!car.IsAlive() || machineOf() is not { } machine) yield break;
        var arrived = false;
        car.ChangeToOnTaskStatus();
        onTask?.Invoke(machine.data);
        machine.ChangeState<TMove>().SetOnArriveCrimeCall(() => arrived = true);
        while (!arrived && car.IsAlive()) yield return null;
    }

    /// <summary>The car stands at its spot by the crime (see <see cref="ParkingSpot"/>; the waypoint nearest it where
    /// no lane runs past), jumping there when it is elsewhere (after a restart), then waits there in
    /// <typeparamref name="TWait"/>.</summary>
    public static IEnumerator ParkAtCrime<TData, TJump, TWait>(PatrolCarAgent car, PatrolCarFSMMachine<TData> machine, CasePoint? point, Action<TData>? onTask = null)
        where TData : PatrolCarFSMData, new()
        where TJump : PatrolCarState_TPToWP<TData>, new()
        where TWait : PatrolCarFSMState<TData>, new()
    {
        car.ChangeToOnTaskStatus();
        onTask?.Invoke(machine.data);
        var graph = car.GetVehicleWPRoot();
        if (graph is not null && point is not null && ParkingSpot.Near(graph, point) is { } spot)
        {
            if (Vector3.Distance(car.Node.Position, spot.At) > 0.5f) yield return Jump<TData, TJump>(car, machine, j => j.SetSpot(spot));
        }
        else if (graph is not null && point is not null && PatrolCarAgent.FindTargetWayPoint(graph.m_UnlockWaypointL, point.GetPosition()) is { } wp)
        {
            machine.data.SetTargetWP(wp.m_ID);
            if (Vector3.Distance(car.Node.Position, wp.GetPosition()) > 0.5f) yield return Jump<TData, TJump>(car, machine);
        }
        if (car.IsAlive()) machine.ChangeState<TWait>();
    }

    // Jumps the car in its machine's own state and waits for it to land.
    static IEnumerator Jump<TData, TJump>(PatrolCarAgent car, PatrolCarFSMMachine<TData> machine, Action<TJump>? setUp = null)
        where TData : PatrolCarFSMData, new()
        where TJump : PatrolCarState_TPToWP<TData>, new()
    {
        var placed = false;
        var jump = machine.ChangeState<TJump>();
        setUp?.Invoke(jump);
        jump.SetOnTPToWPCall(() => placed = true);
        while (!placed && car.IsAlive()) yield return null;
    }
}
