/*
 * Tests the placement grid and its manager: mapping points to cells, testing for free cells,
 * placing, removing, finding by ID and editing. Most tests call Grid() for a manager with one
 * grid, then Box() for containers that stand on a cell but hold nothing until mgr.Place registers
 * them. Tests about set-up itself build their own node tree, because the manager picks up grids
 * and standing containers in OnCreate. Cells are centred on the grid's node, so a 4 by 4 grid with
 * unit 1 runs from -2 to 2 on both axes.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene.Placement;

public sealed class PlacementGridTests : IDisposable
{
    readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    (PlacementGridMgr mgr, PlacementGrid grid) Grid(int w = 4, int h = 4, float unit = 1f)
    {
        // The grid node must hang below the manager's node before OnCreate, since that call
        // collects the grids.
        var root = new Node("Area");
        var mgr = root.AddComponent(new PlacementGridMgr());
        var gridNode = new Node("G");
        var grid = gridNode.AddComponent(new PlacementGrid { m_GridSetting = new PlacementGridSetting("G", (w, h), unit, 0) });
        root.AddChild(gridNode);
        _game.World.Add(root);
        mgr.OnCreate(null, "Area");
        return (mgr, grid);
    }

    // A building container standing on a cell with a box of that width and depth, not yet registered.
    static PlacementObjContainer_Building Box(PlacementGrid grid, string id, (int X, int Y) cell, float w, float d = 1f)
    {
        var node = new Node(id);
        var c = node.AddComponent(new PlacementObjContainer_Building());
        var obj = new Node("Obj").AddComponent(new PlacementObj_Building { m_Size = new Vector3(w, 1, d) });
        node.AddChild(obj.Node);
        // The grid must already have its content node, so a grid has to be set up before a box is
        // made for it.
        grid.placementObjContainerContent!.AddChild(node);
        c.m_PlacementObj = obj;
        c.OnCreate(grid);
        c.SetPlacementObjInfo(new PlacementObjInfo(id, "Bld", 1, EPlacementType.Building, cell, Vector3.Zero, 0));
        c.ResetCurPlacementState();
        return c;
    }

    /// <summary>
    /// The return value tells whether the point had to be clamped, not whether it was found. On
    /// this grid x = -1.9 lies 0.1 from the left edge, giving column 0, and z = 1.2 lies 3.2 from
    /// the near edge, giving row 3, with false. For x = 5 the column is clamped to 3 and the result
    /// is true.
    /// </summary>
    [Fact]
    public void World_points_map_to_cells_and_back_and_outside_points_are_clamped()
    {
        var (_, grid) = Grid();
        Assert.False(grid.WordPosToGridIndex(new Vector3(-1.9f, 0, 1.2f), out var a));
        Assert.Equal((0, 3), a);
        Assert.Equal(new Vector3(-1.5f, 0, -1.5f), grid.GetGridWordPos((0, 0)));
        Assert.True(grid.WordPosToGridIndex(new Vector3(5, 0, 0), out var b));
        Assert.Equal((3, 2), b);
    }

    [Theory]
    [InlineData(1f, 1)] // a box one cell wide takes exactly its cell
    [InlineData(2f, 3)] // two wide, centred on a cell, reaches half into each neighbour
    public void A_box_takes_the_cells_it_covers_and_a_neighbour_overlaps_only_when_it_shares_one(float width, int cellsAlongX)
    {
        var (mgr, grid) = Grid(8, 8);
        var placed = Box(grid, "G_ID_0", (3, 3), width);
        mgr.Place(placed, false);
        for (var x = 0; x < 8; x++)
        {
            var probe = Box(grid, "G_ID_9", (x, 3), 1f);
            // Integer division gives the reach to each side: 1 / 2 = 0 blocks only column 3, while
            // 3 / 2 = 1 blocks columns 2 to 4. A box two wide at column 3 spans 2.5 to 4.5, which
            // touches those three cells.
            var shares = Math.Abs(x - 3) <= cellsAlongX / 2;
            Assert.Equal(!shares, grid.PlacementObjContainerIsCanPlaceCurGrid(probe));
            // The probe is removed at once, so the next column is tested against the placed box
            // alone.
            Node.DestroyImmediate(probe.Node);
        }
    }

    /// <summary>
    /// Two wide at column 0 spans -0.5 to 1.5 and crosses the edge; at column 1 it spans 0.5 to 2.5
    /// and fits. The first box is never placed, so it does not hold cells against the second.
    /// </summary>
    [Fact]
    public void A_box_reaching_past_the_edge_cannot_stand_even_on_free_cells()
    {
        var (_, grid) = Grid();
        Assert.False(grid.PlacementObjContainerIsCanPlaceCurGrid(Box(grid, "G_ID_0", (0, 1), 2f)));
        Assert.True(grid.PlacementObjContainerIsCanPlaceCurGrid(Box(grid, "G_ID_1", (1, 1), 2f)));
    }

    /// <summary>
    /// Gaps are filled before the numbering goes on: 0 and 2 taken gives 1, 0 and 1 taken gives 2,
    /// and a lone 5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2 }, "G_ID_1")]
    [InlineData(new[] { 0, 1 }, "G_ID_2")]
    [InlineData(new[] { 5 }, "G_ID_0")]
    public void A_new_instance_takes_the_smallest_free_number(int[] taken, string next)
    {
        var (mgr, grid) = Grid(8, 8);
        // Boxes stand two columns apart because placing one on another's cells would remove the
        // earlier one and free its number.
        for (var i = 0; i < taken.Length; i++) mgr.Place(Box(grid, $"G_ID_{taken[i]}", (i * 2, 0), 1f), false);
        Assert.Equal(next, grid.GetANewPlacementObjID());
    }

    [Fact]
    public void Placing_on_the_cells_of_two_others_removes_both_and_the_new_one_is_found_by_its_id()
    {
        var (mgr, grid) = Grid(8, 8);
        mgr.Place(Box(grid, "G_ID_0", (2, 2), 1f), false);
        mgr.Place(Box(grid, "G_ID_1", (4, 2), 1f), false);
        mgr.Place(Box(grid, "G_ID_7", (6, 6), 1f), false);
        // Three wide at column 3 covers columns 2 to 4, so it meets both G_ID_0 and G_ID_1 but not
        // G_ID_7 in the far corner.
        var wide = Box(grid, "G_ID_2", (3, 2), 3f);
        mgr.Place(wide, false);
        // A frame passes before the lookups, so a removal that waits for the end of the frame has
        // taken place.
        _game.Frames(1);
        Assert.Null(mgr.FindPlacementObjIns("G_ID_0"));
        Assert.Null(mgr.FindPlacementObjIns("G_ID_1"));
        Assert.Same(wide, mgr.FindPlacementObjIns("G_ID_2"));
        Assert.NotNull(mgr.FindPlacementObjIns("G_ID_7"));
    }

    [Fact]
    public void Containers_standing_below_a_grid_are_found_from_set_up_without_being_placed()
    {
        var root = new Node("Area");
        var mgr = root.AddComponent(new PlacementGridMgr());
        var gridNode = new Node("G");
        gridNode.AddComponent(new PlacementGrid { m_GridSetting = new PlacementGridSetting("G", (4, 4), 1, 0) });
        root.AddChild(gridNode);
        var stand = new Node("Stand");
        var c = stand.AddComponent(new PlacementObjContainer_Building());
        // The record is written before set-up, because OnCreate reads the ID and the cell from it.
        c.SetPlacementObjInfo(new PlacementObjInfo("Stand_1", "Bld", 1, EPlacementType.Building, (2, 1), Vector3.Zero, 0));
        gridNode.AddChild(stand);
        _game.World.Add(root);
        mgr.OnCreate(null, "Area");
        Assert.Same(c, mgr.FindPlacementObjIns("Stand_1"));
        Assert.Null(mgr.FindPlacementObjIns("Nobody"));
        // Without a running event the level is 0; the container still stands on its recorded cell.
        Assert.Equal(0, c.placementObjInfo!.m_lv);
        // Cell (2, 1) has its centre at x = -2 + 2.5 = 0.5 and z = -2 + 1.5 = -0.5.
        Assert.Equal(new Vector3(0.5f, 0, -0.5f), c.Node.Position);
    }

    [Fact]
    public void A_turned_object_is_recorded_between_0_and_360_degrees()
    {
        var (_, grid) = Grid();
        var c = Box(grid, "G_ID_0", (1, 1), 1f);
        c.RotationAroundYPlaceObj(-90);
        // Turning changes only the object; this call copies its current state into the record,
        // where -90 becomes 270.
        c.SetPlacementObjInfoWithCurState();
        Assert.Equal(270f, c.placementObjInfo!.m_Rotation, 3);
    }

    [Fact]
    public void A_second_grid_under_a_taken_id_is_refused_and_the_area_still_sets_up()
    {
        var root = new Node("Area");
        var mgr = root.AddComponent(new PlacementGridMgr());
        PlacementGrid Add(string id)
        {
            var node = new Node(id);
            var grid = node.AddComponent(new PlacementGrid { m_GridSetting = new PlacementGridSetting(id, (4, 4), 1, 0) });
            root.AddChild(node);
            return grid;
        }
        // The grid met first keeps the ID. The good grid "H" comes after the duplicate to show
        // that set-up goes on past the refusal.
        var first = Add("G");
        Add("G");
        var other = Add("H");
        _game.World.Add(root);
        mgr.OnCreate(null, "Area");
        Assert.Same(first, mgr.FindGrid("G"));
        Assert.Same(other, mgr.FindGrid("H"));
        Assert.Equal(["G", "H"], mgr.placementGridKeyL);
    }

    [Fact]
    public void Editing_another_object_destroys_one_never_placed_and_puts_a_placed_one_back_on_its_record()
    {
        var (mgr, grid) = Grid(8, 8);
        var placed = Box(grid, "G_ID_0", (1, 1), 1f);
        mgr.Place(placed, false);
        mgr.EntryPlaceMode(grid);
        mgr.SetCurPlaceObj(placed);
        // Position and turn are changed without placing, so the record still says cell (1, 1) and
        // 0 degrees.
        placed.Node.Position = grid.GetGridWordPos((5, 5));
        placed.RotationAroundYPlaceObj(90);
        var loose = Box(grid, "G_ID_1", (3, 3), 1f);
        mgr.SetCurPlaceObj(loose);
        Assert.Equal(grid.GetGridWordPos((1, 1)), placed.Node.Position);
        Assert.Equal(0f, placed.placementObj!.Node.LocalEulerAngles.Y, 3);
        // Clearing the current object ends the edit of the loose box, which has no registered
        // place to return to and is destroyed. The placed one stays registered.
        mgr.SetCurPlaceObj(null);
        Assert.False(loose.IsAlive());
        Assert.Same(placed, mgr.FindPlacementObjIns("G_ID_0"));
    }

    [Theory]
    [InlineData(0, 5, 1f)]
    [InlineData(5, 0, 1f)]
    [InlineData(5, 5, 0f)]
    public void A_grid_of_no_cells_or_no_cell_edge_is_refused(int w, int h, float unit)
    {
        var (mgr, _) = Grid();
        Assert.Null(mgr.CreateGrid("New", (w, h), unit, 0, false));
        Assert.Null(mgr.FindGrid("New"));
    }

    /// <summary>
    /// Both counts are rounded up so no strip is left uncovered: 7 / 2 = 3.5 gives 4 cells, and 3 /
    /// 2.5 = 1.2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 2f, 5, 4)]
    [InlineData(100, 100, 1f, 100, 100)]
    [InlineData(3, 3, 2.5f, 2, 2)]
    public void The_new_grid_pop_covers_the_width_and_length_with_whole_cells(int width, int length, float unit, int x, int y) =>
        Assert.Equal((x, y), Pop_PlacementCreateGrid.CellsFor(width, length, unit));
}
