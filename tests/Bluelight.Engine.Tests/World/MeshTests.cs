/*
 * Checks the geometry that MeshBuilder makes and how the renderer merges or batches it. The shape
 * tests need no world: they build a mesh and look at its triangles, normals and culling flag. The
 * others put nodes in a TestWorld and run frames, since a StaticGeometry merge and the draw
 * commands are read only after a frame. Merged parts are expected as one mesh command, batched
 * renderers as one triangle command with the light already in its colours.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

public class MeshTests
{
    static readonly Color32 Grey = new(200, 200, 200, 255);

    /// <summary>
    /// Triangle counts are written as the sums they come from. A bevelled box has two for each of 6
    /// faces and 12 edges and one for each of 8 corners, 44 in all. A round cap of 8 segments is an
    /// eight-sided polygon, which takes 6 triangles. A sphere of 4 rings has 8 triangles at each
    /// pole and 2 middle rings of 8 quads, 48 in all.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "box", 12 }, { "bevelled box", 6 * 2 + 12 * 2 + 8 }, { "cylinder", 8 * 2 + 6 * 2 }, { "cone", 8 + 6 },
        { "sphere", 8 + 8 + 2 * 8 * 2 }, { "plane", 2 }, { "quad", 2 }, { "roof", 2 * 2 + 2 + 2 },
    };

    static MeshBuilder Build(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.AddBox(Vector3.Zero, new Vector3(2, 1, 3), Grey); break;
            case "bevelled box": b.AddBox(Vector3.Zero, new Vector3(2, 1, 3), Grey, bevel: 0.1f); break;
            // The base is lowered by half the height so that the origin lies inside the solid. The
            // winding test relies on that, as it takes the direction from the origin to a triangle
            // as outward.
            case "cylinder": b.AddCylinder(new Vector3(0, -0.5f, 0), 1, 1, Grey, segments: 8); break;
            case "cone": b.AddCone(new Vector3(0, -0.5f, 0), 1, 1, Grey, segments: 8); break;
            case "sphere": b.AddSphere(Vector3.Zero, 1, Grey, segments: 8, rings: 4); break;
            case "plane": b.AddPlane(Vector3.Zero, new Vector2(2, 2), Grey); break;
            case "quad": b.AddQuad(Vector3.Zero, new Vector2(2, 2), Grey); break;
            case "roof": b.AddRoof(new Vector3(0, -0.3f, 0), new Vector3(2, 1, 1.5f), Grey); break;
        }
        return b;
    }

    [Theory, MemberData(nameof(Shapes))]
    public void Every_face_winds_clockwise_from_outside_with_its_flat_normal(string shape, int triangles)
    {
        foreach (var mirror in new[] { false, true })
        {
            var b = new MeshBuilder();
            // A scale of -1 on one axis turns the winding round, so merging has to swap the index
            // order back and mirror the normals for the checks below to hold.
            if (mirror) b.Transform = Matrix4x4.CreateScale(-1, 1, 1);
            var mesh = Build(shape).ToMesh();
            if (mirror) { b.AddMesh(mesh, Matrix4x4.Identity); mesh = b.ToMesh(); }
            Assert.Equal(triangles, mesh.TriangleCount);
            // A quad and a plane are flat and pass through the origin, so they have no inside and
            // name their facing side here. Zero stands for a closed shape.
            var outside = shape == "quad" ? -Vector3.UnitZ : shape == "plane" ? Vector3.UnitY : Vector3.Zero;
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (p0, p1, p2) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
                // In a left-handed world this cross product points at the viewer who sees the
                // three corners run clockwise: (0,0), (0,1), (1,0) gives -z, towards a camera
                // looking along +z.
                var n = Vector3.Cross(p1 - p0, p2 - p0);
                var away = outside == Vector3.Zero ? (p0 + p1 + p2) / 3 : outside;
                Assert.True(Vector3.Dot(n, away) > 0, $"{shape} (mirrored: {mirror}) triangle {t / 3} faces inward");
                Assert.True(Vector3.Dot(Vector3.Normalize(n), mesh.Normals[mesh.Indices[t]]) > 0.999f, $"{shape} triangle {t / 3} normal");
            }
        }
    }

    [Fact]
    public void Built_meshes_hide_their_back_faces_unless_a_two_sided_mesh_is_merged_in()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Grey);
        var box = b.ToMesh();
        Assert.True(box.CullBackFaces);

        // A mesh filled in by hand does not cull. One such part must switch culling off for the
        // whole merged mesh, or its back would vanish.
        var byHand = new Mesh { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2] };
        b.AddMesh(byHand, Matrix4x4.Identity);
        Assert.False(b.ToMesh().CullBackFaces);
        // Clear has to forget the two-sided part as well as the vertices, or the mirrored box
        // would not cull again.
        b.Clear();
        b.AddMesh(box, Matrix4x4.CreateScale(-1, 1, 1));
        Assert.True(b.ToMesh().CullBackFaces);
    }

    [Fact]
    public void Merged_geometry_has_every_part_in_place_and_draws_once()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        var block = new Node("block") { LocalPosition = new Vector3(0, 0, 10) };
        block.AddComponent(new StaticGeometry());
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Grey);
        var box = b.ToMesh("box");
        b.Clear(); b.AddCone(Vector3.Zero, 0.5f, 1, Grey, 6);
        var cone = b.ToMesh("cone");
        // The parts share one material, which lets them end up in a single merged node.
        var shared = new Material(Shaders.Lit, "town");
        foreach (var (name, mesh, x) in new[] { ("house", box, -2f), ("tree", cone, 2f), ("shop", box, 0f) })
        {
            var part = new Node(name) { LocalPosition = new Vector3(x, 0, 0) };
            part.AddComponent(new MeshRenderer { Mesh = mesh, Material = shared });
            block.AddChild(part);
        }
        w.World.Add(block);
        w.Frames(2);

        var geometry = block.GetComponent<StaticGeometry>()!;
        var merged = Assert.Single(geometry.MergedNodes).GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(box.TriangleCount * 2 + cone.TriangleCount, merged.TriangleCount);
        // The bounds are in the block's own space, so its z of 10 does not appear. The house at x
        // = -2 reaches -2.5, the tree at x = 2 reaches 2.5, and the cone's tip gives the height of
        // 1.
        Assert.Equal(new Vector3(-2.5f, -0.5f, -0.5f), merged.BoundsMin);
        Assert.Equal(new Vector3(2.5f, 1f, 0.5f), merged.BoundsMax);
        var meshes = RenderSystem.Of(w.World).List.Commands.ToArray().Count(c => c.Kind == DrawCommandKind.Mesh);
        // One command also means that the three parts no longer draw themselves.
        Assert.Equal(1, meshes);
        Assert.Equal(1, geometry.BuildCount);
        // Frames in which nothing changes must not build the merge again.
        w.Frames(5);
        Assert.Equal(1, geometry.BuildCount);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_merge_made_again_or_taken_down_destroys_the_mesh_it_made_and_leaves_its_parts_meshes()
    {
        var w = new TestWorld();
        var block = new Node("block");
        var geometry = block.AddComponent(new StaticGeometry());
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Grey);
        var box = b.ToMesh("box");
        var part = new Node("house");
        part.AddComponent(new MeshRenderer { Mesh = box });
        block.AddChild(part);
        w.World.Add(block);
        // The merge has to exist before MergedNodes is read.
        w.Frames(2);
        var first = geometry.MergedNodes[0].GetComponent<MeshRenderer>()!.Mesh!;

        // Rebuild takes effect at once: the new mesh is read without another frame, and the first
        // one must be gone by the end.
        geometry.Rebuild();
        var second = geometry.MergedNodes[0].GetComponent<MeshRenderer>()!.Mesh!;
        Node.DestroyImmediate(block);

        // A merged mesh is the merge's alone; left alive it would keep its copy on the device.
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.False(box.IsDestroyed);
    }

    [Fact]
    public void Batched_cars_share_one_draw_and_are_lit_by_their_turned_faces()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(1, 0.5f, 0.5f), Grey);
        var car = b.ToMesh("car");
        var paint = new Material(Shaders.Lit, "car paint");
        var first = w.Add("car 1", new MeshRenderer { Mesh = car, Material = paint, Batched = true });
        first.LocalPosition = new Vector3(0, 0, 10);
        first.LocalEulerAngles = new Vector3(0, 90, 0); // its +x side now faces -z
        w.Add("house", new MeshRenderer { Mesh = car, Material = paint }).LocalPosition = new Vector3(2, 0, 10);
        w.Add("car 2", new MeshRenderer { Mesh = car, Material = paint, Batched = true }).LocalPosition = new Vector3(-2, 0, 10);
        w.Frames(1);

        var list = RenderSystem.Of(w.World).List;
        var commands = list.Commands.ToArray();
        var batch = Assert.Single(commands, c => c.Kind == DrawCommandKind.Triangles);
        Assert.Equal(car.Indices.Length * 2, batch.IndexCount);
        // The light is worked out per vertex and stored in its colour, so the batch is drawn
        // unlit; a lit shader would apply it twice.
        Assert.Equal(Shaders.Unlit, batch.Material!.Shader);
        Assert.Single(commands, c => c.Kind == DrawCommandKind.Mesh);

        // Vertices 4 to 7 are the box's +x side; turned, it is lit as a face looking along -z.
        var expected = SceneLight.Ambient + (1 - SceneLight.Ambient) * MathF.Max(0, -SceneLight.ToSun.Z);
        // The batch's first index leads to the first vertex of car 1, which was added first.
        var v = list.Vertices[list.Indices[batch.FirstIndex] + 4];
        Assert.Equal(200 * expected, v.Color.R, 0);
        // Half the car's length of 1 now points along -z, so this side stands at z = 9.5.
        Assert.Equal(-0.5f, v.Position.Z - 10, 3);
    }
}
