/*
 * Plays the steps of a vehicle's behaviour row, one state per kind of step: stand, be placed at a
 * waypoint, roam, follow listed waypoints, or follow a found path. OnEnter turns the row's text
 * parameters into fields through BehavParse, and IOnUpdate then runs the step over several frames.
 * A finished step hands over with ExecuteNextBehav, except roaming, which destroys the vehicle.
 * Roaming and path finding start from Data.lastInWPID, so that ID must name a waypoint of the
 * graph by then.
 */
using System.Collections;
using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

static class BehavParse
{
    /// <summary>
    /// Invariant culture keeps "1.5" the same number on every machine; text that does not parse
    /// gives 0.
    /// </summary>
    public static float Num(string s) => float.TryParse(s, NumberStyles.Any, CultureInfo.InvariantCulture, out var v) ? v : 0f;
    /// <summary>
    /// TryParse also accepts bare numbers, so IsDefined turns one that matches no direction into
    /// None.
    /// </summary>
    public static EAgentDir Dir(string s) => Enum.TryParse<EAgentDir>(s, out var d) && Enum.IsDefined(d) ? d : EAgentDir.None;

    /// <summary>
    /// Unknown names are dropped without a word, so the list can be shorter than the input, or
    /// empty.
    /// </summary>
    public static List<EWaypointTag> Tags(IEnumerable<string> items)
    {
        var l = new List<EWaypointTag>();
        foreach (var s in items) if (Enum.TryParse<EWaypointTag>(s, out var t) && Enum.IsDefined(t)) l.Add(t);
        return l;
    }

    public static float RandomSpeed(float min, float max) => Extend_Random.RangeOnce(min, max);
}

public sealed class VehicleFSMState_Idle : VehicleFSMStateBase
{
    public EAgentDir m_TargetAgentDir;
    public float m_IdleDur;

    public override void OnEnter(VehicleFSMMachine machine)
    {
        m_Machine = machine;
        if (Params(2) is not { } p) return;
        m_TargetAgentDir = BehavParse.Dir(p[0]);
        m_IdleDur = BehavParse.Num(p[1]);
        Agent.ChangeCurAgentDir(m_TargetAgentDir, true);
        base.OnEnter(machine);
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        yield return new WaitSeconds(m_IdleDur);
        m_Machine.ExecuteNextBehav();
    }
}

public sealed class VehicleFSMState_VehicleRTPToNewWP : VehicleFSMStateBase
{
    public List<EWaypointTag> m_NeedWayPointTags = new();

    public override void OnEnter(VehicleFSMMachine machine)
    {
        m_Machine = machine;
        m_NeedWayPointTags = BehavParse.Tags(Data.curBehavCfg?.BehavParams ?? (IEnumerable<string>)[]);
        base.OnEnter(machine);
    }

    /// <summary>How many starts a car tries before it waits, and how long it waits before it tries again.</summary>
    const int StartTries = 4;
    const float RetryAfter = 0.25f;

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        // A car set down inside another would drive out of it in plain sight: it comes onto the street only where it
        // stands clear, at another start if its first is taken, and waits off the street while none is.
        var wait = new WaitSeconds(RetryAfter);
        while (Graph is { } g && Agent.GetStrategy() is { } strategy)
        {
            var (any, clear) = ClearStart(g, strategy);
            if (clear is { } start) PlaceOn(start.Waypoint, start.At);
            // With no start at all, waiting would not help, so the vehicle goes on from where it
            // stands.
            if (!any || clear is not null) break;
            yield return wait;
        }
        ComeOntoStreet();
        m_Machine.ExecuteNextBehav();
    }

    // Whether there is any start at all, and the first of a few picked that is clear.
    (bool Any, (Waypoint Waypoint, System.Numerics.Vector3 At)? Clear) ClearStart(WaypointRoot graph, Vehicle_Agent_Strategy strategy)
    {
        // Gathered once for all the tries: nothing yields between them, so the list still holds at
        // the last one.
        var cars = CarsOnStreet.In(Agent.World!);
        for (var i = 0; i < StartTries; i++)
        {
            // A null on the first pick means there is no start; on a later one (i = 2, say)
            // earlier picks did exist, so the caller waits and tries again.
            if (strategy.PickStart(graph, m_NeedWayPointTags) is not { } wp) return (i > 0, null);
            // Drawn once and returned with the waypoint, so that the vehicle is placed on the very
            // point that was checked.
            var at = wp.RandomGetPosition();
            // A vehicle off the ground takes its first pick without a look at the traffic.
            if (!Agent.OnGround || Traffic.StartClear(Agent, at, cars)) return (true, (wp, at));
        }
        return (true, null);
    }
}

public sealed class VehicleFSMState_VehicleRFMToNewWP : VehicleFSMStateBase
{
    /// <summary>
    /// Counts the legs begun, up to m_MaxMoveWPIndex; it indexes no list.
    /// </summary>
    public int m_CurWayPointIndex;
    public float m_MoveSpeed, m_MoveSpeedMin, m_MoveSpeedMax;
    public int m_MaxMoveWPIndex;

