using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Guide;

// A tip box never hides what its step is about: the words and pictures of the card its target is laid on. Weighed
// as pictures only, the box took the spot by the hand over them: "Collect the books." over the training room's desk,
// "Open recruitment." over the recruit card's officer, "Tap Build." over the force's shield beside its name, each
// covering the very thing it named. The card's bare paper stays free for the box; its marks never are.
public sealed partial class GuideManager
{
    /// <summary>The spot off a list's other cards (<see cref="SpotOffEntries"/>) that hides none of the
    /// <paramref name="subject"/>'s marks; where the card has no such room and the rest of the screen is its list, the
    /// box may lie over the card's own pictures, never its words: over the next card it read as being about that one.</summary>
    static RectF? SpotOffSubject(IReadOnlyList<System.Numerics.Vector2> sizes, IReadOnlyList<RectF> bounds, List<RectF> chrome, IReadOnlyList<RectF> words,
        IReadOnlyList<RectF> pictures, IReadOnlyList<RectF> subject, RectF entry, IReadOnlyList<RectF> others, System.Numerics.Vector2 near, bool inFrame) =>
        SpotOffEntries(sizes, bounds, [.. chrome, .. subject], words, pictures, entry, others, near, inFrame)
        ?? SpotOffEntries(sizes, bounds, chrome, words, pictures, entry, others, near, inFrame);

    /// <summary>Where the words, icons and bars of the card that <paramref name="target"/> stands on are drawn (canvas
    /// units); none for a target on no card.</summary>
    static List<RectF> SubjectMarks(Node? target, IScreenQuery screen, HostDisplay display) =>
        target is not null && SubjectCard(target) is { } card ? ScreenMarks(card, screen, display) : [];

    /// <summary>The nearest card about the target, short of its screen: the office's room, the station's force.</summary>
    internal static Node? SubjectCard(Node target)
    {
        var (card, selected) = (Theme.Sprite("card"), Theme.Sprite("card_selected"));
        if (card is null && selected is null) return null;
        for (var n = target.Parent; n is not null && n.GetComponent<UGUIBase>() is null; n = n.Parent)
            if (n.GetComponent<Image>() is { Enabled: true, Sprite: { } s } && (s == card || s == selected)) return n;
        return null;
    }
}
