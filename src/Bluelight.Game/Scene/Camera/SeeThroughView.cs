using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Scene;

/// <summary>
/// Keeps a scene object findable while something stands between it and the city camera: a crime scene on the
/// pavement behind a row of houses is hidden by their roofs while its bubble names it. The object's tree moves to a
/// layer of its own, and a second camera, riding on the city camera and drawing straight to the screen after it, draws
/// that layer with the rest of the town in its depth alone. What the houses hide is drawn pale over them; the rest of
/// the object is drawn as it already was. The city camera still draws and picks the layer, so a tap lands where it
/// always did. A lesson that lifts the same object above its mask shows it its own way, so this steps aside while the
/// lesson holds it.
/// </summary>
public sealed class SeeThroughView : Component
{
    public const string LayerName = "SeeThrough";
    const int LayerIndex = 13;

    Camera? m_Cam;
    readonly List<Node> m_Roots = new();
    readonly Dictionary<Node, int> m_OldLayers = new();
    // The tree walked, kept from walk to walk: a bubble hands its site over again every second.
    readonly List<Node> m_Walk = new();

    /// <summary>The node layer of the object seen through, named on first use.</summary>
    public static int Layer => Layers.Named(LayerName, LayerIndex);

    /// <summary>The object seen through now (the first, when several are); null when none.</summary>
    public Node? target => m_Roots.FirstOrDefault(r => r.IsAlive());

    /// <summary>The see-through view of the city camera on this node, made on first use.</summary>
    public static SeeThroughView Of(Node cityCamera) =>
        cityCamera.GetComponent<SeeThroughView>() ?? cityCamera.AddComponent(new SeeThroughView());

    /// <summary>Sees <paramref name="node"/>'s tree through what hides it from now on, and nothing else; null lets
    /// go.</summary>
    public void Show(Node? node)
    {
        if (node.IsAlive() && m_Roots.Count == 1 && m_Roots[0] == node) return;
        Hide();
        if (node.IsAlive()) Add(node!);
    }

    /// <summary>Sees <paramref name="node"/>'s tree through as well as what is seen through already: each keeps
    /// its own. Called again, it takes in parts the tree has grown since (the officers who walked up to a scene).</summary>
    public void Add(Node node)
    {
        if (!node.IsAlive()) return;
        if (!m_Roots.Contains(node)) m_Roots.Add(node);
        Move(node);
    }

    /// <summary>Lets go of <paramref name="node"/>'s tree alone: its parts go back to their own layers.</summary>
    public void Remove(Node node)
    {
        if (!m_Roots.Remove(node)) return;
        if (node.IsAlive())
        {
            node.CollectSelfAndDescendants(m_Walk);
            foreach (var n in m_Walk)
                if (m_OldLayers.Remove(n, out var old)) PutBack(n, old);
            m_Walk.Clear();
        }
        if (m_Roots.Count == 0) Hide();
    }

    /// <summary>Whether <paramref name="node"/> is seen through now.</summary>
    public bool Holds(Node node) => m_OldLayers.ContainsKey(node);

    void Move(Node node)
    {
        var layer = Layer;
        node.CollectSelfAndDescendants(m_Walk);
        foreach (var n in m_Walk)
        {
            // A tree a lesson lifted stays on the lesson's layer: the lesson draws it above its mask already.
            if (n.Layer == GuideManager.GuideLayer || n.Layer == layer) continue;
            m_OldLayers.TryAdd(n, n.Layer);
            n.Layer = layer;
        }
        m_Walk.Clear();
    }

    // A part the lesson lifted since it was moved here goes back to this layer when the lesson lowers it, so the
    // lesson is told the part's own layer instead; anything else that moved the part since keeps it.
    static void PutBack(Node n, int old)
    {
        if (!n.IsAlive()) return;
        if (n.Layer == Layer) n.Layer = old;
        else if (n.Layer == GuideManager.GuideLayer && GuideManager.HasInstance) GuideManager.Instance!.LowerLiftedTo(n, Layer, old);
    }

