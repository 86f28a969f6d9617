using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide;

// The hand keeps its picture off what the player reads on the screen of the button it points at: that screen's
// words, icons and bars, the button's own label among them. The usual way to point is kept where it hides none of
// them; else the first way that hides none, else the one that hides least. A way whose picture runs off the screen
// is never taken.
public sealed partial class GuideManager
{
    int ChooseHandAim(Node target, IReadOnlyList<HandAim> aims)
    {
        if (World?.GetService<IScreenQuery>() is not { } screen || World.GetService<HostDisplay>() is not { } display) return 0;
        if (HandTips is not { } hand || ScreenOf(target) is not { } shown) return 0;
        var marks = ScreenMarks(shown, screen, display);
        var pictures = aims.Select(a => hand.PictureOnScreen(a) is { } r
            ? RectF.FromMinMax(display.ScreenToCanvas(r.Min), display.ScreenToCanvas(r.Max)) : (RectF?)null).ToList();
        return LeastHidden(pictures, marks, RectF.FromMinMax(System.Numerics.Vector2.Zero, HostDisplay.CanvasSize));
    }

    /// <summary>The first of the <paramref name="pictures"/> (canvas rectangles, null where unknown) that lies on
    /// <paramref name="canvas"/> and over none of the <paramref name="marks"/>, else the one on it over the least of
    /// them; the first when none lies on it.</summary>
    public static int LeastHidden(IReadOnlyList<RectF?> pictures, IReadOnlyList<RectF> marks, RectF canvas)
    {
        var (best, least) = (0, float.MaxValue);
        for (var i = 0; i < pictures.Count; i++)
        {
            if (pictures[i] is not { } p || !Inside(p, canvas)) continue;
            var hidden = marks.Where(p.Overlaps).Sum(m => p.Intersect(m) is var o ? o.W * o.H : 0);
            if (hidden <= 0) return i;
            if (hidden < least) (best, least) = (i, hidden);
        }
        return best;
    }

    static bool Inside(RectF r, RectF canvas) => r.X >= canvas.X && r.Y >= canvas.Y && r.XMax <= canvas.XMax && r.YMax <= canvas.YMax;

    /// <summary>The pop or window a node stands in.</summary>
    static Node? ScreenOf(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n.GetComponent<UGUIBase>() is not null) return n;
        return null;
    }
}
