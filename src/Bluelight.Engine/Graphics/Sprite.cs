using System.Numerics;

namespace Bluelight.Engine;

/// <summary>A rectangle of a texture (usually an atlas page), with its pivot and nine-slice borders, in pixels.</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(Texture texture, RectI rect, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = 100f, string name = "Sprite")
    {
        _texture = texture; Rect = rect; Pivot = pivot ?? new Vector2(0.5f, 0.5f); Border = border; PixelsPerUnit = pixelsPerUnit; Name = name;
    }

    /// <summary>The texture (an atlas page) the sprite lies on. Atlas art may move to a new page when it is rasterised again,
    /// and is drawn into its page only the first time this is asked for: art that is loaded but never shown takes no
    /// pixels.</summary>
    public Texture Texture
    {
        get
        {
            if (_realise is { } realise)
            {
                _realise = null;
                realise();
            }
            return _texture;
        }
    }

    Texture _texture;
    Action? _realise;

    /// <summary>Art whose pixels are drawn when first wanted: its size and borders are known, its page comes later.</summary>
    internal void DrawWhenWanted(Action realise) => _realise = realise;

    /// <summary>Whether the pixels still wait for the first time the sprite is wanted.</summary>
    internal bool WaitsToBeDrawn => _realise is not null;
    /// <summary>Pixels of the texture, top-left origin.</summary>
    public RectI Rect { get; private set; }
    /// <summary>Normalised, (0, 0) bottom-left.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; private set; }
    public float PixelsPerUnit { get; }
    /// <summary>The scale the art was rasterised at: 2 means the pixels are twice the layout size.</summary>
    public float RasterScale { get => _rasterScale; init => _rasterScale = value; }
    float _rasterScale = 1f;

    /// <summary>Bumped when the sprite moved to another texture or rectangle; caches of its UVs compare it.</summary>
    public int Version { get; private set; }

    /// <summary>Moves the sprite to freshly rasterised pixels (the atlas does this when the window's scale changed).</summary>
    internal void Repack(Texture texture, RectI rect, Vector4 border, float rasterScale)
    {
        _texture = texture; Rect = rect; Border = border; _rasterScale = rasterScale;
        Version++;
    }

    /// <summary>Gives a copy rasterised with that many times denser pixels (atlas art only); see <see cref="AtDetail"/>.</summary>
    internal Func<float, Sprite>? DetailSource { get; set; }

    /// <summary>The same picture with pixels fine enough to be shown <paramref name="factor"/> times its own size
    /// without being scaled up: vector art gives a sharper copy of the same layout size, anything else itself.</summary>
    public Sprite AtDetail(float factor) => factor > 1f && DetailSource is { } source ? source(factor) : this;

    /// <summary>Finds the part of the art that is drawn (atlas art only); see <see cref="OpaqueArea"/>.</summary>
    internal Func<RectF>? OpaqueSource { get; set; }
    RectF? _opaqueArea;

    /// <summary>The part of the picture that is drawn, its see-through margins left off: normalised to the sprite
    /// (0..1, y up, as <see cref="Pivot"/>). Worked out once, from the art itself; the whole sprite where that cannot be.</summary>
    public RectF OpaqueArea => _opaqueArea ??= OpaqueSource?.Invoke() ?? new RectF(0, 0, 1, 1);

    /// <summary>Finds which of the art's pixels are drawn (atlas art only); see <see cref="DrawnAt"/>.</summary>
    internal Func<DrawnMask>? DrawnSource { get; set; }
    DrawnMask? _drawn;

    /// <summary>Whether the art draws at a point of it (normalised as <see cref="OpaqueArea"/>: 0..1, y up); true
    /// everywhere where that cannot be told, and outside the art false. The see-through corners about round art lie
    /// inside its <see cref="OpaqueArea"/> but draw nothing.</summary>
    public bool DrawnAt(Vector2 at)
    {
        if (at.X is < 0 or > 1 || at.Y is < 0 or > 1) return false;
        return (_drawn ??= DrawnSource?.Invoke()) is not { } mask || mask.At(at);
    }

    public float Width => Rect.W;
    public float Height => Rect.H;
    /// <summary>Size in layout units (pixels divided by the raster scale).</summary>
    public Vector2 Size => new(Rect.W / RasterScale, Rect.H / RasterScale);

    /// <summary>UV of the rectangle: min is bottom-left, max top-right, v up.</summary>
    public (Vector2 min, Vector2 max) UV
    {
        get
        {
            // The page first: art not yet drawn is placed by asking for it, which moves its rectangle.
            var page = Texture;
            return (new Vector2((float)Rect.X / page.Width, 1f - (float)(Rect.Y + Rect.H) / page.Height),
                new Vector2((float)(Rect.X + Rect.W) / page.Width, 1f - (float)Rect.Y / page.Height));
        }
    }
}

/// <summary>An integer rectangle: x, y of its top-left corner and its size.</summary>
public readonly record struct RectI(int X, int Y, int W, int H);

/// <summary>A float rectangle, (X, Y) its minimum corner.</summary>
public readonly record struct RectF(float X, float Y, float W, float H)
{
    public float XMax => X + W;
    public float YMax => Y + H;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + W / 2, Y + H / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
    /// <summary>Whether <paramref name="o"/> lies wholly inside this rectangle, edges included.</summary>
    public bool Contains(RectF o) => X <= o.X && Y <= o.Y && XMax >= o.XMax && YMax >= o.YMax;
    /// <summary>How far <paramref name="p"/> lies from the nearest point of this rectangle: none inside it or on its edge.</summary>
    public float DistanceTo(Vector2 p)
    {
        var dx = MathF.Max(0, MathF.Max(X - p.X, p.X - XMax));
        var dy = MathF.Max(0, MathF.Max(Y - p.Y, p.Y - YMax));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
    /// <summary>The gap between this rectangle and <paramref name="o"/>: none where they touch or overlap.</summary>
    public float DistanceTo(RectF o)
    {
        var dx = MathF.Max(0, MathF.Max(X - o.XMax, o.X - XMax));
        var dy = MathF.Max(0, MathF.Max(Y - o.YMax, o.Y - YMax));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
    public bool Overlaps(RectF o) => X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;
    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    public RectF Intersect(RectF o)
    {
        var min = Vector2.Max(Min, o.Min); var max = Vector2.Min(Max, o.Max);
        return max.X <= min.X || max.Y <= min.Y ? new(min.X, min.Y, 0, 0) : FromMinMax(min, max);
    }
}

/// <summary>Which pixels of a picture are drawn, at its own size, rows top first.</summary>
public sealed class DrawnMask(int width, int height, bool[] drawn)
{
    /// <summary>At a normalised point (0..1, y up).</summary>
    public bool At(Vector2 at)
    {
        var x = Math.Clamp((int)(at.X * width), 0, width - 1);
        var y = Math.Clamp((int)((1 - at.Y) * height), 0, height - 1);
        return drawn[y * width + x];
    }
}
