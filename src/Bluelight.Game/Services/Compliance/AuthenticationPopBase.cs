using Bluelight.Engine;
using Bluelight.Game.UI.Widgets;

namespace Kestrel;

/// <summary>A pop hosted on the compliance overlay: it opens with a small spring, and its buttons answer while it is
/// shown.</summary>
public abstract class AuthenticationPopBase : Component
{
    public Node? m_PopOpenTweenNode;

    readonly List<(UIButton button, Action action)> _clicks = [];

    /// <summary>Makes the button run the action while the pop is enabled.</summary>
    protected void OnClick(UIButton? button, Action action)
    {
        if (button is not null) _clicks.Add((button, action));
    }

    protected override void OnEnable()
    {
        foreach (var (button, action) in _clicks) button.onClick.AddListener(action);
    }

    protected override void OnDisable()
    {
        foreach (var (button, action) in _clicks) button.onClick.RemoveListener(action);
    }

    public void ShowAnim()
    {
        if (m_PopOpenTweenNode is not { } node) return;
        var scale = node.LocalScale;
        node.LocalScale = System.Numerics.Vector3.Zero;
        node.TweenScale(scale, 0.3f).SetDelay(0.06f).SetEase(Ease.OutBack);
    }
}
