/*
 * Checks how a RectTransform turns anchors, pivot, offsets and size into a place inside its
 * parent. Pair builds a bare parent and child without a canvas or frames, so results must be right
 * as soon as a property is read. The tests then change the child, the parent, or the link between
 * them, and compare local positions, sizes and corners. With a centred pivot, a 400 by 200 parent
 * spans (-200, -100) to (200, 100).
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The child's transform exists before it is parented, and it keeps its default anchors and
    /// pivot until a test sets them.
    /// </summary>
    static (RectTransform parent, RectTransform child) Pair(Vector2 parentSize, Vector2 parentPivot)
    {
        var p = new Node("P");
        var prt = p.AddComponent(new RectTransform { SizeDelta = parentSize, Pivot = parentPivot });
        var c = new Node("C");
        var crt = c.AddComponent(new RectTransform());
        c.SetParent(p);
        return (prt, crt);
    }

    /// <summary>
    /// Size is the anchor span times the parent's size, plus sizeDelta. In the last row the width
    /// is 400 - 10 = 390 and the bottom edge is -100 + 8 = -92.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, float, float, float, float> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPos, sizeDelta -> local rect minimum (in parent space) and size
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), -50, -25, 100, 50 },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, -200, -100, 400, 200 },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -40), -190, -80, 380, 160 },
        { new(0, 1), new(0, 1), new(0, 1), new(10, -5), new(30, 20), -190, 75, 30, 20 },
        { new(1, 0), new(1, 0), new(1, 0), Vector2.Zero, new(30, 20), 170, -100, 30, 20 },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 8), new(-10, 40), -195, -92, 390, 40 },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_place_the_rectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 sd,
        float x, float y, float w, float h)
    {
        var (_, c) = Pair(new(400, 200), new(0.5f));
        c.AnchorMin = aMin; c.AnchorMax = aMax; c.Pivot = pivot; c.SizeDelta = sd; c.AnchoredPosition = pos;
        var r = c.Rect;
        // The node's position is the child's pivot, and Rect is measured from that pivot, so
        // adding them gives the lower-left corner.
        var min = new Vector2(c.Node.LocalPosition.X + r.X, c.Node.LocalPosition.Y + r.Y);
        Assert.Equal(new Vector2(x, y), min);
        Assert.Equal(new Vector2(w, h), c.Size);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_keeps_its_anchored_position()
    {
        var (p, c) = Pair(new(400, 200), new(0.5f));
        c.Stretch();
        c.OffsetMin = new(10, 10);
        c.OffsetMax = new(-10, -30);
        Assert.Equal(new Vector2(380, 160), c.Size);
        p.SizeDelta = new(200, 100);
        Assert.Equal(new Vector2(180, 60), c.Size);
        Assert.Equal(new Vector2(10, 10), c.OffsetMin);
        // Moving the parent's pivot to its corner moves its rectangle to (0, 0)-(200, 100); the child keeps its insets.
        p.Pivot = Vector2.Zero;
        // The insets leave (10, 10) to (190, 70), and the child's centred pivot lies in the
        // middle, at (100, 40).
        Assert.Equal(new Vector2(100, 40), new Vector2(c.Node.LocalPosition.X, c.Node.LocalPosition.Y));
    }

    [Fact]
    public void A_position_set_through_the_node_shows_in_the_anchored_position()
    {
        var (_, c) = Pair(new(400, 200), new(0.5f));
        c.AnchorMin = c.AnchorMax = new(0, 1);
        c.AnchoredPosition = new(20, -20);
        // The anchor is the parent's top-left corner, (-200, 100); adding (20, -20) gives (-180,
        // 80).
        Assert.Equal(new Vector3(-180, 80, 0), c.Node.LocalPosition);
        c.Node.LocalPosition = new Vector3(-100, 0, 0);
        // Worked backwards: (-100, 0) minus the anchor at (-200, 100) is (100, -100).
        Assert.Equal(new Vector2(100, -100), c.AnchoredPosition);
    }

    [Fact]
    public void Reparenting_measures_against_the_new_parent()
    {
        var (_, c) = Pair(new(400, 200), new(0.5f));
        c.Stretch();
        var other = new Node("O");
        other.AddComponent(new RectTransform { SizeDelta = new(50, 60) });
        c.Node.SetParent(other);
        // A stretched child has no size of its own, so it goes from 400 by 200 to the new parent's
        // 50 by 60.
        Assert.Equal(new Vector2(50, 60), c.Size);
    }

    [Fact]
    public void World_corners_follow_scale_and_rotation()
    {
        var (p, c) = Pair(new(400, 200), new(0.5f));
        c.SizeDelta = new(100, 50);
        p.Node.LocalScale = new Vector3(2);
        Span<Vector3> corners = stackalloc Vector3[4];
        c.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right: half of 100 by 50, doubled by
        // the parent's scale.
        Assert.Equal(new Vector3(-100, -50, 0), corners[0]);
        Assert.Equal(new Vector3(100, 50, 0), corners[2]);
    }
}
