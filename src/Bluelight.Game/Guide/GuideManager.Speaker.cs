using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

// The speaker of a dialogue stands behind its box, head and shoulders above it. Over a pop or a window those would
// hide what the lesson shows: the wanted poster's count of cases still to solve (the very line the dispatcher talks
// about), its bar and the icon on its button, or the fight's line-up heading. So the speaker is drawn smaller, feet
// where they were, until the head clears them, and is left out (the name plate still tells who speaks) where that
// would make them too small to know. A button with words on it counts whole, not only its words: a head over half of
// Go hides the very thing the player is about to tap.
public sealed partial class GuideManager
{
    /// <summary>The smallest share of their size a speaker is drawn at before being left out.</summary>
    public const float SmallestSpeaker = 0.5f;

    void KeepSpeakerOffWhatIsShown(IScreenQuery screen, HostDisplay display)
    {
        if (_GuideDialog is not { } dialog || !dialog.Node.ActiveInHierarchy || dialog.SpeakingSide is not var (portrait, box)) return;
        if (CanvasRect(portrait.Node, screen, display) is not { } shown || CanvasRect(box.Node, screen, display) is not { } boxShown) return;
        // Measured at full size: the scale drawn now is undone about the feet.
        var scale = GuideDialog.SpeakerScale(portrait);
        if (scale <= 0) return;
        var (w, h) = (shown.W / scale, shown.H / scale);
        var full = new RectF(shown.Center.X - w / 2, shown.YMax - h, w, h);
        var marks = ShownScreens().SelectMany(shownScreen => ScreenMarks(shownScreen, screen, display).Concat(WordedButtons(shownScreen, screen, display))).ToList();
        GuideDialog.ScaleSpeaker(portrait, SpeakerFit(Drawn(portrait, full), boxShown, marks));
    }

    /// <summary>The share of its size (1 at most) a speaker drawn at <paramref name="portrait"/>, feet at its foot,
    /// behind the box at <paramref name="box"/>, may take and leave the <paramref name="words"/> in sight; null when
    /// that is less than <see cref="SmallestSpeaker"/>. Words behind the box are hidden by the box itself.</summary>
    public static float? SpeakerFit(RectF portrait, RectF box, IReadOnlyList<RectF> words)
    {
        var top = portrait.Y;
        foreach (var w in words)
        {
            if (w.XMax <= portrait.X || w.X >= portrait.XMax || w.Y >= box.Y || w.YMax + FrameMargin <= portrait.Y) continue;
            top = Math.Max(top, w.YMax + FrameMargin);
        }
        var share = (portrait.YMax - top) / portrait.H;
        return share >= SmallestSpeaker ? share : null;
    }

    /// <summary>Where a screen's buttons that carry words are drawn; a bare catcher for taps beside a pop has none.</summary>
    static IEnumerable<RectF> WordedButtons(Node shown, IScreenQuery screen, HostDisplay display) =>
        shown.GetComponentsInChildren<UIButton>(includeInactive: false)
            .Where(b => b.Enabled && b.Node.GetComponentsInChildren<Label>(includeInactive: false).Any(l => !string.IsNullOrWhiteSpace(l.Text)))
            .Select(b => CanvasRect(b.Node, screen, display))
            .OfType<RectF>();

    /// <summary>The part of <paramref name="shown"/> (the image's rectangle on the canvas) that its picture covers.</summary>
    static RectF Drawn(Image image, RectF shown)
    {
        var r = image.RectTransform.Rect;
        var d = image.DrawnRect;
        if (r.W <= 0 || r.H <= 0) return shown;
        // The picture is centred in its rectangle, so the same share of it is left either side whichever way y runs.
        var (sx, sy) = (shown.W / r.W, shown.H / r.H);
        return new RectF(shown.X + (d.X - r.X) * sx, shown.Y + (d.Y - r.Y) * sy, d.W * sx, d.H * sy);
    }
}
