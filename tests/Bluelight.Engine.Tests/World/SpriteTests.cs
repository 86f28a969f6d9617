/*
 * Checks what sprites become in the frame's draw list, and how a figure built of sprite parts is
 * put together. The sprite tests place nodes before an orthographic camera, run a frame and read
 * the commands, vertices and indices left in the RenderSystem's list. The figure test mostly
 * inspects the node tree, and needs a frame only for the turn towards the camera.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

public class SpriteTests
{
    static readonly Texture Atlas = new(64, 64, "atlas");
    static readonly Texture Other = new(8, 8, "other");
    /// <summary>
    /// 8 by 16 pixels at 16 pixels per unit gives a sprite half a unit wide and one unit high.
    /// </summary>
    static Sprite Cut(Texture t, int x) => new(t, new RectI(x, 0, 8, 16), pixelsPerUnit: 16);

    /// <summary>
    /// Reads the list as the last frame left it, so run a frame first. Pass commands are filtered
    /// out, leaving one entry per batch.
    /// </summary>
    static IEnumerable<DrawCommand> Batches(TestWorld w) =>
        RenderSystem.Of(w.World).List.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Triangles);

    [Fact]
    public void Sprites_of_one_atlas_drawn_in_a_row_merge_into_one_batch()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        // Depths run 10, 9, 8, 7, so far-to-near drawing keeps the four in a row.
        for (var i = 0; i < 4; i++)
            w.Add($"s{i}", new SpriteRenderer { Sprite = Cut(Atlas, i * 8) }).LocalPosition = new Vector3(i, 0, 10 - i);
        w.Frames(1);
        var batch = Assert.Single(Batches(w));
        // Four quads of two triangles each, with three indices per triangle, make 24.
        Assert.Equal(4 * 6, batch.IndexCount);
        Assert.Same(Atlas, batch.Texture);

        // One of another texture in the middle of the depth order splits the run.
        w.Add("odd", new SpriteRenderer { Sprite = Cut(Other, 0) }).LocalPosition = new Vector3(0, 0, 8.5f);
        w.Frames(1);
        Assert.Equal(3, Batches(w).Count());
    }

    // A name label in the city drawn over the scene: in a pass of its own after the rest, with no depth test, so a
    // roof nearer the camera cannot hide it; it still counts as seen.
    [Fact]
    public void A_sprite_drawn_over_the_scene_comes_last_in_a_pass_without_depth()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        var label = w.Add("label", new SpriteRenderer { Sprite = Cut(Atlas, 0), DrawsOverScene = true });
        // The label stands behind the roof, at 10 against 5, so a depth test would let the roof
        // cover it.
        label.LocalPosition = new Vector3(0, 0, 10);
        w.Add("roof", new SpriteRenderer { Sprite = Cut(Other, 0) }).LocalPosition = new Vector3(0, 0, 5);
        w.Frames(1);
        var commands = RenderSystem.Of(w.World).List.Commands.ToArray();
        // Positions in the command list are kept rather than the commands, so that draws can be
        // placed before or after the start of the second pass.
        var passes = Enumerable.Range(0, commands.Length).Where(i => commands[i].Kind == DrawCommandKind.BeginPass).ToArray();
        var drawn = Enumerable.Range(0, commands.Length).Where(i => commands[i].Kind == DrawCommandKind.Triangles).ToArray();
        Assert.Equal(2, passes.Length);
        Assert.False(commands[passes[1]].Depth);
        Assert.Equal([Other, Atlas], drawn.Select(i => commands[i].Texture));
        Assert.True(drawn[0] < passes[1] && drawn[1] > passes[1], "the roof is drawn with depth, the label after it without");
        Assert.True(label.GetComponent<SpriteRenderer>()!.IsVisible);
    }

    [Fact]
    public void A_mirrored_sprite_swaps_sides_and_still_faces_the_camera()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        var sprite = Cut(Atlas, 0);
        var node = w.Add("figure", new SpriteRenderer { Sprite = new Sprite(Atlas, new RectI(0, 0, 16, 16), new Vector2(0, 0), pixelsPerUnit: 16) });
        node.LocalPosition = new Vector3(0, 0, 10);
        // Unmirrored, the sprite spans x from 0 to 1. A negative scale on one axis also reverses
        // the winding of its triangles, so the renderer has to put the corner order right again.
        node.LocalScale = new Vector3(-1, 1, 1);
        w.Frames(1);
        var list = RenderSystem.Of(w.World).List;
        var v = list.Vertices.ToArray();
        Assert.All(v, x => Assert.True(x.Position.X <= 0.0001f)); // pivot at the left edge: mirrored it extends to the left
        var i = list.Indices.ToArray();
        var (a, b, c) = (v[i[0]].Position, v[i[1]].Position, v[i[2]].Position);
        // Seen from the camera (looking +z), a front face winds clockwise: its cross product points back at the camera.
        Assert.True(Vector3.Cross(b - a, c - a).Z < 0);
    }

    [Fact]
    public void A_cut_out_figure_swaps_pieces_turns_its_back_and_mirrors_to_face_right()
    {
        // The front has three parts and the back has no face. A part names its parent, and null
        // hangs it directly under the root of its view.
        var rig = new FigureRig(
            [new("body", null, Vector2.Zero, 1), new("head", "body", new(0, 0.6f), 2), new("face", "head", Vector2.Zero, 3)],
            [new("body", null, Vector2.Zero, 1), new("head", "body", new(0, 0.6f), 2)]);
        var w = new TestWorld();
        Cameras.City(w, Vector3.Zero);
        var node = w.World.Add(CutoutFigure.Create("citizen", rig));
        var figure = node.GetComponent<CutoutFigure>()!;
        var hat = Cut(Atlas, 8);
        // With no view given, the sprite goes to the part of that name in both views. With a view
        // given, a part missing there returns false.
        Assert.True(figure.SetSprite("head", hat));
        Assert.Same(hat, figure.Part(FigureView.Back, "head")!.Sprite);
        Assert.False(figure.SetSprite("face", hat, FigureView.Back));
        Assert.Equal("Root/citizen/Anchor/Front/body/head/face", figure.Part(FigureView.Front, "face")!.Node.Path);

        figure.View = FigureView.Back;
        Assert.False(figure.FrontRoot.ActiveInHierarchy);
        Assert.True(figure.BackRoot.ActiveInHierarchy);
        figure.Facing = FigureFacing.Right;
        // The anchor lies above the view roots in the path, so one negative scale mirrors
        // whichever view is showing.
        Assert.Equal(-1f, figure.Anchor.LocalScale.X);

        w.Frames(1);
        var cam = w.World.Root.Find("city cam")!;
        // A dot product above 0.9999 allows about 1.6 degrees between the two rotations.
        Assert.True(Quaternion.Dot(cam.Rotation, node.Rotation) > 0.9999f); // stands square to the camera

        // One part over the limit in the front view alone must be enough to refuse the rig.
        var tooMany = Enumerable.Range(0, CutoutFigure.MaxParts + 1).Select(i => new FigurePart($"p{i}", null, Vector2.Zero, i)).ToArray();
        Assert.Throws<ArgumentException>(() => CutoutFigure.Create("crowd", new FigureRig(tooMany, [])));
    }
}
