using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.UI;

/// <summary>The opening effects of pops.</summary>
public static class PopEffectHelper
{
    /// <summary>The spring every pop opens with: from 0.8 to full size in a tenth of a second, overshooting a little.</summary>
    public static Tween SetPopTweeningFast(Node node, Action? onComplete)
    {
        node.LocalScale = new Vector3(0.8f);
        return node.TweenScale(1f, 0.1f).SetEase(Ease.OutBack).SetUnscaled().OnComplete(onComplete);
    }

    /// <summary>A slower entrance: the node waits off screen, then grows in place from a tenth of its size.</summary>
    public static Tween SetPopTweening(Node node, Action? onComplete)
    {
        var position = node.LocalPosition;
        var scale = node.LocalScale;
        node.Position = new Vector3(10000, 0, 0);
        node.LocalScale = new Vector3(0.1f);
        return node.TweenScale(scale, 0.5f).SetDelay(0.06f).SetEase(Ease.OutBack).SetUnscaled()
            .OnStart(() => node.LocalPosition = position).OnComplete(onComplete);
    }
}