    /// <summary>Puts every moved node back on its own layer, unless something else moved it since.</summary>
    public void Hide()
    {
        foreach (var (n, old) in m_OldLayers) PutBack(n, old);
        m_OldLayers.Clear();
        m_Roots.Clear();
        if (m_Cam.IsAlive()) m_Cam!.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        var from = Node.GetComponent<Camera>();
        if (target is null || from is null || !from.Enabled) { if (m_Cam.IsAlive()) m_Cam!.Enabled = false; return; }
        var cam = m_Cam.IsAlive() ? m_Cam! : (m_Cam = MakeCamera());
        // Riding on the city camera's node, it takes its pose from the parent; the lens is copied each frame, as a
        // zoom or a focus flight changes it.
        cam.CopyLens(from);
        cam.Scope = from.Scope;
        cam.Depth = from.Depth + 0.5f;
        cam.CullingMask = 1 << Layer;
        cam.DepthOnlyMask = from.CullingMask & ~(1 << Layer);
        cam.DepthOnlyFilter = m_MayHide ??= MayHide;
        Frame(from);
        cam.Enabled = true;
    }

    // The pass draws the town into its depth again to learn what hides the scene, and all of it, the ground and the
    // roads across the whole screen included, cost about as much as the city's own picture on a software renderer.
    // Only what may stand between the camera and a scene goes in: what overlaps a scene on the screen and rises above
    // the ground the scene stands on. Anything else hides none of it.
    Func<Renderer, bool>? m_MayHide;
    readonly List<(Vector2 min, Vector2 max)> m_Shown = new();
    Matrix4x4 m_ViewProjection;
    float m_Foot;

    // Where the scenes seen through lie on the screen (in the lens's own -1 to 1 square) and the lowest of their feet.
    void Frame(Camera from)
    {
        m_ViewProjection = from.ViewMatrix * from.ProjectionMatrix;
        m_Shown.Clear();
        m_Foot = float.MaxValue;
        foreach (var root in m_Roots)
        {
            if (!root.IsAlive() || BoundsOf(root) is not { } box) continue;
            m_Foot = MathF.Min(m_Foot, box.Min.Y);
            m_Shown.Add(OnLens(box) ?? (new Vector2(float.MinValue), new Vector2(float.MaxValue)));
        }
    }

    Bounds? BoundsOf(Node root)
    {
        Bounds? box = null;
        root.CollectSelfAndDescendants(m_Walk);
        foreach (var n in m_Walk)
            if (n.GetComponent<Renderer>() is { IsActiveAndEnabled: true } r) box = box is { } b ? b.Encapsulate(r.WorldBounds) : r.WorldBounds;
        m_Walk.Clear();
        return box;
    }

    // A thing flat on the ground may lie a hair above it (a crossing, a pavement's kerb).
    const float Flat = 0.05f;

    bool MayHide(Renderer r)
    {
        var box = r.WorldBounds;
        if (box.Max.Y <= m_Foot + Flat) return false;
        if (OnLens(box) is not var (min, max)) return true;
        foreach (var (sMin, sMax) in m_Shown)
            if (min.X < sMax.X && sMin.X < max.X && min.Y < sMax.Y && sMin.Y < max.Y) return true;
        return false;
    }

    // The square a box covers through the lens; null when a corner lies behind the camera, where it may cover anything.
    (Vector2 min, Vector2 max)? OnLens(Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1), m_ViewProjection);
            if (clip.W <= 1e-5f) return null;
            var p = new Vector2(clip.X / clip.W, clip.Y / clip.W);
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        }
        return (min, max);
    }

    protected override void OnDestroy() => Hide();

    Camera MakeCamera()
    {
        var node = new Node("SeeThroughCamera");
        Node.AddChild(node);
        // No clear: it draws over the city camera's picture, with the depth of its own pass.
        return node.AddComponent(new Camera { ClearColor = null, ShowsHiddenParts = true, Enabled = false });
    }
}
