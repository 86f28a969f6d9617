using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;

namespace Bluelight.Playtest.Scripts;

// Whatever a script does, a lesson's hand that has come to rest must point where a tap does what it asks: screenshots
// showed fingertips between two buttons, on a card's bare rim, and below and beside a small car, in journeys that
// never tapped the hand there and so never looked.
sealed partial class ScriptRunner
{
    // Where the hand stood after the step before, and on what.
    (Node Target, Vector2 At)? _handBefore;

    /// <summary>Run after every step that went well: a hand that shows on the same target at the same point as after
    /// the step before (at rest, not on its way) has its fingertip on the target's pressable area, on a button of the
    /// screens where a tap there reaches that button's own click and the button draws, on a scene object where the
    /// object is drawn.</summary>
    string? HandAtRestOffTarget()
    {
        var before = _handBefore;
        _handBefore = null;
        if (D.Closed || GuideManager.Instance?.HandTips is not { } tips || !tips.IsShowing() || tips._ClickHandTip is not { } tip
            || tips.followTarget is not { } target || !target.ActiveInHierarchy || D.Screen is not { } screen || !screen.TryGetScreenRect(tip, out var rect))
            return null;
        var at = new Vector2(rect.X, rect.Y);
        _handBefore = (target, at);
        if (before is not { } was || was.Target != target || Vector2.Distance(was.At, at) > 0.5f) return null;
        var canvas = D.ScreenToCanvas(at);
        if (OutsideCanvas(canvas) is not null) return null;
        var problem = target.GetComponent<RectTransform>() is not null ? TipOnButton(target, at, canvas) ?? TipOnFace(target, tip, canvas) : TipOnDrawn(target, at, canvas);
        return problem is null ? null : $"the lesson's hand at rest: {problem}";
    }

    /// <summary>The fingertip on what a button draws, not only on the box that takes its taps: the side column's
    /// Missions button is a card in a wider box, and a tip on the box's bare rim reached the button yet read as
    /// pointing between Double and Missions.</summary>
    string? TipOnFace(Node target, Node tip, Vector2 canvas) =>
        GuideHandTips.TipOnFace(target, tip.Position) ? null
            : $"the fingertip at ({canvas.X:0}, {canvas.Y:0}) lies on the box of '{PathOf(target)}' but off what it draws";

    /// <summary>The fingertip on what a scene object draws, not only on its hit box, which reaches past a small car.</summary>
    string? TipOnDrawn(Node target, Vector2 screen, Vector2 canvas)
    {
        if (ScreenBoundsOf(target) is not { } drawn) return null;
        if (drawn.Contains(screen)) return null;
        var c = D.ScreenToCanvas(drawn.Min);
        var size = D.ScreenToCanvas(drawn.Max) - c;
        return $"the fingertip at ({canvas.X:0}, {canvas.Y:0}) lies off what '{PathOf(target)}' draws ({c.X:0},{c.Y:0} {Math.Abs(size.X):0}x{Math.Abs(size.Y):0})";
    }
}
