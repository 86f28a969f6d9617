/*
 * Tests four scene pieces that share only the game fixture: mirrored meshes, merging of props by
 * texture, one-way path tiles and character skins. The mesh and path tests build small geometry by
 * hand and read back the changed indices, positions or connections. The skin tests go through
 * Figure(), which installs the asset store and binds a cut-out figure, and then call ChangeSkin
 * with lists of costume parts.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene;

public sealed class SceneRendererAndSkinTests : IDisposable
{
    readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Three corners forming one triangle that faces -Z. Corner 2 at (1, 1, 0) is the one the tests
    /// read back, since a flip or a shift on x or y shows in it.
    /// </summary>
    static Mesh Quad() => new("Quad")
    {
        Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0)], Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        UVs = [new(0, 0), new(0, 1), new(1, 1)], Colors = [Color32.White, Color32.White, Color32.White], Indices = [0, 1, 2],
    };

    /// <summary>
    /// One mirroring reverses the winding, so the indices must be reversed too or the face would be
    /// culled from the front. Two mirrorings amount to a half turn and cancel out, so the order
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 0, 1, 2 })]
    [InlineData(true, false, new[] { 2, 1, 0 })]
    [InlineData(false, true, new[] { 2, 1, 0 })]
    [InlineData(true, true, new[] { 0, 1, 2 })]
    public void A_mirrored_mesh_keeps_its_faces_toward_the_viewer(bool x, bool y, int[] indices)
    {
        var node = new Node("Sign");
        var r = node.AddComponent(new MeshRenderer());
        node.AddComponent(new MeshRender_Ex_WithMesh { m_MeshRender = r, m_OriginMesh = Quad(), m_FlipX = x, m_FlipY = y });
        _game.World.Add(node);
        Assert.Equal(indices, r.Mesh!.Indices);
        Assert.Equal(new Vector3(x ? -1 : 1, y ? -1 : 1, 0), r.Mesh.Positions[2]);
    }

    [Fact]
    public void Props_of_one_material_with_two_textures_merge_into_two_groups_and_stop_drawing_alone()
    {
        var root = new Node("Props");
        var mat = new Material(Shaders.Lit, "Prop");
        Texture a = new(2, 2, "A"), b = new(2, 2, "B");
        // The clones differ only in texture, which is enough to keep them in separate groups; the
        // group key joins the texture and material names, as in "A_Prop".
        var matA = mat.Clone(); matA.MainTexture = a;
        var matB = mat.Clone(); matB.MainTexture = b;
        var parts = new List<Node>();
        foreach (var (m, x) in new[] { (matA, 0f), (matA, 2f), (matB, 4f) })
        {
            var n = new Node("Prop") { LocalPosition = new Vector3(x, 0, 0) };
            n.AddComponent(new MeshRenderer { Mesh = Quad(), Material = m });
            root.AddChild(n);
            parts.Add(n);
        }
        var holder = new Node("Street");
        holder.AddChild(root);
        var merge = holder.AddComponent(new MeshRender_Dynamic { m_CombineMeshRoot = root });
        _game.World.Add(holder);
        _game.Frames(1);
        Assert.Equal(2, merge.m_CombineInsInfoD.Count);
        // Two props of three corners each share texture A, giving 6 positions.
        Assert.Equal(6, merge.m_CombineInsInfoD["A_Prop"].m_MR!.Mesh!.Positions.Length);
        // Corner 2 of the third prop, (1, 1, 0), is moved by the prop's x of 4, so the merged mesh
        // carries each prop's place.
        Assert.Equal(new Vector3(5, 1, 0), merge.m_CombineInsInfoD["B_Prop"].m_MR!.Mesh!.Positions[2]);
        // The props are switched off after merging, or they would be drawn a second time.
        Assert.All(parts, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void A_node_over_a_front_left_tile_keeps_only_its_ways_forward_and_left()
    {
        var graph = new PathGridGraph("Ground");
        var at = new Dictionary<(int, int), PathGridNode>();
        for (var x = 0; x < 3; x++)
        for (var z = 0; z < 3; z++)
            graph.nodes.Add(at[(x, z)] = new PathGridNode(new Vector3(x + 0.5f, 0, z + 0.5f), x, z));
        var centre = at[(1, 1)];
        // The centre is linked both ways with its eight neighbours at cost 3, so both removed
        // links and changed costs can be seen.
        foreach (var n in graph.nodes) if (n != centre) { centre.Connections.Add((n, 3)); n.Connections.Add((centre, 3)); }
        var node = new Node("Tools");
        var path = node.AddComponent(new AStarPath());
        path.graphs.Add(graph);
        var tiles = node.AddComponent(new Tilemap());
        foreach (var k in at.Keys) tiles.tiles[k] = "Free";
        tiles.tiles[(1, 1)] = "FrontLeft";
        // A cell without a tile must come out as not walkable.
        tiles.tiles.Remove((2, 2));
        var mod = node.AddComponent(new AStarDirModifier { m_GraphName = "Ground", m_AStarPath = path, m_Tilemap = tiles });
        mod.Scan();
        Assert.All(centre.Connections, c => Assert.True(c.node.gridZ > 1 || c.node.gridX < 1));
        // Three neighbours lie forward (z = 2) and three to the left (x = 0), sharing the corner
        // (0, 2), so 5 remain. The link to (2, 2) is among them although that node is not
        // walkable.
        Assert.Equal(5, centre.Connections.Count);
        Assert.All(centre.Connections, c => Assert.Equal(1u, c.cost));
        Assert.False(at[(2, 2)].Walkable);
        // The tile limits only the ways out of its own node; the neighbour at (2, 0) may still
        // enter the centre.
        Assert.Contains(at[(2, 0)].Connections, c => c.node == centre);
        // Links were changed by hand, so the graph must be marked for its connectivity to be
        // worked out again.
        Assert.True(graph.connectivityDirty);
    }

    CharacterSkinScene Figure(out CutoutFigure figure)
    {
        // The store goes in before any dressing, because ChangeSkin loads its sprites by name.
        new AssetStore(StandardServices.DefaultContentRoot, _game.World.Log).Install(_game.World);
        var node = CutoutFigure.Create("Figure", CityFigures.Rig);
        figure = node.GetComponent<CutoutFigure>()!;
        var skin = node.AddComponent(new CharacterSkinScene { m_RootNode = node });
        skin.BindFigure(figure);
        _game.World.Add(node);
        return skin;
    }

    static CostumeInfo C(ESkinSlotType t, string res) => new() { m_Type = t, m_ResName = res };

    [Fact]
    public void A_costume_dresses_once_and_an_empty_part_hides_at_once()
    {
        var skin = Figure(out _);
        List<CostumeInfo> look = [C(ESkinSlotType.Head, "head_skin1"), C(ESkinSlotType.BHead, "bhair_short_brown"), C(ESkinSlotType.LHold, "")];
        skin.ChangeSkin(look);
        var head = skin.GetSlotInfoByType(ESkinSlotType.Head)!;
        var sprite = head.m_SR!.Sprite;
        Assert.NotNull(sprite);
        Assert.True(head.m_SR.Enabled);
        Assert.False(skin.GetSlotInfoByType(ESkinSlotType.LHold)!.m_SR!.Enabled);
        head.m_SR.Sprite = null; // a second dressing with the same look must not load the head again
        skin.ChangeSkin(look);
        Assert.Null(head.m_SR.Sprite);
        // This part had a piece before, so an empty name must hide it and not be passed over as
        // unchanged.
        skin.ChangeSkin([C(ESkinSlotType.BHead, "")]);
        Assert.False(skin.GetSlotInfoByType(ESkinSlotType.BHead)!.m_SR!.Enabled);
        skin.ClearAllSkinInfo();
        Assert.All(skin.m_SlotInfoL, s => Assert.False(s.m_SR!.Enabled));
        // Clearing also forgets the remembered look, so the same list now loads the head again,
        // unlike the second dressing above.
        skin.ChangeSkin(look);
        Assert.NotNull(head.m_SR.Sprite);
    }

    [Fact]
    public void Without_an_animation_the_skin_runs_its_event_at_once()
    {
        var skin = Figure(out _);
        var ran = 0;
        // No frame is run, so the count of 1 shows the callback is called inside SetAnimEvent and
        // the 0.5 causes no wait.
        skin.SetAnimEvent(() => ran++, 0.5f);
        Assert.Equal(1, ran);
        Assert.Equal(0f, skin.GetAnimDur());
    }

    [Fact]
    public void A_card_figure_takes_the_same_pieces_as_the_street_one()
    {
        var street = Figure(out _);
        var card = new Node("Card");
        var img = new Node("Head");
        card.AddChild(img);
        var image = img.AddComponent(new Bluelight.Engine.UI.Image());
        var ui = card.AddComponent(new CharacterSkinUI());
        Assert.True(ui.AddSlotInfo(new SkinSlotInfoUI { type = ESkinSlotType.Head, name = "Head", m_Img = image }));
        // A card takes only UI slots; a scene slot is turned down with false even though its type
        // is a valid one.
        Assert.False(ui.AddSlotInfo(new SkinSlotInfoScene { type = ESkinSlotType.Head }));
        _game.World.Add(card);
        List<CostumeInfo> look = [C(ESkinSlotType.Head, "head_skin2")];
        street.ChangeSkin(look);
        ui.ChangeSkin(look);
        // Both must hold the same sprite object, not merely an equal picture.
        Assert.Same(street.GetSlotInfoByType(ESkinSlotType.Head)!.m_SR!.Sprite, image.Sprite);
        Assert.True(img.ActiveSelf);
    }
}
