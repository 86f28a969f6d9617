/*
 * Checks that a settled interface of nested canvases, a mask, a layout group and a resting pointer
 * runs without allocating memory. The scene is built and stepped a few frames, and only then are
 * 100 further steps measured.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI;

[Collection(RunAlone.Name)]
public class UIAllocationTests
{
    /// <summary>
    /// The empty handlers make each row a target for pointer events without adding any work of
    /// their own to the measurement.
    /// </summary>
    sealed class Tap : Component, IPointerClickHandler, IPointerEnterHandler
    {
        public void OnPointerClick(PointerEventData e) { }
        public void OnPointerEnter(PointerEventData e) { }
    }

    [Fact]
    public void A_steady_frame_of_canvases_layouts_masks_and_pointer_allocates_nothing()
    {
        var f = new UIFixture();
        var input = new InputState();
        f.World.SetService(input);
        var panel = UIFixture.Box(f.Canvas.Node, "Panel", Vector2.Zero, new(400, 600),
            new Image { Type = ImageType.Filled, FillAmount = 0.7f }, new RectMask(), new VerticalLayoutGroup { Spacing = 4 },
            new CanvasGroup { Alpha = 0.8f });
        for (var i = 0; i < 10; i++) UIFixture.Box(panel, $"Row{i}", Vector2.Zero, new(10, 10), new Image(), new Tap());
        var lifted = UIFixture.Box(f.Canvas.Node, "Lifted", Vector2.Zero, new(50, 50), new Image());
        lifted.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 3 });
        lifted.AddComponent(new GraphicRaycaster());
        input.MovePointer(f.Screen(0, 100));
        // These frames take the first layout and mesh building out of the measured stretch.
        f.T.Frames(5);

        var bytes = Allocations.Least(() =>
        {
            for (var i = 0; i < 100; i++) { f.T.Clock.Advance(1.0 / 60); f.World.Step(); }
        });
        Assert.Equal(0, bytes);
        // More than 40 vertices means over ten quads, so the zero above cannot come from a scene
        // that draws nothing.
        Assert.True(RenderSystem.Of(f.World).List.VertexCount > 40);
    }
}