    public override void OnEnter(VehicleFSMMachine machine)
    {
        m_Machine = machine;
        if (Params(3) is not { } p) return;
        m_MoveSpeedMin = BehavParse.Num(p[0]);
        m_MoveSpeedMax = BehavParse.Num(p[1]);
        // The cast cuts the fraction off, so "3.9" allows 3 legs; 0 or unreadable text allows
        // none, and the vehicle is destroyed without driving.
        m_MaxMoveWPIndex = (int)BehavParse.Num(p[2]);
        m_MoveSpeed = BehavParse.RandomSpeed(m_MoveSpeedMin, m_MoveSpeedMax);
        base.OnEnter(machine);
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        // Null on the first leg, which leaves that choice to the strategy.
        Waypoint? from = null;
        while (m_CurWayPointIndex < m_MaxMoveWPIndex)
        {
            var at = Graph?.GetWayPoint(Data.lastInWPID);
            // Say A's m_NextWP is B but the car went to C: NextFrom then takes C's m_NextWP if it
            // has one. Roaming ends early when the current waypoint is unknown or has no way on.
            if ((at is null ? null : NextFrom(at, from)) is not { } next) break;
            (from, m_CurWayPointIndex) = (at, m_CurWayPointIndex + 1);
            yield return DriveTo(next, m_MoveSpeed);
        }
        // Reached after the last leg or a dead end; behaviours listed after this one are not run.
        Agent.Destroy();
    }

    // A car that has just turned at a crossing drives out of it along its new street. Free to turn again there, it
    // went round the crossing's lanes in a circle, across the cars in them.
    Waypoint? NextFrom(Waypoint at, Waypoint? from) =>
        from is not null && from.m_NextWP != at && at.m_NextWP is { } straight ? straight : Agent.GetStrategy()?.PickNext(at);
}

public sealed class VehicleFSMState_VehicleRSQMToNewWP : VehicleFSMStateBase
{
    public int m_CurWayPointIndex;
    public float m_MoveSpeed, m_MoveSpeedMin, m_MoveSpeedMax;
    public List<string> m_CityWayPointIDL = new();

    public override void OnEnter(VehicleFSMMachine machine)
    {
        m_Machine = machine;
        if (Params(2) is not { } p) return;
        m_MoveSpeedMin = BehavParse.Num(p[0]);
        m_MoveSpeedMax = BehavParse.Num(p[1]);
        m_MoveSpeed = BehavParse.RandomSpeed(m_MoveSpeedMin, m_MoveSpeedMax);
        // Whatever follows the two speeds is the route, in driving order: "4", "6", "a", "b" gives
        // a, then b.
        m_CityWayPointIDL = p.Skip(2).ToList();
        base.OnEnter(machine);
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        for (; m_CurWayPointIndex < m_CityWayPointIDL.Count;)
        {
            // The index moves on before the lookup's result is tested, so an unknown ID is skipped
            // and not tried forever.
            var wp = Graph?.GetWayPoint(m_CityWayPointIDL[m_CurWayPointIndex++]);
            if (wp is not null) yield return DriveTo(wp, m_MoveSpeed);
        }
        m_Machine.ExecuteNextBehav();
    }
}

public sealed class VehicleFSMState_VehicleTPToNewWP : VehicleFSMStateBase
{
    public string m_TargetNewWPID = "";

    public override void OnEnter(VehicleFSMMachine machine)
    {
        m_Machine = machine;
        if (Params(1) is not { } p) return;
        m_TargetNewWPID = p[0];
        base.OnEnter(machine);
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        // If the waypoint is not found the vehicle is not moved, yet it still comes onto the
        // street and the row goes on.
        if (Graph?.GetWayPoint(m_TargetNewWPID) is { } wp) PlaceOn(wp);
        ComeOntoStreet();
        m_Machine.ExecuteNextBehav();
    }
}

public sealed class VehicleFSMState_VehicleRMToNewWP : VehicleFSMStateBase
{
    public int m_CurWayPointIndex;
    public float m_MoveSpeed;
    public List<Waypoint> m_WayPointL = new();
    public List<EWaypointTag> m_NeedWayPointTags = new();

    public override void OnEnter(VehicleFSMMachine machine)
    {
        m_Machine = machine;
        if (Params(1) is not { } p) return;
        m_MoveSpeed = BehavParse.Num(p[0]);
        m_NeedWayPointTags = BehavParse.Tags(p.Skip(1));
        base.OnEnter(machine);
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        if (Graph is { } g)
        {
            var target = g.RandomGetATargetTagWayPoint(m_NeedWayPointTags);
            var start = string.IsNullOrEmpty(Data.lastInWPID) ? null : g.GetWayPoint(Data.lastInWPID);
            // Without both ends the path is empty, so the loop below does nothing and the next
            // behaviour follows.
            m_WayPointL = start is null || target is null ? new() : g.FindPath(start, target, false, false);
        }
        for (m_CurWayPointIndex = 0; m_CurWayPointIndex < m_WayPointL.Count; m_CurWayPointIndex++)
            yield return DriveTo(m_WayPointL[m_CurWayPointIndex], m_MoveSpeed);
        m_Machine.ExecuteNextBehav();
    }
}
