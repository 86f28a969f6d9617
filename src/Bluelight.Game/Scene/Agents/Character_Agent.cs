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
    public Dictionary<string, CharacterSkin>? m_AllAttachSkinD;
    public Vector3 m_LDir, m_RDir;
    float _poseClock;
    // Limb nodes, looked up once: front left/right leg and arm, then the same of the back view.
    Node?[]? _limbs;

    public CharacterFSMMachine? machine => m_Machine;
    public CharacterSkinScene? curAnim => m_CurAnim;
    public EAgentDir curAgentDir => m_CurAgentDir;
    public Dictionary<string, CharacterSkin> allAttachSkinD => m_AllAttachSkinD ??= new();

    /// <summary>The anchor's scale facing left (as drawn) and right (mirrored), taken from the anchor on first read.</summary>
    public Vector3 lDir => m_LDir.LengthSquared() < 1e-10f ? m_LDir = AnchorScale(1f) : m_LDir;
    public Vector3 rDir => m_RDir.LengthSquared() < 1e-10f ? m_RDir = AnchorScale(-1f) : m_RDir;

    Vector3 AnchorScale(float x) => m_Figure is { } f ? f.Anchor.LocalScale with { X = x } : new Vector3(x, 1, 1);

    public abstract void Destroy();
    public abstract void OnCurAnimChanged();
    public abstract void OnNowBehavComplete();
    public abstract WaypointRoot? GetCharacterWPRoot();
    public abstract Camera? GetSceneCam();

    /// <summary>Waits out an animation played by the machine. The street figures' poses have no clip of their own: a
    /// play-once pose ends at its event point of one second, any other after its duration.</summary>
    public virtual System.Collections.IEnumerator IWaitPlayAnim(string animName, bool isPlayOnce, float eventPct, float dur)
    {
        yield return new WaitSeconds(isPlayOnce ? Math.Clamp(eventPct, 0f, 1f) : dur);
    }

    /// <summary>Builds the figure under the agent and dresses it.</summary>
    protected void BuildFigure(List<CostumeInfo> looks, FigureRig? rig = null)
    {
        var fig = CutoutFigure.Create("Figure", rig ?? CityFigures.Rig);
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
        if (m_Figure is not null) m_Figure.Anchor.LocalScale = dir is EAgentDir.FR or EAgentDir.BR ? rDir : lDir;
        m_Machine?.curState?.UpdateNowFBAnim();
    }

    public void SetDestination(Vector3 position, Action? onArrive)
    {
        m_OnArriveDestination = onArrive;
        m_Destination = position;
        // The new line starts where the feet are.
        m_GroundLift = 0;
        var d = position - Node.Position;
        m_CurDir = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        m_IsHaveDestination = true;
    }

    public void StopMove() => m_IsCanMove = false;
    public void StartMove() => m_IsCanMove = true;
    public void SetMoveSpeed(float speed) => m_MoveSpeed = speed;

    // How far the feet stand above (or below) the straight line being walked, and where they were put last: a walker
    // crossing a street steps down off the kerb onto the road while the way, and its arrival, stay on the line.
    float m_GroundLift;
    Vector3 m_Placed;

    /// <summary>The height of the ground under a point of the line walked; the line itself where the scene knows no
    /// ground.</summary>
    protected virtual float GroundUnder(Vector3 onLine) => onLine.Y;

    /// <summary>One straight step; the facing follows the way on screen; arrival when the way to go turns.</summary>
    public void Move()
    {
        if (!m_IsCanMove || m_CurAgentFrameCount % Math.Max(1, m_PerFrameUpdate) != 0 || !m_IsHaveDestination) return;
        // Put somewhere else since the last step (a jump to a waypoint): the feet are on the line again.
        if (Node.Position != m_Placed) m_GroundLift = 0;
        var onLine = Node.Position - new Vector3(0, m_GroundLift, 0) + m_CurDir * m_MoveSpeed * World!.Time.DeltaTime;
        m_GroundLift = GroundUnder(onLine) - onLine.Y;
        Node.Position = onLine + new Vector3(0, m_GroundLift, 0);
        m_Placed = Node.Position;
        m_LCurDir = CameraCtrl.RotateY(m_CurDir, 45f);
        var dir = m_LCurDir.X > 0 && m_LCurDir.Z > 0 ? EAgentDir.BR : m_LCurDir.X <= 0 && m_LCurDir.Z > 0 ? EAgentDir.BL
            : m_LCurDir.X > 0 ? EAgentDir.FR : EAgentDir.FL;
        ChangeCurAgentDir(dir, false);
        var d = m_Destination - onLine;
        m_NextDir = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        var diff = m_NextDir - m_CurDir;
        if (MathF.Abs(diff.X) >= 0.01f || MathF.Abs(diff.Y) >= 0.01f || MathF.Abs(diff.Z) >= 0.01f)
        {
            m_IsHaveDestination = false;
            m_OnArriveDestination?.Invoke();
        }
    }

    /// <summary>Moves the limbs: a walk swings arms and legs, a wave lifts an arm, other poses stand still.</summary>
    /// <remarks>Only the view shown is posed, and a limb is turned only when its angle changed: a figure that stands
    /// still leaves its pieces (and their cached bounds) untouched.</remarks>
    protected void AnimatePose()
    {
        if (m_Figure is null) return;
        _poseClock += World!.Time.DeltaTime;
        var walking = m_IsHaveDestination && m_IsCanMove;
        var swing = walking ? MathF.Sin(_poseClock * 11f) * 0.5f : 0f;
        var wave = m_Pose == "wave" ? 2.4f + MathF.Sin(_poseClock * 8f) * 0.4f : 0f;
        var phone = m_Pose == "look_phone" ? 1.3f : 0f;
        _limbs ??= [m_Figure.FrontRoot.Find("LLeg"), m_Figure.FrontRoot.Find("RLeg"), m_Figure.FrontRoot.Find("LArm"), m_Figure.FrontRoot.Find("RArm"),
            m_Figure.BackRoot.Find("BLLeg"), m_Figure.BackRoot.Find("BRLeg"), m_Figure.BackRoot.Find("BLArm"), m_Figure.BackRoot.Find("BRArm")];
        Span<float> angles = [swing, -swing, -swing + phone, swing - wave];
        var first = m_Figure.View == FigureView.Back ? 4 : 0;
        for (var i = 0; i < 4; i++) Turn(_limbs[first + i], angles[i]);
        var bob = new Vector3(0, walking ? MathF.Abs(MathF.Cos(_poseClock * 11f)) * 0.03f : 0f, 0);
        if (m_Figure.Anchor.LocalPosition != bob) m_Figure.Anchor.LocalPosition = bob;
    }

    static void Turn(Node? limb, float radians)
    {
        if (limb is null) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
        if (limb.LocalRotation != q) limb.LocalRotation = q;
    }
}
