using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Scene;

/// <summary>Where a screen notch takes room: a tall, narrow screen, once its shape is known.</summary>
static class Notch
{
    public static bool OnScreen => ScreenAdaptCtrl.ScreenAspect > 0 && ScreenAdaptCtrl.IsNotch;

    /// <summary>Runs the offset now, or a tenth of a second later for pieces laid out after their first frame.</summary>
    public static void Schedule(bool delay, Action offset)
    {
        if (delay && DelayCallAction.Instance is { } d) d.DelayAction(0.1f, offset);
        else offset();
    }
}

/// <summary>Makes a layout element taller by the notch, once, on a screen with a notch.</summary>
public sealed class LayoutOffsetter : Component
{
    public bool _IsDelay;
    public float m_NotchSize;
    public bool m_IsOffset;

    protected override void OnEnable() => Notch.Schedule(_IsDelay, Offset);

    public void Offset()
    {
        if (!this.IsAlive() || !Notch.OnScreen || m_IsOffset) return;
        m_IsOffset = true;
        if (Node.GetComponent<LayoutElement>() is { } e) e.PreferredHeight += m_NotchSize;
    }
}

/// <summary>Moves and resizes a rectangle by the notch, once, on a screen with a notch.</summary>
public sealed class RtAnchorOffsetter : Component
{
    public bool _IsDelay;
    public Vector2 _NotchAnchorPosOffset, _NotchAnchorSizeOffset;
    public bool _IsOffset;

    protected override void OnEnable() => Notch.Schedule(_IsDelay, Offset);

    public void Offset()
    {
        if (!this.IsAlive() || !Notch.OnScreen || _IsOffset) return;
        _IsOffset = true;
        if (Node.GetComponent<RectTransform>() is not { } rt) return;
        rt.AnchoredPosition += _NotchAnchorPosOffset;
        rt.SizeDelta += _NotchAnchorSizeOffset;
    }
}
