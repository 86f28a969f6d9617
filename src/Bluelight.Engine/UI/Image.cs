using System.Numerics;

namespace Bluelight.Engine.UI;

public enum ImageType { Simple, Sliced, Tiled, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Draws a sprite: whole, nine-sliced by its borders, tiled, or filled up to an amount.</summary>
/// <remarks>Without a sprite it draws a plain rectangle of its colour.</remarks>
public sealed partial class Image : Graphic, IFillTarget, ISpriteTarget, ILayoutElement
{
    Sprite? _sprite;
    ImageType _type;
    bool _preserveAspect, _fillCenter = true, _fillClockwise = true;
    FillMethod _fillMethod = FillMethod.Radial360;
    float _fillAmount = 1f, _ppuMultiplier = 1f;
    int _fillOrigin;

    public Sprite? Sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; SetVerticesDirty(); LayoutRebuilder.MarkDirty(this); } } }
    public ImageType Type { get => _type; set { _type = value; SetVerticesDirty(); } }
    /// <summary>Simple and filled images keep the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }
    /// <summary>Sliced and tiled images draw their middle; off leaves a frame.</summary>
    public bool FillCenter { get => _fillCenter; set { _fillCenter = value; SetVerticesDirty(); } }
    public FillMethod FillMethod { get => _fillMethod; set { _fillMethod = value; SetVerticesDirty(); } }
    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount { get => _fillAmount; set { var v = MathUtil.Clamp01(value); if (v != _fillAmount) { _fillAmount = v; SetVerticesDirty(); } } }
    /// <summary>Radial fills turn clockwise when set.</summary>
    public bool FillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetVerticesDirty(); } }
    /// <summary>Where the fill starts. Straight: 0 left or bottom, 1 right or top. Radial90: corner 0 bottom-left, 1 top-left,
    /// 2 top-right, 3 bottom-right. Radial180: edge 0 bottom, 1 left, 2 top, 3 right. Radial360: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetVerticesDirty(); } }
    /// <summary>Scales nine-slice borders down (above 1) or up (below 1).</summary>
    public float PixelsPerUnitMultiplier { get => _ppuMultiplier; set { _ppuMultiplier = value > 0 ? value : 1f; SetVerticesDirty(); } }
    /// <summary>Pixels whose alpha is below this do not take taps (0: the whole rectangle does).</summary>
    public float AlphaHitThreshold { get; set; }

    public override Texture? MainTexture => Shown?.Texture;

    // The copy of the sprite the mesh samples: vector art shown larger than its own size is drawn from a copy
    // rasterised at the size shown, as text is, rather than scaled up into blocky pixels.
    Sprite? _shown;
    Sprite? Shown => _shown ?? _sprite;

    /// <summary>Sets the size to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, _sprite.Size.X);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, _sprite.Size.Y);
    }

    (Vector2 min, Vector2 max) SpriteUV => Shown?.UV ?? (Vector2.Zero, Vector2.One);
    internal override (Vector2 min, Vector2 max) UVBounds => SpriteUV;

    /// <summary>The sprite's borders in layout units (left, bottom, right, top).</summary>
    Vector4 Border => _sprite is null ? Vector4.Zero : _sprite.Border / (_sprite.RasterScale * _ppuMultiplier);

    int _builtSpriteVersion = -1;

    protected override bool SourceChanged() => Shown is { } s && s.Version != _builtSpriteVersion;

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var r = RectTransform.Rect;
        PickDetail(r);
        _builtSpriteVersion = Shown?.Version ?? -1;
        switch (_type)
        {
            case ImageType.Sliced when Border != Vector4.Zero: AddSliced(mesh, r, FillCenter); break;
            case ImageType.Tiled: AddTiled(mesh, r); break;
            case ImageType.Filled: AddFilled(mesh, DrawRect(r)); break;
            default:
                var d = DrawRect(r);
                var (uvMin, uvMax) = SpriteUV;
                mesh.AddQuad(d.Min, d.Max, uvMin, uvMax, VertexColor);
                break;
        }
    }

    // Sliced and tiled images (and bars filled from a side in sliced art) keep their borders at the art's own size,
    // so only whole pictures and other filled ones grow.
    void PickDetail(RectF r)
    {
        _shown = null;
        if (_sprite is null || _type is ImageType.Sliced or ImageType.Tiled || _type is ImageType.Filled && FillsSliced || _sprite.Size.X <= 0 || _sprite.Size.Y <= 0) return;
        var d = DrawRect(r);
        var copy = _sprite.AtDetail(MathF.Max(d.W / _sprite.Size.X, d.H / _sprite.Size.Y));
        if (copy != _sprite) _shown = copy;
    }

    /// <summary>Where in its own rectangle (local units) the sprite is drawn.</summary>
    public RectF DrawnRect => DrawRect(RectTransform.Rect);

    /// <summary>Where in its own rectangle (local units) the picture's drawn pixels lie: <see cref="DrawnRect"/> without
    /// the art's see-through margins. A sliced or tiled picture fills its rectangle, so counts whole.</summary>
    public RectF OpaqueRect
    {
        get
        {
            var d = DrawnRect;
            if (_sprite is null || _type is ImageType.Sliced or ImageType.Tiled) return d;
            var o = _sprite.OpaqueArea;
            return new RectF(d.X + o.X * d.W, d.Y + o.Y * d.H, o.W * d.W, o.H * d.H);
        }
    }

    /// <summary>The rectangle the sprite covers: the whole one, or the largest of the sprite's shape centred in it.</summary>
    RectF DrawRect(RectF r)
    {
        if (!_preserveAspect || _sprite is null || _sprite.Size.Y <= 0 || r.H <= 0) return r;
        var aspect = _sprite.Size.X / _sprite.Size.Y;
        if (r.W / r.H > aspect) { var w = r.H * aspect; return new(r.X + (r.W - w) / 2, r.Y, w, r.H); }
        var h = r.W / aspect;
        return new(r.X, r.Y + (r.H - h) / 2, r.W, h);
    }

    public override bool IsRaycastLocationValid(Vector2 local)
    {
        if (AlphaHitThreshold <= 0f || _sprite is null || Shown!.Texture.Pixels is null) return true;
        var r = DrawRect(RectTransform.Rect);
        if (!r.Contains(local) || r.W <= 0 || r.H <= 0) return false;
        var shown = Shown!;
        var sr = shown.Rect;
        var x = sr.X + (int)Math.Clamp((local.X - r.X) / r.W * sr.W, 0, sr.W - 1);
        var y = sr.Y + (int)Math.Clamp((1f - (local.Y - r.Y) / r.H) * sr.H, 0, sr.H - 1);
        return shown.Texture.GetPixel(x, y).A / 255f >= AlphaHitThreshold;
    }

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => _sprite is null ? 0 : _type is ImageType.Sliced or ImageType.Tiled ? Border.X + Border.Z : _sprite.Size.X;
    public float PreferredHeight => _sprite is null ? 0 : _type is ImageType.Sliced or ImageType.Tiled ? Border.Y + Border.W : _sprite.Size.Y;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}
