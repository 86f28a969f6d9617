using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Guide;

/// <summary>The tutorial's mask over the screen: it fades in and out, and lifts what a step points at above itself.</summary>
public abstract class BaseGuideMask : GameBase
{
    /// <summary>The guide manager waits after each step while this is set.</summary>
    public bool isFading { get; set; }

    /// <summary>The picture that takes the taps the mask blocks.</summary>
    public Image? _BlockImage;

    public abstract void ToggleMaskVisible(bool visible);

    /// <summary>Clear (alpha 0, still blocking) or in the mask's colour, without fading.</summary>
    public abstract void ToggleMaskColor(bool isClear);

    /// <summary>Lifts the step's own UI above the mask.</summary>
    public abstract void SetTarget(BaseGuidePoint target);

    public abstract void SetHighlight(Node? target, bool isHighlight);

    public abstract void CancelHighlights();

    public void SetHighlights(IEnumerable<Node?>? targets, bool isHighlight)
    {
        foreach (var target in targets ?? []) SetHighlight(target, isHighlight);
    }
}
