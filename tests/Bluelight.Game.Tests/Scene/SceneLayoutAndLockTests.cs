/*
 * Covers layout of scene elements in a row, the notch offsetter, and the texture and material
 * arrays that mark locked areas on the ground. Row() builds a row of fixed-width boxes and runs
 * frames until it is laid out; tests then change a width, the space or the enabled state and read
 * the positions again. LockScene() builds areas that share one ground material, and the tests call
 * UpdateTargetTypeGridArea with grid IDs and read the results from that material.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene;

public sealed class SceneLayoutAndLockTests : IDisposable
{
    readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>An element of a fixed width, as a sprite or a text would report it.</summary>
    sealed class Box : SceneLayoutElement
    {
        public float W;
        public override float GetPerfectWidth() => W;
        public override float GetPerfectHeight() => 1;
    }

    (InSceneHORLayout row, List<Box> boxes) Row(float space, params float[] widths)
    {
        var node = new Node("Row");
        var row = node.AddComponent(new InSceneHORLayout { m_Space = space });
        var boxes = widths.Select((w, i) =>
        {
            // The elements start well away from the row, so a coordinate of 0 can only come from
            // the layout.
            var n = new Node("E" + i) { LocalPosition = new Vector3(9, 9, 9) };
            node.AddChild(n);
            return n.AddComponent(new Box { W = w });
        }).ToList();
        _game.World.Add(node);
        _game.Frames(2);
        return (row, boxes);
    }

    /// <summary>
    /// The row is centred on its node. Widths 1, 2, 1 with two spaces of 0.5 add up to 5, so it
    /// starts at -2.5 and the centres fall on -2, 0 and 2. In the zero-width case only one space is
    /// counted: 2 + 1 + 2 = 5, and the empty element sits at 0.5, where the next one begins.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 1f, 2f, 1f }, new[] { -2f, 0f, 2f })]
    [InlineData(0.5f, new[] { 3f }, new[] { 0f })]
    [InlineData(1f, new[] { 2f, 0f, 2f }, new[] { -1.5f, 0.5f, 1.5f })] // a zero-width element takes no room
    public void A_row_centres_its_elements_with_the_space_between(float space, float[] widths, float[] xs)
    {
        var (_, boxes) = Row(space, widths);
        Assert.Equal(xs, boxes.Select(b => b.Node.LocalPosition.X));
        Assert.All(boxes, b => Assert.Equal(0f, b.Node.LocalPosition.Y));
    }

    [Fact]
    public void A_wider_element_or_a_new_space_lays_the_row_out_again_on_the_next_frame()
    {
        var (row, boxes) = Row(0.5f, 1, 1);
        boxes[0].W = 3;
        _game.Frames(1);
        // 3 + 0.5 + 1 = 4.5, so the row starts at -2.25 and the centres are -0.75 and 1.75.
        Assert.Equal([-0.75f, 1.75f], boxes.Select(b => b.Node.LocalPosition.X));
        row.m_Space = 1;
        _game.Frames(2);
        // With a space of 1 the total is 5, the start is -2.5 and the centres are -1 and 2.
        Assert.Equal([-1f, 2f], boxes.Select(b => b.Node.LocalPosition.X));
    }

    [Fact]
    public void Disabling_and_enabling_a_row_keeps_each_element_once()
    {
        var (row, boxes) = Row(0, 1, 1, 1);
        // Disabling must drop each element's link to the row, and enabling must collect them again
        // without adding any twice.
        row.Enabled = false;
        Assert.All(boxes, b => Assert.Null(b.m_InSceneLayout));
        row.Enabled = true;
        _game.Frames(1);
        Assert.Equal(3, row.m_LayoutElementL!.Count);
        Assert.Equal(3, row.m_LayoutElementL.Distinct().Count());
        Assert.All(boxes, b => Assert.Same(row, b.m_InSceneLayout));
    }

    [Fact]
    public void Without_a_notch_the_offsetters_change_nothing()
    {
        var node = new Node("Bar");
        var rt = node.AddComponent(new Bluelight.Engine.UI.RectTransform { SizeDelta = new Vector2(100, 50) });
        // The offset of 40 would show in the height if it were applied, so an unchanged size means
        // it was skipped.
        node.AddComponent(new RtAnchorOffsetter { _NotchAnchorSizeOffset = new Vector2(0, 40) });
        _game.World.Add(node);
        _game.Frames(1);
        Assert.Equal(new Vector2(100, 50), rt.SizeDelta);
    }

    /// <summary>
    /// Each box becomes an area with its own collider and grid ID, all under one GridAreaInfo, so a
    /// test can lock some areas by ID and leave the rest.
    /// </summary>
    static (GridAreaUtils utils, Material mat, Node root) LockScene(World world, params (Vector3 centre, Vector3 size, string grid)[] boxes)
    {
        var root = new Node("Lock");
        var mat = new Material(Shaders.Lit, "Ground");
        var info = new GridAreaInfo { m_AffectMat = [mat] };
        foreach (var (centre, size, grid) in boxes)
        {
            var n = new Node("Area") { LocalPosition = centre };
            root.AddChild(n);
            var entity = n.AddComponent(new GridAreaEntity());
            entity.m_AffectAreaBondsL.Add(n.AddComponent(new BoxCollider { Size = size }));
            entity.m_AffectAreaGridL!.Add(n.AddComponent(new PlacementGrid { m_GridSetting = new PlacementGridSetting { m_ID = grid } }));
            info.m_GridAreaEntity!.Add(entity);
        }
        var utils = root.AddComponent(new GridAreaUtils { m_AreaInfoL = [info] });
        world.Add(root);
        return (utils, mat, root);
    }

    [Fact]
    public void A_locked_box_is_drawn_four_pixels_to_a_unit_from_the_middle_of_the_texture()
    {
        var (utils, mat, _) = LockScene(_game.World, (new Vector3(1.15f, 0.5f, 0.5f), new Vector3(2.3f, 1f, 1f), "G1"), (new Vector3(-20, 0, -20), Vector3.One, "G2"));
        utils.UpdateTargetTypeGridArea(EGridAreaInfoType.Lock, ["G1"]);
        var tex = utils.m_RectangleTexture!;
        Assert.Same(tex, mat.GetTexture(GridAreaUtils.TextureProperty));
        // This is the step in texture coordinates for one world unit: 4 pixels out of 512.
        Assert.Equal(4f / 512, mat.GetFloat(GridAreaUtils.OffsetProperty));
        bool White(int x, int y) => tex.GetPixel(x, y).R == 255;
        // World 0 lies at pixel 256. The box runs from x = 0 to 2.3 and is drawn as 3 whole units,
        // 12 pixels, from 256 to 267; its depth of 1 gives 256 to 259. The pixels just outside
        // must stay unpainted.
        Assert.True(White(256, 256) && White(267, 259));
        Assert.False(White(268, 256) || White(256, 260) || White(255, 256));
        // The second box is centred 20 units back on both axes, which is 80 pixels from the
        // middle.
        Assert.False(White(256 - 80, 256 - 80)); // the box of the grid that is not locked
        Assert.Equal(1f, mat.GetFloat(GridAreaUtils.CountProperty));
        // The array keeps its full length of 20 with one box in use, so a reader has to go by the
        // count.
        Assert.Equal(20, mat.GetVectorArray(GridAreaUtils.RangeProperty)!.Length);
    }

    [Fact]
    public void Only_twenty_boxes_enter_the_arrays_and_destruction_clears_them()
    {
        var boxes = Enumerable.Range(0, 25).Select(i => (new Vector3(i * 2, 0, 0), Vector3.One, "G")).ToArray();
        var (utils, mat, root) = LockScene(_game.World, boxes);
        utils.UpdateTargetTypeGridArea(EGridAreaInfoType.Lock, ["G"]);
        Assert.Equal(20f, mat.GetFloat(GridAreaUtils.CountProperty));
        Assert.Equal(20, mat.GetVectorArray(GridAreaUtils.CenterProperty)!.Length);
        // The texture is held before the root is destroyed, so that its own destruction can be
        // checked afterwards. The material outlives the root, which is why its arrays must be
        // zeroed.
        var tex = utils.m_RectangleTexture!;
        root.Destroy();
        _game.Frames(1);
        Assert.All(mat.GetVectorArray(GridAreaUtils.RangeProperty)!, v => Assert.Equal(Vector4.Zero, v));
        Assert.True(tex.IsDestroyed);
    }
}
