/*
 * Checks the order in which a camera submits renderers. Each test places BoxProbes, and DrawOrder
 * runs one frame and returns the names they recorded. That record is a static list shared by all
 * probes, so the class sits in a collection that does not run in parallel with others.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

[Collection("draw order")]
public class SortingTests
{
    static List<string> DrawOrder(TestWorld w)
    {
        // Cleared first, or names from earlier frames would be counted in this one.
        lock (BoxProbe.Submitted) BoxProbe.Submitted.Clear();
        w.Frames(1);
        lock (BoxProbe.Submitted) return [.. BoxProbe.Submitted];
    }

    static Node Probe(TestWorld w, string name, float z, RenderQueue queue = RenderQueue.Transparent, string layer = "Default", int order = 0)
    {
        var n = w.Add(name, new BoxProbe { QueueKind = queue, SortingLayerName = layer, SortingOrder = order });
        n.LocalPosition = new Vector3(0, 0, z);
        return n;
    }

    [Fact]
    public void Solid_first_then_by_sorting_layer_then_order_then_far_to_near()
    {
        SortingLayers.Define("SortTestsTop");
        var w = new TestWorld();
        Cameras.Ortho(w);
        // Each probe would land elsewhere if a later rule won: "solid" is nearest with order 99
        // yet comes first, and "top layer" has order -10 yet comes last.
        Probe(w, "top layer", 5, layer: "SortTestsTop", order: -10);
        Probe(w, "near", 2);
        Probe(w, "far", 20);
        Probe(w, "order 3", 30, order: 3);
        Probe(w, "solid", 1, RenderQueue.Opaque, order: 99);
        Assert.Equal(["solid", "far", "near", "order 3", "top layer"], DrawOrder(w));
    }

    [Fact]
    public void A_sorting_group_draws_its_pieces_together_in_their_own_order()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        var figure = w.Add("figure", new SortingGroup());
        figure.LocalPosition = new Vector3(0, 0, 10);
        // World depths are 0.5, 10 and 15, but the group is sorted as one thing at depth 10,
        // between 12 and 9. Inside it the order 1, 2, 3 decides, not depth.
        foreach (var (name, order, z) in new[] { ("arm", 2, -9.5f), ("body", 1, 0f), ("hat", 3, 5f) })
        {
            var part = new Node(name) { LocalPosition = new Vector3(0, 0, z) };
            part.AddComponent(new BoxProbe { QueueKind = RenderQueue.Transparent, SortingOrder = order });
            figure.AddChild(part);
        }
        Probe(w, "between", 9);
        Probe(w, "behind", 12);
        Assert.Equal(["behind", "body", "arm", "hat", "between"], DrawOrder(w));
    }

    [Fact]
    public void A_custom_sort_axis_puts_higher_ones_behind()
    {
        var w = new TestWorld();
        var cam = Cameras.Ortho(w);
        cam.SortMode = SortMode.CustomAxis;
        cam.SortAxis = Vector3.UnitY;
        // Both stand at depth 5, so only their heights of -2 and 2 can separate them.
        Probe(w, "low", 5).LocalPosition = new Vector3(0, -2, 5);
        Probe(w, "high", 5).LocalPosition = new Vector3(0, 2, 5);
        Assert.Equal(["high", "low"], DrawOrder(w));
    }
}

/// <summary>
/// Tests in other classes submit BoxProbes too, and running beside them would mix their names into
/// the list.
/// </summary>
[CollectionDefinition("draw order", DisableParallelization = true)]
public class DrawOrderCollection { }
