using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Playtest.Scenes.EngineCheck;

namespace Bluelight.Playtest.Scenes.Bench;

/// <summary>The floor a rich frame is measured against: one static mesh of <paramref name="triangles"/> triangles under
/// the city camera, and one full-screen texture over it. Nothing moves and nothing is sorted.</summary>
sealed class BareScene(int triangles) : IGame
{
    public void Boot(World world, HostContext host)
    {
        EngineCheckScene.CityCamera(world, new Vector3(4.4f, 0, -4.4f));
        var node = new Node("Mesh");
        node.AddComponent(new MeshRenderer { Mesh = Mesh(triangles) });
        world.Add(node);

        var (_, canvas) = UIRoot.Create(world, new Vector3(0, -200, 0));
        var picture = Kit.Rect(canvas.Node, "Picture", 0, 0, 640, 1136);
        picture.AddComponent(new RawImage { Texture = Picture(), Color = Color.White.WithAlpha(0.5f), RaycastTarget = false });
    }

    // A field of small ground tiles, as many triangles as asked, spread over the camera's view.
    static Mesh Mesh(int triangles)
    {
        var b = new MeshBuilder();
        var colour = Color.Parse("#9AD67C").ToColor32();
        var side = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(triangles / 2f)));
        var step = 30f / side;
        for (var i = 0; b.TriangleCount < triangles; i++)
            b.AddPlane(new Vector3(i % side * step - 15, 0, i / side * step - 15), new Vector2(step * 0.9f), colour);
        return b.ToMesh("bare");
    }

    static Texture Picture()
    {
        var t = new Texture(640, 1136, "full screen");
        var px = new byte[640 * 1136 * 4];
        for (var i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)(i / 4 % 640 / 3), (byte)120, (byte)200, (byte)255);
        t.SetPixels(px);
        return t;
    }
}
