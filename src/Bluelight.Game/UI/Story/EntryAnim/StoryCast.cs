using Bluelight.Game.Core;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Story;

/// <summary>
/// The people and props of the story's scene: the city's own cut-out figures dressed as their roles (so an officer
/// looks the same here, in the street and in the fight), and flat pieces of art sized in world units.
/// </summary>
public static class StoryCast
{
    /// <summary>How tall the story's people stand, in world units.</summary>
    public const float FigureScale = 1.45f;

    /// <summary>A figure dressed as the role, facing the given way, walking whenever the timeline moves it.</summary>
    public static Node Person(string name, string roleID, FigureFacing facing, int order, string? held = null)
    {
        var node = CutoutFigure.Create(name, CityFigures.Rig);
        var figure = node.GetComponent<CutoutFigure>()!;
        var looks = CityFigures.LooksOf(roleID, GameDataMgr.RoleCfgs?.GetConfig(roleID));
        if (held is not null) looks.Add(new CostumeInfo { m_Type = ESkinSlotType.LHold, m_ResName = held });
        foreach (var look in looks) figure.SetSprite(look.m_Type.ToString(), PieceSprite(look.m_ResName));
        figure.Facing = facing;
        node.LocalScale = new Vector3(FigureScale);
        node.GetComponent<SortingGroup>()!.SortingOrder = order;
        node.AddComponent(new StoryWalker());
        return node;
    }

    /// <summary>A flat piece of art <paramref name="width"/> world units wide, its pivot at its middle.</summary>
    public static Node Piece(string name, string art, float width, int order, Color? tint = null)
    {
        var node = new Node(name);
        var sprite = Theme.Sprite(art);
        var renderer = node.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Color = tint ?? Color.White });
        if (renderer.Size.X > 0) node.LocalScale = new Vector3(width / renderer.Size.X);
        return node;
    }

    static Sprite? PieceSprite(string res)
    {
        if (string.IsNullOrEmpty(res) || GameWorld.Current?.GetService<AssetStore>() is not { } store) return null;
        foreach (var folder in CharacterSkin.ArtFolders)
            if (store.Exists(folder + res)) return store.Load<Sprite>(folder + res);
        return null;
    }
}

/// <summary>Swings a figure's arms and legs while the timeline moves it, and lets them rest when it stands.</summary>
public sealed class StoryWalker : Component
{
    const float StepsPerUnit = 2.4f, Swing = 0.55f;

    Vector3 m_Last;
    float m_LastX = float.NaN;
    float m_Phase, m_Amount;
    bool m_Started;

    protected override void OnUpdate()
    {
        var now = Node.Position;
        var moved = m_Started ? Vector2.Distance(new Vector2(now.X, now.Y), new Vector2(m_Last.X, m_Last.Y)) : 0;
        m_Last = now;
        m_Started = true;
        var dt = World?.Time.DeltaTime ?? 0;
        // The swing eases in and out, so a figure that stops does not freeze mid-stride.
        m_Amount = Math.Clamp(m_Amount + (moved > 0.0005f ? dt : -dt) * 6f, 0f, 1f);
        m_Phase += moved * StepsPerUnit * MathF.PI;
        if (Node.GetComponent<CutoutFigure>() is not { } figure) return;
        // A figure looks the way it walks, and keeps that look when it stops.
        var dx = now.X - m_LastX;
        m_LastX = now.X;
        if (MathF.Abs(dx) > 0.004f) figure.Facing = dx > 0 ? FigureFacing.Right : FigureFacing.Left;
        var s = MathF.Sin(m_Phase) * Swing * m_Amount;
        Turn(figure.FrontRoot.Find("LLeg"), s); Turn(figure.FrontRoot.Find("RLeg"), -s);
        Turn(figure.FrontRoot.Find("LArm"), -s * 0.8f); Turn(figure.FrontRoot.Find("RArm"), s * 0.8f);
        var bob = MathF.Abs(MathF.Sin(m_Phase)) * 0.04f * m_Amount;
        if (figure.FrontRoot.LocalPosition.Y != bob) figure.FrontRoot.LocalPosition = new Vector3(0, bob, 0);
    }

    static void Turn(Node? limb, float radians)
    {
        if (limb is null) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
        if (limb.LocalRotation != q) limb.LocalRotation = q;
    }
}

/// <summary>Flashes a light between two colours while it is shown: the patrol car's siren, the bank's alarm.</summary>
public sealed class StoryBlinker : Component
{
    public Color m_A = Color.White, m_B = Color.Clear;
    public float m_Period = 0.5f;
    float m_Clock;

    protected override void OnUpdate()
    {
        m_Clock += World?.Time.DeltaTime ?? 0;
        if (Node.GetComponent<SpriteRenderer>() is not { } renderer) return;
        var color = m_Clock % m_Period < m_Period / 2 ? m_A : m_B;
        if (renderer.Color != color) renderer.Color = color;
    }
}
