using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;

namespace Bluelight.Playtest.Scripts;

// A hand that shows before its target has settled points at where the target will not be: after a mission's Go, the
// officer's card opened under a hand that stood for a moment in the gap between Level up and Rank up. A check after
// the hand settles never sees that, so this one looks at every frame as it is drawn: after a frame, the hand has
// often been moved on to where the next frame draws it.
sealed partial class ScriptRunner
{
    DrawnHand? _drawnHand;

    /// <summary><c>expect aimed N</c>: on each of the next N frames as drawn, a hand that shows on a target of the
    /// screens has its fingertip on that target's rectangle.</summary>
    string? Aimed(string frames)
    {
        if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1) return $"'{frames}' is not a number of frames";
        if (_drawnHand is null) D.World.AddSystem(_drawnHand = new DrawnHand(this));
        var (watch, shown) = (_drawnHand, 0);
        try
        {
            for (var i = 1; i <= n; i++)
            {
                watch.Seen = null;
                watch.Watching = true;
                D.Step();
                if (watch.Seen is not { } seen) continue;
                if (seen.Length > 0) return $"{i} frames on: {seen}";
                shown++;
            }
        }
        finally
        {
            watch.Watching = false;
        }
        _output.WriteLine($"aimed: the hand was drawn on its target on {shown} of {n} frames, never off it");
        return null;
    }

    // Null while no hand shows on a target of the screens; empty when its fingertip lies on it; else what is wrong.
    string? TipOffTarget()
    {
        if (GuideManager.Instance?.HandTips is not { } tips || !tips.IsShowing() || tips._ClickHandTip is not { } tip
            || tips.followTarget is not { ActiveInHierarchy: true } target || target.GetComponent<RectTransform>() is null
            || D.Screen is not { } screen || !screen.TryGetScreenRect(tip, out var at) || !screen.TryGetScreenRect(target, out var on))
            return null;
        var point = new Vector2(at.X, at.Y);
        if (on.Contains(point)) return "";
        var (p, min) = (D.ScreenToCanvas(point), D.ScreenToCanvas(on.Min));
        return $"the hand is drawn with its fingertip at ({p.X:0}, {p.Y:0}), off '{PathOf(target)}' at ({min.X:0}, {min.Y:0})";
    }

    /// <summary>Looks at the hand just before the frame is drawn, once laid out, while a check watches.</summary>
    sealed class DrawnHand(ScriptRunner runner) : IFrameSystem
    {
        public bool Watching;
        public string? Seen;

        public FramePhase Phase => FramePhase.Draw;
        public int Order => -1;

        public void Run(World world)
        {
            if (Watching) Seen = runner.TipOffTarget();
        }
    }
}
