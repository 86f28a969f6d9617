using System.Collections.Immutable;
using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Draws a <see cref="Sprite"/> in its node's x-y plane, blended. A negative scale mirrors it; sprites of one
/// atlas that draw one after another merge into one batch.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, IAlphaTarget, ISpriteTarget
{
    readonly Vertex[] _corners = new Vertex[4];
    static readonly ImmutableArray<int> s_front = [0, 1, 2, 0, 2, 3];
    static readonly ImmutableArray<int> s_mirrored = [0, 2, 1, 0, 3, 2];

    public Sprite? Sprite { get; set; }
    /// <summary>Multiplies the sprite's colours, alpha included.</summary>
    public Color Color { get; set; } = Color.White;
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override RenderQueue Queue => RenderQueue.Transparent;

    /// <summary>The sprite's size in world units before the node's scale: its pixels over its pixels per unit.</summary>
    public Vector2 Size => Sprite is { } s ? s.Size / s.PixelsPerUnit : Vector2.Zero;

    Bounds _bounds;
    int _boundsVersion = -1;
    Sprite? _boundsSprite;

    public override Bounds WorldBounds
    {
        get
        {
            // Worked out again only when the node moved or the sprite changed.
            if (_boundsVersion != Node.TransformVersion || _boundsSprite != Sprite)
            {
                var (min, max) = LocalRect();
                _bounds = new Bounds(new Vector3(min, 0), new Vector3(max, 0)).Transform(Node.WorldMatrix);
                _boundsVersion = Node.TransformVersion; _boundsSprite = Sprite;
            }
            return _bounds;
        }
    }

    /// <summary>The sprite's rectangle in the node's own plane, around its pivot.</summary>
    public (Vector2 min, Vector2 max) LocalRect()
    {
        var size = Size;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f);
        var min = -pivot * size;
        return (min, min + size);
    }

    protected internal override void Submit(in RenderContext context)
    {
        if (Sprite is not { } sprite || sprite.IsDestroyed || Color.A <= 0f) return;
        var m = Node.WorldMatrix;
        var (min, max) = LocalRect();
        var (uv0, uv1) = sprite.UV;
        if (FlipX) (uv0.X, uv1.X) = (uv1.X, uv0.X);
        if (FlipY) (uv0.Y, uv1.Y) = (uv1.Y, uv0.Y);
        var c = Color.ToColor32();
        _corners[0] = new Vertex(Vector3.Transform(new Vector3(min.X, min.Y, 0), m), uv0, c);
        _corners[1] = new Vertex(Vector3.Transform(new Vector3(min.X, max.Y, 0), m), new Vector2(uv0.X, uv1.Y), c);
        _corners[2] = new Vertex(Vector3.Transform(new Vector3(max.X, max.Y, 0), m), uv1, c);
        _corners[3] = new Vertex(Vector3.Transform(new Vector3(max.X, min.Y, 0), m), new Vector2(uv1.X, uv0.Y), c);
        // Keep the winding the same on screen when a negative scale mirrors the quad.
        var indices = m.GetDeterminant() < 0 ? s_mirrored : s_front;
        context.List.AddTriangles(sprite.Texture, Material ?? Materials.Sprite, Overrides, _corners, indices.AsSpan());
    }
}
