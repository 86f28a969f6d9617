using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Tests.Tutorial;

// The station's list with the hand on the first card's Build (canvas units as measured there): every spot clear of
// words lies over the next two, locked cards, where "Tap Build." read as being about them. The box keeps off every
// card of the list and takes the spot outside it that hides the fewest words and pictures.
public sealed class TipOffCardsTests
{
    static RectF Box(float x, float y, float w, float h) => new(x, y, w, h);

    static readonly RectF Canvas = Box(0, 0, 640, 1136);
    static readonly RectF Title = Box(70, 200, 500, 84);
    static readonly RectF Pointed = Box(374, 411, 230, 149);
    static readonly RectF Target = Box(20, 378, 600, 196);
    static readonly RectF[] Others = [Box(20, 588, 600, 196), Box(20, 798, 600, 196)];
    static readonly Vector2[] Sizes = [new(198, 103), new(174, 79)];
    static readonly Vector2 Near = new(320, 936);

    static readonly RectF[] Words =
    [
        Box(200, 30, 80, 32), Box(175, 94, 60, 22), Box(480, 30, 40, 30), Box(480, 90, 40, 30), Box(110, 305, 300, 40),
        Box(196, 412, 180, 32), Box(196, 456, 110, 26), Box(454, 418, 80, 30),
        Box(196, 622, 190, 32), Box(196, 666, 110, 26), Box(390, 700, 200, 28),
        Box(196, 832, 150, 32), Box(196, 876, 110, 26), Box(390, 910, 200, 28),
        Box(30, 1100, 60, 24), Box(140, 1100, 90, 24), Box(270, 1100, 50, 24), Box(370, 1100, 80, 24), Box(500, 1100, 70, 24),
    ];

    static readonly RectF[] Pictures =
    [
        Box(20, 20, 80, 100), Box(96, 20, 60, 44), Box(400, 20, 60, 44), Box(400, 70, 60, 50), Box(514, 286, 110, 76),
        Box(48, 414, 124, 124), Box(48, 624, 124, 124), Box(460, 631, 60, 60), Box(48, 834, 124, 124), Box(460, 841, 60, 60),
        Box(30, 1030, 60, 60), Box(150, 1030, 60, 60), Box(260, 1030, 60, 60), Box(370, 1030, 60, 60), Box(490, 1030, 60, 60),
    ];

    [Fact]
    public void A_box_for_a_card_of_a_list_keeps_off_the_lists_other_cards()
    {
        // Kept clear of words alone, the box lies over the locked cards.
        var overCards = GuideManager.FreeSpot(Sizes, [Canvas], [Title, Pointed, .. Words], Pictures, Near);
        Assert.Contains(Others, overCards!.Value.Overlaps);

        var spot = GuideManager.SpotOffEntries(Sizes, [Canvas], [Title, Pointed], Words, Pictures, Target, Others, Near);
        Assert.NotNull(spot);
        Assert.DoesNotContain([Title, Pointed, Target, .. Others], spot!.Value.Overlaps);
    }

    [Fact]
    public void Without_room_in_its_card_the_box_stands_in_the_band_between_the_title_and_the_list()
    {
        // As the station measures them: the title ends and the first card starts a tight box's height and its two
        // gaps apart, a fraction of a unit off the steps the search tries. The card's shield stays in sight.
        var title = Box(70, 200.0078f, 500, 84);
        var first = Box(0, 378.0078f, 640, 196);
        var shield = Box(48, 414, 124, 124);
        RectF[] keep = [Box(0, 0, 640, 220), title, Box(0, 1012, 640, 124), Box(311, 465, 283, 185), shield];
        var spot = GuideManager.SpotOffEntries([new(198, 102.6f), new(172, 77.6f)], [Canvas], keep, Words, Pictures, first, Others, new(452, 557));
        Assert.NotNull(spot);
        Assert.DoesNotContain([.. keep, first, .. Others], spot!.Value.Overlaps);
        Assert.InRange(spot.Value.Y, title.YMax, first.Y - spot.Value.H);
    }

    [Fact]
    public void Room_clear_of_words_beside_the_cards_comes_before_hiding_any()
    {
        // The list a little shorter, with room under it above the tabs: the box takes that room, hiding no word.
        RectF[] shorter = [Box(20, 588, 600, 196), Box(20, 798, 600, 100)];
        RectF[] words = [.. Words.Where(w => w.Y < 900 || w.Y >= 1100)];
        var spot = GuideManager.SpotOffEntries(Sizes, [Canvas], [Title, Pointed], words, Pictures, Target, shorter, Near);
        Assert.NotNull(spot);
        Assert.DoesNotContain([.. words, .. shorter], spot!.Value.Overlaps);
    }

    [Fact]
    public void A_list_that_leaves_no_room_outside_its_cards_gives_no_spot()
    {
        RectF[] wall = [Box(0, 0, 640, 378), Box(0, 994, 640, 142)];
        Assert.Null(GuideManager.SpotOffEntries(Sizes, [Canvas], [Title, Pointed, .. wall], Words, Pictures, Target, Others, Near));
    }

    [Theory]
    // A taller first card with room under its name, left of the hand: the box stands there, beside the hand.
    [InlineData(378, 296)]
    // A card just tall enough for the box beside the words.
    [InlineData(378, 250)]
    public void A_card_with_room_off_its_words_takes_the_box_beside_the_hand(float top, float height)
    {
        var card = Box(20, top, 600, height);
        RectF[] others = [Box(20, top + height + 14, 600, 196)];
        var spot = GuideManager.SpotOffEntries(Sizes, [Canvas], [Title, Pointed], Words, Pictures, card, others, Pointed.Center);
        Assert.NotNull(spot);
        Assert.True(card.Contains(spot!.Value.Min) && card.Contains(spot.Value.Max), $"{spot} is not in the card");
        Assert.DoesNotContain([Title, Pointed, .. others, .. Words], spot.Value.Overlaps);
    }

    // The hand wide across the card's right, the only room in the card off its words lies over the force's shield.
    // With room clear of everything below the list, the box takes that rather than hide the card it speaks of; with
    // none, it keeps to its own card, over the shield, rather than lie over another card.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_hides_the_picture_of_its_card_only_where_no_spot_hides_nothing(bool roomBelow)
    {
        var card = Box(20, 378, 600, 230);
        var hand = Box(300, 411, 304, 149);
        RectF[] others = roomBelow ? [Box(20, 622, 600, 100)] : [Box(20, 622, 600, 196), Box(20, 832, 600, 196)];
        RectF[] words = roomBelow ? [.. Words.Where(w => w.Y < 700 || w.Y >= 1100)] : Words;
        RectF[] pictures = roomBelow ? [.. Pictures.Where(p => p.Y < 800 || p.Y >= 1000)] : Pictures;
        var shield = Pictures[5];
        var spot = GuideManager.SpotOffEntries(Sizes, [Canvas], [Title, hand], words, pictures, card, others, hand.Center);
        Assert.NotNull(spot);
        Assert.DoesNotContain([Title, hand, .. others], spot!.Value.Overlaps);
        Assert.Equal(!roomBelow, spot.Value.Overlaps(shield));
    }
}
