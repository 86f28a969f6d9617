/*
 * Turns the live particles, the first _count entries of _particles, into camera-facing quads and a
 * world-space bounding box. Submit takes the camera's axes and appends two triangles for each
 * particle that has alpha and size left, while WorldBounds walks the same entries. Both get size
 * from SizeOf and place local-space particles through the node's matrix, so a change to either
 * rule must be made in both.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Bluelight.Engine;

// Drawing: one quad per particle, facing the camera, batched into the frame's list.
public sealed partial class ParticleEmitter
{
    static readonly ImmutableArray<int> s_quad = [0, 1, 2, 0, 2, 3];
    /// <summary>
    /// Refilled for each particle, so AddTriangles must be done with its contents when it returns.
    /// </summary>
    readonly Vertex[] _quad = new Vertex[4];

    public override Bounds WorldBounds
    {
        get
        {
            var origin = Node.Position;
            if (_count == 0) return new Bounds(origin, origin);
            var m = Node.WorldMatrix;
            // Starts from the emitter's own position, so the box includes it even when the
            // particles have drifted away.
            var b = new Bounds(origin, origin);
            for (var i = 0; i < _count; i++)
            {
                ref readonly var p = ref _particles[i];
                var at = WorldSpace ? p.Position : Vector3.Transform(p.Position, m);
                var half = new Vector3(SizeOf(p) / 2);
                b = b.Encapsulate(at - half).Encapsulate(at + half);
            }
            return b;
        }
    }

    /// <summary>
    /// Full width, not half: a start size of 0.2 with the curve at 0.5 gives 0.1, which callers
    /// halve to 0.05.
    /// </summary>
    float SizeOf(in Particle p) => p.StartSize * (SizeOverLife?.Evaluate(p.Life) ?? 1f);
    Color ColorOf(in Particle p) => ColorOverLife is { } g ? p.StartColor * g.Evaluate(p.Life) : p.StartColor;

    protected internal override void Submit(in RenderContext context)
    {
        var cam = context.Camera.Node;
        Submit(context.List, cam.Right, cam.Up);
    }

    /// <summary>Appends a quad per live particle, spanned by the camera's <paramref name="right"/> and <paramref name="up"/>
    /// (unit vectors in world space).</summary>
    public void Submit(DrawList list, Vector3 right, Vector3 up)
    {
        if (_count == 0) return;
        var m = Node.WorldMatrix;
        var (uv0, uv1) = Sprite is { } s ? s.UV : (Vector2.Zero, Vector2.One);
        var texture = Sprite?.Texture;
        var material = Material ?? Materials.Sprite;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var color = ColorOf(p);
            if (color.A <= 0f) continue;
            var size = SizeOf(p) / 2;
            if (size <= 0f) continue;
            // The matrix moves only the centre; the node's scale does not change the quad's size.
            var at = WorldSpace ? p.Position : Vector3.Transform(p.Position, m);
            var r = right * size;
            var u = up * size;
            var c = color.ToColor32();
            _quad[0] = new Vertex(at - r - u, uv0, c);
            _quad[1] = new Vertex(at - r + u, new Vector2(uv0.X, uv1.Y), c);
            _quad[2] = new Vertex(at + r + u, uv1, c);
            _quad[3] = new Vertex(at + r - u, new Vector2(uv1.X, uv0.Y), c);
            list.AddTriangles(texture, material, Overrides, _quad, s_quad.AsSpan());
        }
    }
}
