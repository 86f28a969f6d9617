namespace Bluelight.Engine.UI;

/// <summary>Lets the pointer hit the graphics of the canvas on the same node (not those of canvases nested in it).</summary>
/// <remarks>A nested canvas without a raycaster of its own takes no taps: this is how a lifted button is made tappable.</remarks>
public sealed class GraphicRaycaster : Component
{
    /// <summary>Layers (bit per node layer) whose graphics this raycaster reports.</summary>
    public int LayerMask { get; set; } = ~0;
    /// <summary>Skip graphics turned to face away from the viewer.</summary>
    public bool IgnoreReversedGraphics { get; set; } = true;
}
