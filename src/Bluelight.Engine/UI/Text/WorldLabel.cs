using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>A text standing in the scene at its node's position (a name over a head, a price on a block), drawn in the
/// scene's depth order with sprites and meshes.</summary>
/// <remarks>
/// Sizes are world units. The text hangs from the node's origin by <see cref="Alignment"/> (middle-centre: centred on it).
/// Glyphs are rasterised at the size the camera shows them, in steps, so zooming does not rasterise every frame.
/// </remarks>
public sealed class WorldLabel : Renderer, ITextTarget
{
    readonly RichText _rich = new();
    readonly TextLayout _layout = new();
    readonly TextMesh _mesh = new();
    Vertex[] _world = [];
    string _text = "";
    bool _dirty = true;
    float _builtScale = -1;
    int _builtGeneration = -1;
    Matrix4x4 _builtMatrix;

    public string Text { get => _text; set { value ??= ""; if (_text != value) { _text = value; _dirty = true; } } }
    public Font Font { get; set; } = Fonts.Default;
    /// <summary>Font size in world units; a person is about 1 unit tall.</summary>
    public float FontSize { get; set { field = value; _dirty = true; } } = 0.3f;
    public Color Color { get; set { field = value; _dirty = true; } } = Color.White;
    public float OutlineWidth { get; set { field = value; _dirty = true; } } = 0.03f;
    public Color OutlineColor { get; set { field = value; _dirty = true; } } = TextLook.Ink;
    public TextAlign Alignment { get; set { field = value; _dirty = true; } } = TextAlign.MiddleCenter;
    /// <summary>Turns the text to face the camera, whatever the node's rotation.</summary>
    public bool FaceCamera { get; set; } = true;

    public override RenderQueue Queue => RenderQueue.Transparent;

    /// <summary>Width and height of the text in world units, before the node's scale.</summary>
    public Vector2 Size { get { EnsureLayout(); return _layout.Extent; } }

    public override Bounds WorldBounds
    {
        get
        {
            EnsureLayout();
            var e = _layout.Extent;
            var r = MathF.Max(e.X, e.Y) * MaxScale(Node.LossyScale);
            return Bounds.FromCenterSize(Node.Position, new Vector3(r, r, r));
        }
    }

    void EnsureLayout()
    {
        if (!_dirty) return;
        _rich.Parse(_text);
        _layout.Shape(_rich, Font, Fonts.Get(FontWeight.Black));
        var settings = new TextSettings(Font, FontSize)
        {
            Align = Alignment, HorizontalOverflow = HorizontalOverflow.Overflow, VerticalOverflow = VerticalOverflow.Overflow,
        };
        _layout.Layout(settings, new Vector2(float.PositiveInfinity));
        _dirty = false;
        _builtScale = -1;
    }

    protected internal override void Submit(in RenderContext context)
    {
        EnsureLayout();
        var scale = PixelsPerUnit(context.Camera);
        if (scale != _builtScale || _builtGeneration != Fonts.Atlas.Generation)
        {
            var e = _layout.Extent;
            var origin = new Vector2(-e.X * ((int)Alignment % 3 * 0.5f), -e.Y * (1 - (int)Alignment / 3 * 0.5f));
            var look = new TextLook { Color = Color, OutlineWidth = OutlineWidth, OutlineColor = OutlineColor, PixelScale = scale };
            _mesh.Build(_layout, look, origin, Fonts.Atlas);
            _builtScale = scale;
            _builtGeneration = _mesh.AtlasGeneration;
            _builtMatrix = default;
        }
        if (_mesh.IndexCount == 0) return;
        var m = FaceCamera ? Billboard(context.Camera) : Node.WorldMatrix;
        if (m != _builtMatrix) Transform(m);
        context.List.AddTriangles(_mesh.Page, Material, Overrides, _world.AsSpan(0, _mesh.VertexCount), _mesh.Indices);
    }

    void Transform(in Matrix4x4 m)
    {
        var local = _mesh.Vertices;
        if (_world.Length < local.Length) _world = new Vertex[Math.Max(local.Length, _world.Length * 2)];
        for (var i = 0; i < local.Length; i++) { var v = local[i]; v.Position = Vector3.Transform(v.Position, m); _world[i] = v; }
        _builtMatrix = m;
    }

    /// <summary>Whether <paramref name="ray"/> passes through the box of the text's glyphs where it was last drawn,
    /// within <paramref name="reach"/>: a text that faces the camera stands where that camera last turned it.</summary>
    public bool HitBy(in Ray ray, float reach)
    {
        if (_mesh.VertexCount == 0 || _builtMatrix == default || !Matrix4x4.Invert(_builtMatrix, out var toLocal)) return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(direction.Z) < 1e-9f) return false;
        var t = -origin.Z / direction.Z;
        // The direction is carried along unnormalised, so t stays a world distance.
        if (t <= 0 || t > reach) return false;
        var at = origin + direction * t;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var v in _mesh.Vertices) (min, max) = (Vector2.Min(min, new Vector2(v.Position.X, v.Position.Y)), Vector2.Max(max, new Vector2(v.Position.X, v.Position.Y)));
        return at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y;
    }

    /// <summary>The node's position and scale, turned the way the camera looks.</summary>
    Matrix4x4 Billboard(Camera camera) =>
        Matrix4x4.CreateScale(Node.LossyScale) * Matrix4x4.CreateFromQuaternion(camera.Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);

    /// <summary>Screen pixels per world unit at the node, rounded to steps of an eighth so small zooms reuse glyphs.</summary>
    float PixelsPerUnit(Camera camera)
    {
        var a = camera.WorldToScreenPoint(Node.Position);
        var b = camera.WorldToScreenPoint(Node.Position + Vector3.Transform(Vector3.UnitY, camera.Node.Rotation));
        var ppu = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) * MaxScale(Node.LossyScale);
        if (!float.IsFinite(ppu) || ppu <= 0) return 100f;
        var step = MathF.Pow(2, MathF.Round(MathF.Log2(ppu) * 8) / 8);
        return step;
    }

    static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
}
