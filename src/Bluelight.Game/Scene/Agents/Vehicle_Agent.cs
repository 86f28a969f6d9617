using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>Which waypoint graph a car drives on.</summary>
public abstract class Vehicle_Agent_Strategy
{
    public abstract WaypointRoot? GetVehicleWPRoot();
}

/// <summary>Cars of the main city drive on its vehicle graph.</summary>
public sealed class Vehicle_Agent_Strategy_Main : Vehicle_Agent_Strategy
{
    public override WaypointRoot? GetVehicleWPRoot() =>
        View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_VehicleWPRoot;
}

/// <summary>A car of a city scene: a machine plays its behaviour row, and each frame it drives toward the
/// destination its state gave it.</summary>
public abstract class Vehicle_Agent : GameBase
{
    public Node? InsContent;
    public VehicleFSMMachine? m_Machine;
    public Node? m_Ins;
    public bool m_IsHaveDestination;
    public float m_MoveSpeed;
    public bool m_IsCanMove;
    public bool m_IsAvoid;
    public Vector3 m_Destination, m_NextDir, m_CurDir;
    public Action? m_OnArriveDestination;
    public EAgentDir m_CurAgentDir;
    public int m_PerFrameUpdate = 1;
    public int m_StartFrame;
    public int m_AvoidLayer = -1;
    public List<VehicleRotateInfo> m_RotateInfos = [new() { m_Dis = 3f, m_Ratio = 1.2f }, new() { m_Dis = 0f, m_Ratio = 3f }];

    public abstract Vehicle_Agent_Strategy? GetStrategy();
    public abstract void Destroy();
    public abstract void OnInsLoaded();
    public virtual bool isAvoid => m_IsAvoid;
    public VehicleFSMMachine? machine => m_Machine;

    public int avoidLayer => m_AvoidLayer == -1 ? m_AvoidLayer = Layers.Mask("Character") : m_AvoidLayer;

    public void StopMove() => m_IsCanMove = false;
    public void StartMove() => m_IsCanMove = true;
    public void SetMoveSpeed(float speed) { m_MoveSpeed = speed; m_Machine?.data.ChangeMoveSpeed(speed); }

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

    protected void Move()
    {
        if (!m_IsCanMove || m_StartFrame % Math.Max(1, m_PerFrameUpdate) != 0 || !m_IsHaveDestination) return;
        if (isAvoid && World is { } w && avoidLayer != 0 && CarMotion.Blocked(w, Node, avoidLayer)) return;
        if (CarMotion.Step(Node, m_Destination, m_MoveSpeed, World!.Time.DeltaTime, m_RotateInfos, slerp: false, out m_NextDir))
        {
            m_IsHaveDestination = false;
            m_OnArriveDestination?.Invoke();
        }
    }

    /// <summary>Puts the model of that name under the content anchor.</summary>
    public void LoadIns(string resName)
    {
        if (m_Ins is not null && m_Ins.IsAlive()) Node.DestroyImmediate(m_Ins);
        m_Ins = CarModels.Create(resName);
        if (m_Ins is null) return;
        (InsContent ?? Node).AddChild(m_Ins);
        m_Ins.LocalRotation = Quaternion.Identity;
        m_Ins.LocalPosition = Vector3.Zero;
        OnInsLoaded();
    }

    protected void AdvanceFrame() => m_StartFrame = m_StartFrame > 999999998 ? 0 : m_StartFrame + 1;
}
