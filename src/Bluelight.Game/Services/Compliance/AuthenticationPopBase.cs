using Bluelight.Engine;

namespace Kestrel;

/// <summary>A pop hosted on the compliance overlay: it opens with a small spring.</summary>
public abstract class AuthenticationPopBase : Component
{
    public Node? m_PopOpenTweenNode;

    public void ShowAnim()
    {
        if (m_PopOpenTweenNode is not { } node) return;
        var scale = node.LocalScale;
        node.LocalScale = System.Numerics.Vector3.Zero;
        node.TweenScale(scale, 0.3f).SetDelay(0.06f).SetEase(Ease.OutBack);
    }
}
