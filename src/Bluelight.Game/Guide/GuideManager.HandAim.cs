using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide;

// The hand keeps its picture and the ring its tap spreads off what the player reads: the words, icons and bars of
// every screen shown (the target's own label among them, and beside a bottom tab the city's side buttons and call
// pins, which stand in a window of their own), and their titles and close buttons: a hand over a pop's close button
// seems to point at it. The usual way to point is kept where it hides none of them; else the first way that hides
// none, else the one that hides least. A way whose picture runs off the screen is never taken.
public sealed partial class GuideManager
{
    int ChooseHandAim(Node target, IReadOnlyList<HandAim> aims)
    {
        if (World?.GetService<IScreenQuery>() is not { } screen || World.GetService<HostDisplay>() is not { } display) return 0;
        if (HandTips is not { } hand || ScreenOf(target) is not { } own) return 0;
        var shown = ShownScreens().Append(own).Distinct().ToList();
        var marks = shown.SelectMany(s => ScreenMarks(s, screen, display)).Concat(Titles(shown, screen, display)).ToList();
        var ways = aims.Select(a => hand.CoverOnScreen(a) is { } c
            ? new HandCover(ToCanvas(c.Picture, display), ToCanvas(c.Ring, display)) : (HandCover?)null).ToList();
        return LeastHidden(ways, marks, RectF.FromMinMax(System.Numerics.Vector2.Zero, HostDisplay.CanvasSize));
    }

    static RectF ToCanvas(RectF screen, HostDisplay display) =>
        RectF.FromMinMax(display.ScreenToCanvas(screen.Min), display.ScreenToCanvas(screen.Max));

    /// <summary>The first of the <paramref name="ways"/> (canvas rectangles, null where unknown) whose picture lies on
    /// <paramref name="canvas"/> and which, picture and ring, lies over none of the <paramref name="marks"/>; else the
    /// one on it over the least of them; the first when none lies on it.</summary>
    public static int LeastHidden(IReadOnlyList<HandCover?> ways, IReadOnlyList<RectF> marks, RectF canvas)
    {
        var (best, least) = (0, float.MaxValue);
        for (var i = 0; i < ways.Count; i++)
        {
            if (ways[i] is not { } way || !Inside(way.Picture, canvas)) continue;
            var hidden = Hidden(way.Picture, marks) + Hidden(way.Ring, marks);
            if (hidden <= 0) return i;
            if (hidden < least) (best, least) = (i, hidden);
        }
        return best;
    }

    static float Hidden(RectF cover, IReadOnlyList<RectF> marks) =>
        marks.Where(cover.Overlaps).Sum(m => cover.Intersect(m) is var o ? o.W * o.H : 0);

    static bool Inside(RectF r, RectF canvas) => r.X >= canvas.X && r.Y >= canvas.Y && r.XMax <= canvas.XMax && r.YMax <= canvas.YMax;

    /// <summary>The pop or window a node stands in.</summary>
    static Node? ScreenOf(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n.GetComponent<UGUIBase>() is not null) return n;
        return null;
    }
}
