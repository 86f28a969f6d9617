using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

/// <summary>A unit box renderer that records the order cameras submit it in.</summary>
sealed class BoxProbe : Renderer
{
    public static readonly List<string> Submitted = new();
    public RenderQueue QueueKind = RenderQueue.Opaque;
    public override RenderQueue Queue => QueueKind;
    public override Bounds WorldBounds => Bounds.FromCenterSize(Node.Position, Vector3.One);
    protected internal override void Submit(in RenderContext context)
    {
        lock (Submitted) Submitted.Add(Node.Name);
    }
}

/// <summary>Counts the visibility hooks of its node.</summary>
sealed class SeenCounter : Component
{
    public int Visible, Invisible;
    protected internal override void OnBecameVisible() => Visible++;
    protected internal override void OnBecameInvisible() => Invisible++;
}

static class Cameras
{
    /// <summary>An orthographic camera at the origin looking along +z, 10 units high.</summary>
    public static Camera Ortho(TestWorld w, string name = "cam", int mask = -1)
    {
        var cam = new Camera { Orthographic = true, OrthographicSize = 5f, CullingMask = mask, NearClip = 0.1f, FarClip = 100f };
        w.Add(name, cam);
        return cam;
    }

    /// <summary>The city camera: height 37, turned -45 degrees about y, pitched down 37 degrees, narrow field of view.</summary>
    public static Camera City(TestWorld w, Vector3 at)
    {
        var cam = new Camera { FieldOfView = 14f, NearClip = 1f, FarClip = 500f };
        var node = w.Add("city cam", cam);
        node.LocalPosition = at with { Y = 37f };
        node.LocalEulerAngles = new Vector3(37f, -45f, 0f);
        return cam;
    }
}
