using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>What every car of a city scene shares: a destination it steers toward along its forward axis (local
/// +x), stopping and starting, yielding to people ahead, its facing, and a model placed under its anchor.</summary>
/// <remarks>Civilian cars and patrol cars differ in their machines and steering, not in how they move, so the
/// motion lives here once.</remarks>
public abstract class CarAgent : GameBase
{
    public Node? InsContent;
    public Node? m_Ins;
    public List<VehicleRotateInfo> m_RotateInfos;
    public float m_MoveSpeed;
    public bool m_IsCanMove, m_IsAvoid, m_IsHaveDestination;
    public Vector3 m_Destination, m_NextDir, m_CurDir;
    public Action? m_OnArriveDestination;
    public EAgentDir m_CurAgentDir;
    public int m_PerFrameUpdate = 1, m_StartFrame, m_AvoidLayer = -1;

    protected CarAgent(float farSteer, float nearSteer) =>
        m_RotateInfos = [new() { m_Dis = 3f, m_Ratio = farSteer }, new() { m_Dis = 0f, m_Ratio = nearSteer }];

    public virtual bool isAvoid => m_IsAvoid;
    public int avoidLayer => m_AvoidLayer == -1 ? m_AvoidLayer = Layers.Mask("Character") : m_AvoidLayer;

    BoxCollider? m_Body;

    /// <summary>The car's body in its own space (forward is +x): the box its taps hit, fitted to its model; a usual
    /// car's size until it has one.</summary>
    public (Vector3 Center, Vector3 Size) Body =>
        (m_Body ??= Node.GetComponent<BoxCollider>()) is { } box ? (box.Center, box.Size) : CarTapBox.Standing;

    /// <summary>Whether the car drives on the ground, where the cars in its lane keep their distance from it; an
    /// aircraft flies over them.</summary>
    public virtual bool OnGround => true;

    /// <summary>Whether the car waits for no other car and the others make way for it (a patrol car).</summary>
    public virtual bool HasRightOfWay => false;

    /// <summary>The car's place among the cars on its street, kept by <see cref="CarsOnStreet"/>; -1 while off it.</summary>
    internal int StreetIndex { get; set; } = -1;

    // The traffic around a car sees it only while it is on the street.
    protected override void OnEnable() => CarsOnStreet.In(World!).Add(this);
    protected override void OnDisable() { if (World is { } w) CarsOnStreet.In(w).Remove(this); }

    /// <summary>Whether the car turns by spherical blending (patrol cars) or straight blending (civilian cars).</summary>
    protected abstract bool SteerBySlerp { get; }

    /// <summary>Tells the car's machine data the new speed.</summary>
    protected abstract void OnMoveSpeedChanged(float speed);

    /// <summary>Whether the car is on its way somewhere this frame: free to move and with a point to reach.</summary>
    public bool IsDriving => m_IsCanMove && m_IsHaveDestination;

    public void StopMove() => m_IsCanMove = false;
    public void StartMove() => m_IsCanMove = true;
    public void SetMoveSpeed(float speed) { m_MoveSpeed = speed; OnMoveSpeedChanged(speed); }

    public void SetDestination(Vector3 position, Action? onArrive)
    {
        m_Destination = position;
        m_OnArriveDestination = onArrive;
        var d = position - Node.Position;
        m_CurDir = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        m_IsHaveDestination = true;
    }

    public void ChangeCurAgentDir(EAgentDir dir, bool isForce)
    {
        if (dir == m_CurAgentDir && !isForce) return;
        m_CurAgentDir = dir;
        if (CarMotion.DirOf(dir) is var v && v != Vector3.Zero) Node.SetRightAxis(v);
    }

    public void OnlySetCurAgentDir(EAgentDir dir) => m_CurAgentDir = dir;

    /// <summary>Counts the frame and drives one step; the arrival callback runs once, on the step that reaches the
    /// destination.</summary>
    /// <remarks>A car drives every frame whether it is seen or not. Stepping unseen cars less often made them crawl,
    /// so where a patrol stood, when it reached its call and what the traffic drew next all followed the camera
    /// and the window's shape; a step is cheap, and the town must run the same however it is looked at.</remarks>
    protected void AdvanceAndMove()
    {
        m_StartFrame = m_StartFrame > 999999998 ? 0 : m_StartFrame + 1;
        if (World is { } world) PullAside(world);
        if (!m_IsCanMove || m_StartFrame % Math.Max(1, m_PerFrameUpdate) != 0 || !m_IsHaveDestination) return;
        if (isAvoid && World is { } w && Waits(w)) return;
        if (CarMotion.Step(Node, m_Destination, m_MoveSpeed, World!.Time.DeltaTime, m_RotateInfos, SteerBySlerp, out m_NextDir))
        {
            m_IsHaveDestination = false;
            m_OnArriveDestination?.Invoke();
        }
    }

    float m_Waited;

    /// <summary>Seconds a car waits for driving cars before it pushes through, and how long it then pushes.</summary>
    const float Patience = 4f, PushFor = 1.5f;

    // A car waits its turn behind or across the others; should it wait too long (a knot of cars at a crossing each
    // waiting for the next), it drives on through the moving ones for a moment, so that the town never stands still.
    // The cars of a knot lose patience one after another, by their place on the street, so that the first to push
    // through frees the next rather than all of them driving into each other at once.
    bool Waits(World world)
    {
        var cars = CarsOnStreet.In(world);
        var patience = Patience + 0.5f * (Math.Max(0, cars.IndexOf(this)) % 4);
        var (dt, pushing) = (world.Time.DeltaTime, m_Waited >= patience);
        var blocked = CarMotion.Blocked(world, this, avoidLayer, pushing);
        if (pushing) m_Waited = m_Waited + dt >= patience + PushFor ? 0 : m_Waited + dt;
        else m_Waited = blocked ? m_Waited + dt : 0;
        return blocked;
    }

    /// <summary>How far the car's model stands aside from its lane now, across its way.</summary>
    public float Aside { get; private set; }

    /// <summary>How fast a car pulls aside and back, in units a second.</summary>
    const float AsideSpeed = 3f;

    // A car makes way for a patrol car coming along its street, or passes one parked by the kerb, by pulling its model
    // to the side of the lane and back once it is past; the car itself, its taps and its place on the street stay in
    // the lane.
    void PullAside(World world)
    {
        var want = Traffic.AsideFor(this, CarsOnStreet.In(world));
        var step = AsideSpeed * world.Time.DeltaTime;
        var next = Aside + Math.Clamp(want - Aside, -step, step);
        if (next == Aside) return;
        Aside = next;
        if (m_Ins is not null && m_Ins.IsAlive()) m_Ins.LocalPosition = new Vector3(0, 0, Aside);
    }

    /// <summary>Replaces the car's model by <paramref name="model"/> under the content anchor.</summary>
    protected void PlaceIns(Node model)
    {
        if (m_Ins is not null && m_Ins.IsAlive()) Node.DestroyImmediate(m_Ins);
        m_Ins = model;
        (InsContent ?? Node).AddChild(m_Ins);
        m_Ins.LocalRotation = Quaternion.Identity;
        m_Ins.LocalPosition = new Vector3(0, 0, Aside);
        OnInsLoaded();
    }

    public abstract void OnInsLoaded();
}
