using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Something a canvas draws and the pointer can hit: the base of images, texts and hit areas.</summary>
/// <remarks>
/// The mesh is built in local space once and again only after something marks it dirty (colour, size, sprite, fill).
/// The world-space copy is redone only when the node moved or the alpha above changed, so a steady frame builds nothing.
/// </remarks>
public abstract partial class Graphic : Component, IColorTarget, IAlphaTarget
{
    RectTransform? _rect;
    Color _color = Color.White;
    Material? _material;
    MaterialOverrides _overrides = new();
    readonly UIMesh _mesh = new();
    bool _meshDirty = true;
    int _builtRectVersion = -1;

    public RectTransform RectTransform => _rect ??= Node.GetOrAddComponent<RectTransform>();

    public Color Color { get => _color; set { if (_color != value) { _color = value; SetVerticesDirty(); } } }
    /// <summary>The colour's alpha alone.</summary>
    public float Alpha { get => _color.A; set => Color = _color with { A = value }; }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Its own material (a shader by name with properties); null draws with the default UI material.</summary>
    public Material? Material { get => _material; set => _material = value; }
    /// <summary>Per-graphic changes of the material: grey, brightness, tint.</summary>
    public ref MaterialOverrides Overrides => ref _overrides;

    /// <summary>Draws the graphic in shades of grey (a locked item, a disabled button).</summary>
    public bool Grey { get => _overrides.Grey > 0; set => _overrides.Grey = value ? 1f : 0f; }

    /// <summary>Greys (or restores) every graphic at and below <paramref name="node"/>, inactive ones included.</summary>
    public static void SetGreyInTree(Node node, bool grey)
    {
        foreach (var g in node.GetComponentsInChildren<Graphic>(includeInactive: true)) g.Grey = grey;
    }

    /// <summary>The texture the mesh samples; null is plain white.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The texture coordinates the rectangle's corners map to, for effects drawn over the graphic.</summary>
    internal virtual (Vector2 min, Vector2 max) UVBounds => (Vector2.Zero, Vector2.One);

    /// <summary>False for graphics that take taps but draw nothing.</summary>
    public virtual bool Draws => true;

    /// <summary>The graphic is hidden without being disabled: it neither draws nor takes taps.</summary>
    public bool Culled { get; set; }

    protected internal override void OnAttached() => _rect = Node.GetOrAddComponent<RectTransform>();

    /// <summary>Asks for the mesh to be built again before the next draw.</summary>
    public void SetVerticesDirty() => _meshDirty = true;

    /// <summary>Fills the mesh in local space; the rectangle is <see cref="RectTransform"/>.Rect.</summary>
    protected abstract void OnPopulateMesh(UIMesh mesh);

    /// <summary>Whether what the mesh was built from changed on its own (a sprite the atlas rasterised again).</summary>
    protected virtual bool SourceChanged() => false;

    /// <summary>Whether a point (local space, inside the rectangle) counts as a hit; images test their alpha here.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 local) => true;

    /// <summary>The colour vertices carry, before canvas-group alpha.</summary>
    protected Color32 VertexColor => _color.ToColor32();

    /// <summary>The local mesh, rebuilt first if anything changed.</summary>
    public UIMesh Mesh
    {
        get
        {
            var rt = RectTransform;
            if (_meshDirty || _builtRectVersion != rt.RectVersion || SourceChanged())
            {
                _mesh.Clear();
                OnPopulateMesh(_mesh);
                _meshDirty = false;
                _builtRectVersion = rt.RectVersion;
                _worldValid = false;
                MeshBuilds++;
            }
            return _mesh;
        }
    }

    /// <summary>How often the mesh was built; tests use it to see that a steady frame rebuilds nothing.</summary>
    public int MeshBuilds { get; private set; }
}
