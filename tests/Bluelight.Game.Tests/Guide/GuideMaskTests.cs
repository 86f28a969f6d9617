/*
 * Checks how things are lifted above the guide's mask and put back afterwards. A step lifts a node
 * with SetHighlight, SortingOrderLayerTool sets or resets a node's order directly, and the
 * FloatGuideMaskObjectInfo records each lift one kind of component or move the node itself. One
 * rule runs through them: lowering removes what lifting added and gives what was there before its
 * old settings back. The tool keeps its list of lifted targets in static state, so tests also
 * check that nothing is left in it.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.Tutorial;

public sealed class GuideMaskTests : IDisposable
{
    readonly GuideFixture _g = new();
    public void Dispose() => _g.Dispose();

    sealed class Step : BaseGuidePoint { }

    /// <summary>
    /// The step is only a way to reach SetHighlight, so its own box is as small as can be.
    /// </summary>
    Step NewStep() => _g.Manager.AddGuidePoint(Kit.Box("Step", 1, 1), new Step());

    (Node node, UIButton button, List<string> taps) Button(string name, float y)
    {
        // The button is 84 high, so two of them at 200 and -200 stand well apart and a tap on one
        // cannot land on the other.
        var node = _g.UI.Show(Kit.Button(ButtonKind.Confirm, "UI_Confirm", 240, 84, out var button).At(0, y));
        node.Name = name;
        var taps = new List<string>();
        button.onClick.AddListener(() => taps.Add(name));
        return (node, button, taps);
    }

    [Fact]
    public void Under_the_mask_only_the_lifted_button_takes_a_tap()
    {
        var (lifted, _, liftedTaps) = Button("Lifted", 200);
        var (other, _, otherTaps) = Button("Other", -200);
        _g.Mask.ToggleMaskVisible(true);
        NewStep().SetHighlight(lifted, true, true);
        // Lets the mask finish its fade before the taps.
        _g.Frames(40);

        _g.UI.Tap(other);
        _g.UI.Tap(lifted);
        Assert.Empty(otherTaps);
        Assert.Equal(["Lifted"], liftedTaps);
        var canvas = lifted.GetComponent<Canvas>()!;
        // One above the mask's base order, on the mask's own layer: this is what puts the button
        // over the mask.
        Assert.Equal((GuideMask.LAYER, _g.Mask._LayerOrderBase + 1), (canvas.SortingLayerName, canvas.SortingOrder));
    }

    [Fact]
    public void Lowering_a_lifted_image_takes_away_the_canvas_and_raycaster_it_was_given()
    {
        // A plain image has neither canvas nor raycaster, so both must come with the lift and go
        // with the lowering.
        var image = _g.UI.Show(Kit.Sprite("Plain", "card", 100, 100));
        var step = NewStep();
        step.SetHighlight(image, true, true);
        Assert.NotNull(image.GetComponent<Canvas>());
        Assert.NotNull(image.GetComponent<GraphicRaycaster>());
        step.SetHighlight(image, false, true);
        Assert.Null(image.GetComponent<Canvas>());
        Assert.Null(image.GetComponent<GraphicRaycaster>());
        Assert.Empty(SortingOrderLayerTool.activeOrderedTargetsInfo);
    }

    [Fact]
    public void An_own_canvas_and_raycaster_get_their_settings_back_and_stay()
    {
        var image = _g.UI.Show(Kit.Sprite("Own", "card", 100, 100));
        var canvas = image.AddComponent(new Canvas { OverrideSorting = false, SortingOrder = 5, SortingLayerName = "Default" });
        var caster = image.AddComponent(new GraphicRaycaster());
        var step = NewStep();
        step.SetHighlight(image, true, true);
        // Lifted a second time on purpose: if this remembered the settings anew, it would keep the
        // lifted ones, and lowering would not bring back false, 5 and "Default".
        step.SetHighlight(image, true, true);
        Assert.True(canvas.OverrideSorting);
        step.SetHighlight(image, false, true);
        Assert.Equal((false, 5, "Default"), (canvas.OverrideSorting, canvas.SortingOrder, canvas.SortingLayerName));
        Assert.True(caster.IsAlive());
        // The second lifting's entry is lowered by the clean-up without effect.
        _g.Mask.CancelHighlights();
        Assert.Equal((false, 5), (canvas.OverrideSorting, canvas.SortingOrder));
        Assert.Empty(_g.Mask.Highlighted);
    }

    [Fact]
    public void Sprites_are_lifted_by_a_sorting_group_and_empty_holders_by_nothing()
    {
        var sprite = _g.World.Add(new Node("Car"));
        sprite.AddComponent(new SpriteRenderer { SortingOrder = 3 });
        // A sprite in the world is not drawn by a canvas, so it is given a SortingGroup, which the
        // reset takes away again.
        SortingOrderLayerTool.ForceSetOrder(sprite, 1001, "UI");
        var group = sprite.GetComponent<SortingGroup>()!;
        Assert.Equal((1001, "UI"), (group.SortingOrder, group.SortingLayerName));
        SortingOrderLayerTool.ResetOrder(sprite);
        Assert.Null(sprite.GetComponent<SortingGroup>());

        var empty = _g.UI.Show(Kit.Box("Empty", 10, 10));
        SortingOrderLayerTool.ForceSetOrder(empty, 1001, "UI");
        // The box has nothing to draw, so no canvas is added to it.
        Assert.Null(empty.GetComponent<Canvas>());
        SortingOrderLayerTool.RemoveIfHasDestroyedObject();
        Assert.Empty(SortingOrderLayerTool.activeOrderedTargetsInfo);
    }

    [Fact]
    public void Hiding_during_a_fade_in_finishes_it_then_fades_out_and_switches_the_mask_off()
    {
        var group = _g.Mask._Canvas!;
        _g.Mask.ToggleMaskVisible(true);
        _g.Frames(6);
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        _g.Mask.ToggleMaskVisible(false);
        // Read with no frame in between: hiding jumps the unfinished fade to full at once, and the
        // fade out starts from there. The node stays on until that is over.
        Assert.Equal(1, group.Alpha);
        Assert.True(_g.Mask.Node.ActiveSelf);
        _g.Frames(40);
        Assert.False(_g.Mask.Node.ActiveSelf);
    }

    [Fact]
    public void The_sorting_range_of_a_tree_counts_its_sprites_and_sorting_canvases()
    {
        Assert.False(SortingOrderLayerTool.GetSelfSortingOrderRange(null, out _, out _));
        var root = _g.World.Add(new Node("Root"));
        Assert.True(SortingOrderLayerTool.GetSelfSortingOrderRange(root, out var min, out var max));
        // A tree with nothing to sort still returns true, with both ends at int.MaxValue, so a
        // caller cannot take the result alone as a sign of a real range.
        Assert.Equal((int.MaxValue, int.MaxValue), (min, max));
        new Node("A") { }.SetParent(root);
        root.Children[0].AddComponent(new SpriteRenderer { SortingOrder = 7 });
        var b = new Node("B");
        b.SetParent(root);
        b.AddComponent(new SpriteRenderer { SortingOrder = 1 });
        b.AddComponent(new SortingGroup { SortingOrder = -4 });
        SortingOrderLayerTool.GetSelfSortingOrderRange(root, out min, out max);
        // The orders found are 7 on A, and 1 and -4 on B, which gives -4 to 7; the 1 lies inside
        // and changes nothing.
        Assert.Equal((-4, 7), (min, max));
    }

    [Fact]
    public void The_other_highlight_records_lift_by_the_mask_order_and_put_everything_back()
    {
        var car = _g.World.Add(new Node("Car"));
        var group = car.AddComponent(new SortingGroup { SortingOrder = 3, SortingLayerName = "Default" });
        var sprite = car.AddComponent(new SpriteRenderer { SortingOrder = 2 });
        // Both records are for the same node, but each touches only the component it was handed.
        var byGroup = new FloatGuideMaskObjectInfo_SortingGroup(car, _g.Mask, [group]);
        var bySprite = new FloatGuideMaskObjectInfo_SpriteRenderer(car, _g.Mask, [sprite]);
        byGroup.HighlightOn();
        bySprite.HighlightOn();
        // These records add the mask's base to the old order, so 3 stays above 2 when lifted;
        // ForceSetOrder puts a fixed number in its place.
        Assert.Equal((3 + _g.Mask._LayerOrderBase, "UI", 2 + _g.Mask._LayerOrderBase), (group.SortingOrder, group.SortingLayerName, sprite.SortingOrder));
        byGroup.HighlightOff();
        bySprite.HighlightOff();
        // Turning a record off twice must not take the base away twice: the order has to stay at
        // 2.
        bySprite.HighlightOff();
        Assert.Equal((3, "Default", 2), (group.SortingOrder, group.SortingLayerName, sprite.SortingOrder));

        var image = _g.UI.Show(Kit.Sprite("Card", "card", 50, 50));
        var home = image.Parent;
        // This record changes no order: it moves the node under the mask's highlight parent and
        // later back to the parent it came from.
        var moved = new FloatGuideMaskObjectInfo_RectTransform(image, _g.Mask);
        moved.HighlightOn();
        Assert.Same(_g.Mask._HighlightParent, image.Parent);
        moved.HighlightOff();
        Assert.Same(home, image.Parent);
    }
}
