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
            foreach (var n in node.SelfAndDescendants())
                if (m_OldLayers.Remove(n, out var old)) PutBack(n, old);
        if (m_Roots.Count == 0) Hide();
    }

    /// <summary>Whether <paramref name="node"/> is seen through now.</summary>
    public bool Holds(Node node) => m_OldLayers.ContainsKey(node);

    void Move(Node node)
    {
        var layer = Layer;
        foreach (var n in node.SelfAndDescendants())
        {
            // A tree a lesson lifted stays on the lesson's layer: the lesson draws it above its mask already.
            if (n.Layer == GuideManager.GuideLayer || n.Layer == layer) continue;
            m_OldLayers.TryAdd(n, n.Layer);
            n.Layer = layer;
        }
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
        cam.Enabled = true;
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
