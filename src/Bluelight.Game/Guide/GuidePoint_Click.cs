using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

/// <summary>A step that ends when the player clicks its button.</summary>
public sealed class GuidePoint_Click : BaseGuidePoint
{
    public UIButton? _Button;

    protected override void OnEnable()
    {
        base.OnEnable();
        _Button?.onClick.AddListener(SetNext);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _Button?.onClick.RemoveListener(SetNext);
    }

    // The button is lifted above the mask with a raycaster of its own while the step runs: left under the mask it
    // could never be clicked, and the step would never end.
    public override void OnStartGuide()
    {
        base.OnStartGuide();
        SetHighlight(_Button?.Node, true, true);
    }

    public override void OnLeaveForNextGuide()
    {
        SetHighlight(_Button?.Node, false, true);
        base.OnLeaveForNextGuide();
    }
}
