/*
 * Runs layout groups on small panels and checks where their children end up. A test makes a
 * UIFixture, hangs a group on a panel through Panel, adds children through Item and runs a frame,
 * because layout happens in the frame unless a rebuild is forced. Box then turns a child's
 * transform into left, top, width and height, so that expected values read like a drawing measured
 * from the panel's top-left corner.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>A panel whose top-left corner is (0, 0) of its own space, so child corners read as offsets (y down is negative).</summary>
    static Node Panel(UIFixture f, Vector2 size, Component group)
    {
        var n = UIFixture.Box(f.Canvas.Node, "Panel", Vector2.Zero, size, group);
        n.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 1);
        return n;
    }

    /// <summary>
    /// A size left at -1 makes no claim: C in the flexible row keeps flexW at -1 and gets none of
    /// the spare width. The 10 by 10 box survives only on an axis the group does not control.
    /// </summary>
    static Node Item(Node parent, string name, float prefW = -1, float prefH = -1, float flexW = -1, float flexH = -1) =>
        UIFixture.Box(parent, name, Vector2.Zero, new(10, 10),
            new LayoutElement { PreferredWidth = prefW, PreferredHeight = prefH, FlexibleWidth = flexW, FlexibleHeight = flexH });

    /// <summary>(left, top, width, height) of a child in its parent's space, with top measured downwards.</summary>
    static Vector4 Box(Node n)
    {
        var rt = n.GetComponent<RectTransform>()!;
        var r = rt.Rect;
        var p = n.LocalPosition;
        // The local position is the child's pivot and the rectangle is measured from that pivot,
        // so their sum gives the edges in the parent's space. YMax is the upper edge, negated
        // because y points up while tops here count downwards.
        return new Vector4(p.X + r.X, -(p.Y + r.YMax), r.W, r.H);
    }

    [Fact]
    public void A_column_stacks_active_children_inside_its_padding()
    {
        var f = new UIFixture();
        var col = new VerticalLayoutGroup { Padding = new Padding(10, 10, 5, 5), Spacing = 4, ChildForceExpandHeight = false };
        var panel = Panel(f, new(200, 400), col);
        var a = Item(panel, "A", prefH: 50);
        Item(panel, "Hidden", prefH: 70).SetActive(false);
        var b = Item(panel, "B", prefH: 30);
        f.T.Frames(1);
        Assert.Equal(new Vector4(10, 5, 180, 50), Box(a));
        // B starts at 5 padding + 50 for A + 4 spacing = 59. The hidden child adds neither its 70
        // nor a second gap. The width is 200 - 10 - 10 = 180.
        Assert.Equal(new Vector4(10, 59, 180, 30), Box(b));
    }

    [Fact]
    public void A_row_shares_leftover_width_by_flexible_size()
    {
        var f = new UIFixture();
        var row = new HorizontalLayoutGroup { ChildForceExpandWidth = false, ChildAlignment = TextAnchor.MiddleLeft };
        var panel = Panel(f, new(400, 100), row);
        var a = Item(panel, "A", prefW: 100, flexW: 1);
        var b = Item(panel, "B", prefW: 100, flexW: 3);
        var c = Item(panel, "C", prefW: 40);
        f.T.Frames(1);
        // 160 left over: A takes a quarter, B three quarters, C none.
        Assert.Equal(new Vector4(0, 0, 140, 100), Box(a));
        // The preferred widths take 100 + 100 + 40 = 240 of 400. B gets 160 * 3/4 = 120 on top of
        // its 100 and starts where A ends, at 100 + 40 = 140.
        Assert.Equal(new Vector4(140, 0, 220, 100), Box(b));
        Assert.Equal(new Vector4(360, 0, 40, 100), Box(c));
    }

    [Fact]
    public void A_row_without_flexible_children_aligns_them()
    {
        var f = new UIFixture();
        var row = new HorizontalLayoutGroup { ChildForceExpandWidth = false, ChildForceExpandHeight = false, ChildControlHeight = false, ChildAlignment = TextAnchor.MiddleCenter, Spacing = 10 };
        var panel = Panel(f, new(400, 100), row);
        var a = Item(panel, "A", prefW: 100);
        var b = Item(panel, "B", prefW: 100);
        f.T.Frames(1);
        // The content is 100 + 10 + 100 = 210 wide, so 190 is spare and half of it, 95, goes
        // before A. The height is not controlled and stays 10, centred at (100 - 10) / 2 = 45.
        Assert.Equal(new Vector4(95, 45, 100, 10), Box(a));
        Assert.Equal(new Vector4(205, 45, 100, 10), Box(b));
    }

    [Fact]
    public void A_reversed_row_places_its_last_child_first()
    {
        var f = new UIFixture();
        var row = new HorizontalLayoutGroup { ChildForceExpandWidth = false, ChildAlignment = TextAnchor.MiddleLeft, Spacing = 10, ReverseArrangement = true };
        var panel = Panel(f, new(400, 100), row);
        var a = Item(panel, "A", prefW: 100);
        var b = Item(panel, "B", prefW: 60);
        f.T.Frames(1);
        Assert.Equal(new Vector4(0, 0, 60, 100), Box(b));
        // B, the last child, takes 0 to 60, and A follows after the 10 spacing at 70.
        Assert.Equal(new Vector4(70, 0, 100, 100), Box(a));
    }

    [Fact]
    public void A_grid_fits_as_many_columns_as_there_is_room_for()
    {
        var f = new UIFixture();
        var grid = new GridLayoutGroup { CellSize = new(100, 50), Spacing = new(10, 5) };
        var panel = Panel(f, new(250, 300), grid);
        var items = Enumerable.Range(0, 5).Select(i => Item(panel, $"I{i}")).ToArray();
        f.T.Frames(1);
        Assert.Equal(new Vector4(0, 0, 100, 50), Box(items[0]));
        // Two columns need 100 + 10 + 100 = 210 and fit in 250; a third would need 320, so the
        // third item wraps.
        Assert.Equal(new Vector4(110, 0, 100, 50), Box(items[1]));
        Assert.Equal(new Vector4(0, 55, 100, 50), Box(items[2]));
        Assert.Equal(new Vector4(0, 110, 100, 50), Box(items[4]));
        // Five items in two columns make three rows: 3 * 50 + 2 * 5 = 160.
        Assert.Equal(160, grid.PreferredHeight);
    }

    [Fact]
    public void A_fitted_column_grows_with_its_content_at_once_on_request()
    {
        var f = new UIFixture();
        var col = new VerticalLayoutGroup { Spacing = 10, ChildForceExpandHeight = false };
        var panel = Panel(f, new(200, 0), col);
        panel.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        Item(panel, "A", prefH: 40);
        f.T.Frames(1);
        var rt = panel.GetComponent<RectTransform>()!;
        Assert.Equal(40, rt.Size.Y);
        Item(panel, "B", prefH: 40);
        // No frame runs between adding B and the check, so this call alone must bring the height
        // to 40 + 10 + 40 = 90.
        LayoutRebuilder.ForceRebuild(rt);
        Assert.Equal(90, rt.Size.Y);
    }

    [Fact]
    public void Layouts_follow_new_children_and_a_resized_parent_without_being_asked()
    {
        var f = new UIFixture();
        var panel = Panel(f, new(200, 100), new HorizontalLayoutGroup());
        var a = Item(panel, "A");
        f.T.Frames(1);
        Assert.Equal(200, Box(a).Z);
        var b = Item(panel, "B");
        f.T.Frames(1);
        // Neither item asks for a width, so the group's default settings split the panel evenly:
        // 200 for one child, then 100 each.
        Assert.Equal(100, Box(a).Z);
        panel.GetComponent<RectTransform>()!.SizeDelta = new(400, 100);
        f.T.Frames(1);
        Assert.Equal(new Vector4(200, 0, 200, 100), Box(b));
    }

    [Fact]
    public void A_change_elsewhere_in_the_tree_leaves_a_settled_layout_alone()
    {
        var f = new UIFixture();
        var panel = Panel(f, new(200, 100), new HorizontalLayoutGroup());
        var a = Item(panel, "A");
        f.T.Frames(1);
        // A card lifted out of its row by an animation stays where the animation put it while the city changes.
        a.LocalPosition += new Vector3(0, 30, 0);
        // Adding an unrelated node changes the world's tree, yet must not make the panel lay out
        // again, which would put the card back at top 0.
        f.World.Add(new Node("Car"));
        f.T.Frames(1);
        // Lifting by 30 is upwards, so the top, measured downwards, becomes -30.
        Assert.Equal(-30f, Box(a).Y);
    }
}
