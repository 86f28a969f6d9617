/*
 * Each state here is one scripted behaviour of a character: ReadArgs takes its settings from a
 * list of strings by position, and IOnUpdate carries the behaviour out over frames. The base
 * OnEnter registers the routine before it reads the arguments, so the routines begin with an empty
 * yield and only then use the fields. A null list skips ReadArgs and leaves the field defaults,
 * while a list shorter than MinArgs destroys the agent. Routines that run to their end call
 * Complete, which reaches the agent's OnNowBehavComplete through the machine; leaving a state
 * earlier removes its routine. The waypoint states share the last in and out ids kept in the
 * machine's data.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>
/// Takes a direction and a number of seconds, and keeps the base pose "Idle".
/// </summary>
public sealed class CharacterFSMState_Idle : CharacterFSMStateBase
{
    public EAgentDir m_TargetAgentDir;
    public float m_IdleDur;
    protected override int MinArgs => 2;

    protected override void ReadArgs(List<string> a)
    {
        m_TargetAgentDir = BehavParse.Dir(a[0]);
        m_IdleDur = BehavParse.Num(a[1]);
        Agent.ChangeCurAgentDir(m_TargetAgentDir, true);
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        yield return new WaitSeconds(m_IdleDur);
        Complete();
    }
}

public sealed class CharacterFSMState_PlayAnim : CharacterFSMStateBase
{
    public EAgentDir m_TargetAgentDir;
    public float m_Dur;
    public string m_AnimName = "";
    public bool m_IsPlayOnce;
    public float m_EventCallPCT;
    protected override int MinArgs => 5;
    protected override string AnimName => m_AnimName;

    protected override void ReadArgs(List<string> a)
    {
        m_TargetAgentDir = BehavParse.Dir(a[0]);
        m_Dur = BehavParse.Num(a[1]);
        m_AnimName = a[2];
        // Text that does not parse as a boolean, such as "1", counts as false.
        m_IsPlayOnce = bool.TryParse(a[3], out var once) && once;
        m_EventCallPCT = BehavParse.Num(a[4]);
        // The forced turn shows AnimName at once through the machine's current state, so the name
        // must be read before this call.
        Agent.ChangeCurAgentDir(m_TargetAgentDir, true);
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        // By the agent's default wait, an event point of 0.6 with a duration of 5 lasts 0.6
        // seconds when played once and 5 seconds otherwise.
        yield return Agent.IWaitPlayAnim(m_AnimName, m_IsPlayOnce, m_EventCallPCT, m_Dur);
        Complete();
    }
}

public sealed class CharacterFSMState_RoleIdle : CharacterFSMStateBase
{
    public string m_AnimName = "";
    public EAgentDir m_TargetAgentDir;
    public float m_IdleDur;
    protected override int MinArgs => 3;
    protected override string AnimName => m_AnimName;

    protected override void ReadArgs(List<string> a)
    {
        m_AnimName = a[0];
        m_TargetAgentDir = BehavParse.Dir(a[1]);
        m_IdleDur = BehavParse.Num(a[2]);
        Agent.ChangeCurAgentDir(m_TargetAgentDir, true);
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        yield return new WaitSeconds(m_IdleDur);
        Complete();
    }
}

public sealed class CharacterFSMState_RoleRTPToNewWP : CharacterFSMStateBase
{
    public List<EWaypointTag> m_NeedWayPointTags = new();
    protected override void ReadArgs(List<string> a) => m_NeedWayPointTags = BehavParse.Tags(a);

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        // With no graph or no matching waypoint the character stays where it is, and the behaviour
        // still completes.
        if (Graph?.RandomGetATargetTagWayPoint(m_NeedWayPointTags) is { } wp) PlaceOn(wp);
        Complete();
    }
}

/// <summary>A random walk: link after link, never straight back unless the way ends.</summary>
public sealed class CharacterFSMState_RoleRMoveInNewWP : CharacterFSMStateBase
{
    /// <summary>
    /// Counts the links set out on, so frames spent waiting for a next waypoint do not use up the
    /// limit.
    /// </summary>
    public int m_CurWayPointIndex;
    public string m_AnimName = "walk";
    public float m_MoveSpeed, m_MoveSpeedMin, m_MoveSpeedMax;
    public int m_MaxMoveWPIndex;
    protected override int MinArgs => 4;
    protected override string AnimName => m_AnimName;

    protected override void ReadArgs(List<string> a)
    {
        m_AnimName = a[0];
        m_MoveSpeedMin = BehavParse.Num(a[1]);
        m_MoveSpeedMax = BehavParse.Num(a[2]);
        m_MaxMoveWPIndex = (int)BehavParse.Num(a[3]);
        // Drawn once on entry, so the whole walk keeps one speed.
        m_MoveSpeed = BehavParse.RandomSpeed(m_MoveSpeedMin, m_MoveSpeedMax);
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        while (m_CurWayPointIndex < m_MaxMoveWPIndex)
        {
            var g = Graph;
            var cur = g?.GetWayPoint(Data.lastInWPID);
            // Arrival shifts the ids: after walking from A to B, out is A and in is B, so A is
            // handed over as the waypoint just left.
            var next = cur?.RandomGetLinkWP(g!.GetWayPoint(Data.lastOutWPID));
            // A walker who stands on no waypoint has nowhere to go; it waits where it is until its state changes.
            if (next is null) { yield return null; continue; }
            m_CurWayPointIndex++;
            yield return WalkTo(next, next.RandomGetPosition(), m_MoveSpeed);
        }
        Complete();
    }
}

public sealed class CharacterFSMState_RoleTPToNewWP : CharacterFSMStateBase
{
    public string m_WPID = "";
    protected override int MinArgs => 1;
    protected override void ReadArgs(List<string> a) => m_WPID = a[0];

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        if (Graph?.GetWayPoint(m_WPID) is { } wp) PlaceOn(wp);
        Complete();
    }
}

public sealed class CharacterFSMState_RoleQMToNewWP : CharacterFSMStateBase
{
    public int m_CurWayPointIndex;
    public string m_AnimName = "walk";
    public float m_MoveSpeed;
    public List<string> m_WPIDL = new();
    protected override int MinArgs => 3;
    protected override string AnimName => m_AnimName;

    protected override void ReadArgs(List<string> a)
    {
        m_AnimName = a[0];
        m_MoveSpeed = BehavParse.Num(a[1]);
        // The ids follow the name and speed; MinArgs of 3 guarantees at least one.
        m_WPIDL = a.Skip(2).ToList();
    }

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        // The index advances inside the lookup, so an unknown id is passed over without waiting a
        // frame.
        for (; m_CurWayPointIndex < m_WPIDL.Count;)
            if (Graph?.GetWayPoint(m_WPIDL[m_CurWayPointIndex++]) is { } wp) yield return WalkTo(wp, wp.GetPosition(), m_MoveSpeed);
        Complete();
    }
}

/// <summary>Appears on a waypoint in the middle of the view, preferring the lower half nearest the centre.</summary>
public sealed class CharacterFSMState_RoleRTPToNewWPInFOV : CharacterFSMStateBase
{
    public override IEnumerator IOnUpdate()
    {
        yield return null;
        if (Agent.GetSceneCam() is { } cam && Graph is { } g && PickInView(cam, g.GetAllWayPoint()) is { } wp) PlaceOn(wp);
        Complete();
    }

    public static Waypoint? PickInView(Camera cam, List<Waypoint> all)
    {
        Waypoint? held = null;
        var heldD = float.MaxValue;
        foreach (var wp in all)
        {
            var v = cam.WorldToViewportPoint(wp.GetPosition());
            if (v.X < 0.2f || v.X > 0.8f || v.Y < 0.2f || v.Y > 0.8f) continue;
            var d = Vector2.Distance(new Vector2(v.X, v.Y), new Vector2(0.5f, 0.5f));
            // The first waypoint inside the box is held whichever half it is in; a later one
            // replaces it only with Y below 0.5 and a smaller distance. With (0.5, 0.7) held at
            // 0.2, (0.5, 0.4) at 0.1 takes over, but (0.5, 0.55) would not.
            if (held is null || (v.Y < 0.5f && d < heldD)) { held = wp; heldD = d; }
        }
        // Null when no waypoint lies within 0.2 to 0.8 on both axes; the caller then leaves the
        // character in place.
        return held;
    }
}
