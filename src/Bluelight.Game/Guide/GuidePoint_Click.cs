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
}
