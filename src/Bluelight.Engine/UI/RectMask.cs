namespace Bluelight.Engine.UI;

/// <summary>Clips everything below its node to its rectangle, in drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
    RectTransform? _rect;

    public RectTransform RectTransform => _rect ??= Node.GetOrAddComponent<RectTransform>();

    protected internal override void OnAttached() => _rect = Node.GetOrAddComponent<RectTransform>();
}
