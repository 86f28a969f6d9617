using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>A person of a city scene: a cut-out figure that walks in straight lines between waypoints, faces the way
/// it goes (mirrored for right, back view when walking away) and moves its limbs as its pose says.</summary>
public abstract class Character_Agent : GameBase
{
    public Node? AnimContent;
    public RoleCfgsItem? m_RoleCfg;
    public CharacterFSMMachine? m_Machine;
    public CutoutFigure? m_Figure;
    public CharacterSkinScene? m_CurAnim;
    public EAgentDir m_CurAgentDir;
    public bool m_IsHaveDestination, m_IsCanMove;
    public float m_MoveSpeed;
    public Vector3 m_Destination, m_NextDir, m_CurDir, m_LCurDir;
    public Action? m_OnArriveDestination;
    public int m_PerFrameUpdate = 1, m_CurAgentFrameCount;
    public string m_Pose = "Idle";
    float _poseClock;

    public CharacterFSMMachine? machine => m_Machine;
    public CharacterSkinScene? curAnim => m_CurAnim;
    public EAgentDir curAgentDir => m_CurAgentDir;

    public abstract void Destroy();
    public abstract void OnCurAnimChanged();
    public abstract void OnNowBehavComplete();
    public abstract WaypointRoot? GetCharacterWPRoot();
    public abstract Camera? GetSceneCam();

    /// <summary>Builds the figure under the agent and dresses it.</summary>
    protected void BuildFigure(List<CostumeInfo> looks)
    {
        var fig = CutoutFigure.Create("Figure", CityFigures.Rig);
        Node.AddChild(fig);
        AnimContent = fig;
        m_Figure = fig.GetComponent<CutoutFigure>();
        m_CurAnim = fig.AddComponent(new CharacterSkinScene { m_RootNode = fig });
        m_CurAnim.BindFigure(m_Figure!);
        m_CurAnim.ChangeSkin(looks);
    }

    /// <summary>Shows an animation: the pose of that name in the front or back view.</summary>
    public void SetCurAnim(string animName, ERoleFB fb)
    {
        m_Pose = animName;
        _poseClock = 0;
        if (m_Figure is not null) m_Figure.View = fb == ERoleFB.B ? FigureView.Back : FigureView.Front;
        OnCurAnimChanged();
    }

    public void ChangeCurAgentDir(EAgentDir dir, bool isForce)
    {
        if (dir == m_CurAgentDir && !isForce) return;
        m_CurAgentDir = dir;
        if (m_Figure is not null) m_Figure.Facing = dir is EAgentDir.FR or EAgentDir.BR ? FigureFacing.Right : FigureFacing.Left;
        m_Machine?.curState?.UpdateNowFBAnim();
    }

    public void SetDestination(Vector3 position, Action? onArrive)
    {
        m_OnArriveDestination = onArrive;
        m_Destination = position;
        var d = position - Node.Position;
        m_CurDir = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        m_IsHaveDestination = true;
    }

    public void StopMove() => m_IsCanMove = false;
    public void StartMove() => m_IsCanMove = true;
    public void SetMoveSpeed(float speed) => m_MoveSpeed = speed;

    /// <summary>One straight step; the facing follows the way on screen; arrival when the way to go turns.</summary>
    public void Move()
    {
        if (!m_IsCanMove || m_CurAgentFrameCount % Math.Max(1, m_PerFrameUpdate) != 0 || !m_IsHaveDestination) return;
        Node.Position += m_CurDir * m_MoveSpeed * World!.Time.DeltaTime;
        m_LCurDir = CameraCtrl.RotateY(m_CurDir, 45f);
        var dir = m_LCurDir.X > 0 && m_LCurDir.Z > 0 ? EAgentDir.BR : m_LCurDir.X <= 0 && m_LCurDir.Z > 0 ? EAgentDir.BL
            : m_LCurDir.X > 0 ? EAgentDir.FR : EAgentDir.FL;
        ChangeCurAgentDir(dir, false);
        var d = m_Destination - Node.Position;
        m_NextDir = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        var diff = m_NextDir - m_CurDir;
        if (MathF.Abs(diff.X) >= 0.01f || MathF.Abs(diff.Y) >= 0.01f || MathF.Abs(diff.Z) >= 0.01f)
        {
            m_IsHaveDestination = false;
            m_OnArriveDestination?.Invoke();
        }
    }

    /// <summary>Moves the limbs: a walk swings arms and legs, a wave lifts an arm, other poses stand still.</summary>
    protected void AnimatePose()
    {
        if (m_Figure is null) return;
        _poseClock += World!.Time.DeltaTime;
        var walking = m_IsHaveDestination && m_IsCanMove;
        var swing = walking ? MathF.Sin(_poseClock * 11f) * 0.5f : 0f;
        var wave = m_Pose == "wave" ? 2.4f + MathF.Sin(_poseClock * 8f) * 0.4f : 0f;
        var phone = m_Pose == "look_phone" ? 1.3f : 0f;
        Turn(m_Figure.FrontRoot, "LLeg", swing); Turn(m_Figure.FrontRoot, "RLeg", -swing);
        Turn(m_Figure.FrontRoot, "LArm", -swing + phone); Turn(m_Figure.FrontRoot, "RArm", swing - wave);
        Turn(m_Figure.BackRoot, "BLLeg", swing); Turn(m_Figure.BackRoot, "BRLeg", -swing);
        Turn(m_Figure.BackRoot, "BLArm", -swing); Turn(m_Figure.BackRoot, "BRArm", swing - wave);
        var bob = walking ? MathF.Abs(MathF.Cos(_poseClock * 11f)) * 0.03f : 0f;
        m_Figure.Anchor.LocalPosition = new Vector3(0, bob, 0);
    }

    static void Turn(Node view, string part, float radians)
    {
        if (view.Find(part) is { } n) n.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
    }
}
