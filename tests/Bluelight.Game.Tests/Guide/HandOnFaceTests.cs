using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The hand's fingertip rests on the face of what it points at: of the ways that hide as much, the one whose
/// tip stands on the rim (a card's corner beside Dispatch) gives way to one whose tip stands well inside.</summary>
public sealed class HandOnFaceTests
{
    static readonly RectF Canvas = new(0, 0, 640, 1136);
    // A patrol card in a pop, and Dispatch below it.
    static readonly RectF Card = new(150, 760, 160, 230);
    static readonly RectF Dispatch = new(170, 1010, 300, 90);

    static HandCover Way(float x, float y, float dx = -130, float dy = 0) =>
        new(RectF.FromMinMax(new Vector2(MathF.Min(x, x + dx), y), new Vector2(MathF.Max(x, x + dx), y + 115)), new RectF(x, y, 0, 0));

    public static TheoryData<string, HandCover?[], int> Cases => new()
    {
        // Both hide nothing: the tip on the card's lower rim loses to the tip at its middle height.
        { "rim first, inner second", [Way(158, 988), Way(166, 860)], 1 },
        { "inner first", [Way(166, 860), Way(158, 988)], 0 },
        // The inner way's glove lies over Dispatch: the rim way, which hides nothing, is kept.
        { "inner over Dispatch", [Way(158, 988), Way(200, 960, dx: 130)], 0 },
        // Two rim ways and a shallow one: the deepest of them.
        { "deepest of the shallow", [Way(151, 990), Way(155, 985), Way(152, 900)], 1 },
        // Both as shallow, hiding nothing: the tip up the card's side beats the one in its corner over Dispatch.
        { "side beats corner", [Way(158, 982), Way(158, 930)], 1 },
        { "side first", [Way(158, 930), Way(158, 982)], 0 },
        // A way whose picture leaves the canvas is never taken, however deep its tip.
        { "off the canvas", [Way(158, 988), Way(230, 870, dx: -300)], 0 },
    };

    // A round button's box has see-through corners: a way with its tip there hides less, but points at nothing.
    [Fact]
    public void A_tip_off_the_drawn_face_gives_way_to_one_on_it()
    {
        HandCover?[] ways = [Way(158, 988), Way(200, 900)];
        RectF[] marks = [new(60, 910, 50, 40)];
        Assert.Equal(0, GuideManager.LeastHidden(ways, marks, Canvas, Card, faces: [Dispatch]));
        Assert.Equal(1, GuideManager.LeastHidden(ways, marks, Canvas, Card, faces: [Dispatch], onFace: [false, true]));
        // When no tip lies on the face, the old rule holds.
        Assert.Equal(0, GuideManager.LeastHidden(ways, marks, Canvas, Card, faces: [Dispatch], onFace: [false, false]));
    }

    // A cell in the middle of a grid of gear: the glove from above, its tip on the cell's top edge, lies over the
    // row's words above; the glove from below, its tip on the cell's face, over the cells below. Hidden areas a few
    // units apart do not make the edge way the better one; a clear difference still does.
    public static TheoryData<string, float, float, int> NearlyAsHidden => new()
    {
        { "edge hides a little less", 1509, 1515, 1 },
        { "face hides a little less", 1515, 1509, 1 },
        { "edge hides far less", 1000, 1515, 0 },
    };

    [Theory]
    [MemberData(nameof(NearlyAsHidden))]
    public void Of_ways_that_hide_nearly_as_much_the_tip_on_the_face_is_taken(string what, float edgeHides, float faceHides, int expected)
    {
        // The edge way's tip 8 units below the card's top edge, the face way's well inside; each picture over a mark of its own.
        var edge = new HandCover(new RectF(190, 650, 130, 115), new RectF(190, 768, 0, 0));
        var face = new HandCover(new RectF(200, 880, 130, 115), new RectF(200, 880, 0, 0));
        RectF[] marks = [new(190, 650, edgeHides / 100, 100), new(200, 880, faceHides / 100, 100)];
        var chosen = GuideManager.LeastHidden([edge, face], marks, Canvas, Card);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }

    // What two ways hide, and which the hand takes: a spot under several marks is hidden once, and a way that leaves
    // every word to read beats one that hides fewer pictures. Each way's glove is 100 wide, its ring an empty point.
    static HandCover Glove(float x, float y, float h = 100) => new(new RectF(x, y, 100, h), new RectF(x + 50, y + h, 0, 0));
    static readonly RectF Price = new(100, 100, 100, 10), Neighbour = new(300, 100, 100, 60), Icon = new(300, 100, 100, 20);
    static readonly RectF Plate = new(100, 300, 100, 60), PlateLabel = new(100, 300, 100, 20), Other = new(300, 300, 100, 70);

    public static TheoryData<string, HandCover?[], RectF[], RectF[], RectF[], RectF[], int> Hidden => new()
    {
        // The target's price is listed twice among its own marks, as its label and as a word of the box about it:
        // 1000 hidden weighs four times, 4000, less than the neighbour's 6000 (counted twice it weighed 7000).
        { "own words listed twice", [Glove(100, 100), Glove(300, 100)], [Price, Neighbour], [Price, Price], [], [], 0 },
        // A label on another button's face: the glove over both hides the face, 6000, less than 7000 beside it
        // (label and face summed, 8000).
        { "a label on a button's face", [Glove(100, 300), Glove(300, 300)], [PlateLabel, Other], [], [Plate], [], 0 },
        // The glove and the ring over the same name: hidden once, 2000, not 4000 against 3000 elsewhere.
        { "glove and ring over one name", [new HandCover(new RectF(100, 100, 100, 20), new RectF(100, 100, 100, 20)),
            Glove(300, 100, 30)], [new(100, 100, 100, 20), Neighbour], [], [], [], 0 },
        // The glove over a word, 1000, or over an icon, 2000: the word is left to read.
        { "no words over fewer pictures", [Glove(100, 100), Glove(300, 100, 20)], [Price, Icon], [], [], [Price], 1 },
        // Both over words: the lesser.
        { "both over words", [Glove(100, 100), Glove(300, 100, 20)], [Price, Icon], [], [], [Price, Icon], 0 },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void Each_hidden_spot_counts_once_and_words_before_pictures(string what, HandCover?[] ways, RectF[] marks, RectF[] own,
        RectF[] faces, RectF[] words, int expected)
    {
        var chosen = GuideManager.LeastHidden(ways, marks, Canvas, own: own, faces: faces, words: words);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }

    // Asked only for a way that hides nothing (the first look, with room kept about the words), the hand takes the
    // first such way, or none.
    [Fact]
    public void Asked_for_a_clear_way_the_hand_takes_one_or_none()
    {
        HandCover?[] ways = [Glove(100, 100), Glove(300, 300), Glove(500, 300)];
        Assert.Equal(1, GuideManager.LeastHidden(ways, [Price], Canvas, clearOnly: true));
        Assert.Equal(-1, GuideManager.LeastHidden(ways, [Price, Other, new RectF(500, 300, 10, 10)], Canvas, clearOnly: true));
    }

    // The fingertip keeps a finger's width from other controls where a way doing so lays its glove over nothing but
    // the target; where the only such way lies over a neighbour (the next tab's picture), the room is not kept.
    public static TheoryData<string, HandCover?[], bool[]?, int> Room => new()
    {
        { "no room asked", [Way(166, 860), Way(166, 900)], null, 0 },
        { "the way with room", [Way(166, 860), Way(166, 900)], [false, true], 1 },
        { "room only over Dispatch", [Way(166, 860), Way(200, 960, dx: 130)], [false, true], 0 },
    };

    [Theory]
    [MemberData(nameof(Room))]
    public void The_tip_keeps_its_room_unless_that_lays_the_glove_on_a_neighbour(string what, HandCover?[] ways, bool[]? room, int expected)
    {
        var chosen = GuideManager.LeastHidden(ways, [], Canvas, Card, faces: [Dispatch], tipRoom: room);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }

    // Where every way hides something, a tip well on the card whose glove lies over the card's own badge beats a tip
    // on its rim whose glove lies on a neighbour, though the badge weighs more: a hand on the card is read as pointing
    // at it, a tip on the rim as pointing at the neighbour too.
    static readonly RectF Badge = new(152, 762, 20, 20), NeighbourIcon = new(330, 700, 40, 20), Name = new(200, 700, 100, 20);
    static readonly HandCover RimAboveDispatch = Way(152, 900, dx: 130), OnBadge = new(new RectF(50, 680, 130, 115), new RectF(180, 795, 0, 0));

    public static TheoryData<string, HandCover?[], RectF[], RectF[], int> OnItsOwn => new()
    {
        { "badge beats Dispatch's rim", [RimAboveDispatch, OnBadge], [Badge], [Dispatch], 1 },
        { "badge beats a neighbour's icon", [new HandCover(new RectF(310, 650, 130, 115), new RectF(308, 765, 0, 0)), OnBadge],
            [Badge, NeighbourIcon], [], 1 },
        // The deep way's glove lies on Dispatch too: it is not on the card alone, and the way hiding less is kept.
        { "deep over Dispatch as well", [RimAboveDispatch, new HandCover(new RectF(180, 905, 130, 115), new RectF(180, 905, 0, 0))],
            [Badge], [Dispatch], 0 },
        // The deep way's glove lies on a neighbour's name: the rim way, which leaves every word to read, is kept.
        { "deep over a name", [RimAboveDispatch, new HandCover(new RectF(180, 680, 130, 115), new RectF(180, 795, 0, 0))],
            [Badge, Name], [Dispatch], 0 },
    };

    [Theory]
    [MemberData(nameof(OnItsOwn))]
    public void A_deep_tip_over_the_targets_own_beats_a_rim_tip_beside_a_neighbour(string what, HandCover?[] ways, RectF[] marks,
        RectF[] faces, int expected)
    {
        var chosen = GuideManager.LeastHidden(ways, marks, Canvas, Card, own: [Badge], faces: faces, words: [Name]);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_tip_stands_well_inside_the_target(string what, HandCover?[] ways, int expected)
    {
        var chosen = GuideManager.LeastHidden(ways, [], Canvas, Card, faces: [Dispatch]);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }
    // A side button: a box 112 wide, its card 84 wide within it, the label of the button above just over the card's
    // top. The glove leans across its picture from the upper left, so the picture's top right is empty.
    static readonly RectF SideBox = new(500, 540, 112, 116), SideCard = new(514, 540, 84, 84), LabelAbove = new(520, 508, 60, 18);

    static HandCover FromUpperLeft(float tipX, float tipY) =>
        new(new RectF(tipX - 105, tipY - 88, 105, 88), new RectF(tipX - 20, tipY - 20, 40, 40),
            [new RectF(tipX - 105, tipY - 88, 60, 44), new RectF(tipX - 90, tipY - 44, 90, 44)]);

    public static TheoryData<string, HandCover?[], int> SideButton => new()
    {
        // The tip 16 inside the box's edge stands 2 inside the card: the tip 16 inside the card, whose glove's box
        // reaches the label above but whose drawn bands keep off it, is taken.
        { "deep on the card, box over the label", [FromUpperLeft(516, 600), FromUpperLeft(530, 590)], 1 },
        // The same tip whose glove is drawn over the label is not.
        { "deep on the card, glove over the label",
            [FromUpperLeft(516, 600), FromUpperLeft(530, 590) with { Glove = [new RectF(425, 502, 105, 88)] }], 0 },
    };

    [Theory]
    [MemberData(nameof(SideButton))]
    public void On_a_side_button_the_tip_stands_well_on_its_card_and_the_glove_counts_by_what_it_draws(string what, HandCover?[] ways, int expected)
    {
        var chosen = GuideManager.LeastHidden(ways, [LabelAbove], Canvas, SideBox, words: [LabelAbove], card: SideCard);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }

    // A call's pin over the city lies under the deep way's glove beside the Missions card; the rim way, its tip on
    // the card's very edge, hides nothing. The pin does not push the tip onto the rim; a label above still does.
    static readonly RectF PinOnDeepWay = new(516, 550, 14, 14);

    public static TheoryData<string, bool, bool, int> PinBeside => new()
    {
        { "a pin under the deep way", true, false, 1 },
        { "the same mark, no pin", false, false, 0 },
        { "a pin, and the deep glove over the label", true, true, 0 },
    };

    [Theory]
    [MemberData(nameof(PinBeside))]
    public void A_pin_over_the_city_never_puts_the_tip_on_the_rim(string what, bool isPin, bool gloveOverLabel, int expected)
    {
        var deep = FromUpperLeft(532, 590);
        if (gloveOverLabel) deep = deep with { Glove = [new RectF(425, 502, 105, 88)] };
        HandCover?[] ways = [FromUpperLeft(514, 600), deep];
        RectF[] pins = isPin ? [PinOnDeepWay] : [new(0, 0, 1, 1)];
        var chosen = GuideManager.LeastHidden(ways, [LabelAbove, PinOnDeepWay], Canvas, SideBox, words: [LabelAbove], card: SideCard, pins: pins);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }

    // Two deep ways on the Missions card, neither hiding nothing: one lays its glove over the label above, one lower
    // over a call's pin. The pin shows again once the hand is gone; the label, under a glove, seems pointed at.
    static readonly RectF PinBelowLabel = new(450, 596, 14, 14);

    [Theory]
    [InlineData("a pin under the lower glove", true, 2)]
    [InlineData("the same mark, no pin", false, 0)]
    public void Of_deep_ways_the_one_over_a_pin_beats_the_one_over_a_label(string what, bool isPin, int expected)
    {
        HandCover?[] ways = [FromUpperLeft(514, 600), FromUpperLeft(532, 590) with { Glove = [new RectF(425, 502, 105, 88)] }, FromUpperLeft(532, 610)];
        RectF[] pins = isPin ? [PinBelowLabel] : [new(0, 0, 1, 1)];
        var chosen = GuideManager.LeastHidden(ways, [LabelAbove, PinBelowLabel], Canvas, SideBox, words: [LabelAbove], card: SideCard, pins: pins);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }

    // The tab at the bar's right end, Station beside it and the waiting-calls button above: the only way hiding nothing
    // stands its tip in Office's corner by Station, the glove over Station's end; the way at the far end lays the glove
    // on Office's own icon, its tip at the tab's middle height.
    static readonly RectF OfficeTab = new(512, 1012, 128, 124);
    static readonly RectF OfficeIcon = new(551, 1029, 49, 63);
    static readonly RectF StationPicture = new(414, 1026, 68, 68);
    static readonly RectF OfficeName = new(530, 1100, 90, 28), CallsButton = new(514, 848, 112, 112);

    public static TheoryData<string, RectF, RectF, bool[], int> TabAtTheEnd => new()
    {
        { "the corner by the neighbour gives way", OfficeName, CallsButton, [false, false], 1 },
        { "unless the far way's glove hides the tab's name", new(530, 1050, 90, 28), CallsButton, [false, false], 0 },
        { "or the button above", OfficeName, new(514, 900, 112, 112), [false, false], 0 },
        { "or lies over a button laid on the target", OfficeName, CallsButton, [false, true], 0 },
    };

    [Theory]
    [MemberData(nameof(TabAtTheEnd))]
    public void A_tip_in_its_targets_corner_gives_way_to_one_resting_on_the_target(string what, RectF name, RectF above, bool[] overLaid, int expected)
    {
        HandCover?[] ways = [FromUpperLeft(526, 1026), FromUpperLeft(624, 1074)];
        RectF[] marks = [StationPicture, above, OfficeIcon, name];
        var chosen = GuideManager.LeastHidden(ways, marks, Canvas, OfficeTab, own: [OfficeIcon, name], words: [name], overLaid: overLaid);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }

    // A button in a row with a plain neighbour beside it, and the button's own name and icon.
    static readonly RectF RowButton = new(200, 500, 100, 100), Beside = new(310, 500, 100, 100);
    static readonly RectF OwnName = new(220, 575, 60, 20), OwnIcon = new(200, 500, 100, 70);
    static HandCover Leaning(float tipX, float tipY, float dx) =>
        new(RectF.FromMinMax(new Vector2(MathF.Min(tipX, tipX + dx), tipY), new Vector2(MathF.Max(tipX, tipX + dx), tipY + 115)), new RectF(tipX, tipY, 0, 0));

    static readonly RectF EmptySlotMark = new(120, 600, 60, 40), WordBelow = new(120, 600, 60, 20);

    public static TheoryData<string, HandCover?[], RectF[], RectF[], int> OffTheRow => new()
    {
        // Both hide as little of the button's icon; the first lays its glove over the plain face of the next button.
        { "no row weighed", [Leaning(285, 530, 130), Leaning(216, 530, -130)], [], [], 0 },
        { "kept off the button beside", [Leaning(285, 530, 130), Leaning(216, 530, -130)], [Beside], [], 1 },
        // The way off the neighbour lays its glove over the mark of an empty slot below: that is kept, not the next button.
        { "over a picture below", [Leaning(285, 530, 130), Leaning(216, 530, -130)], [Beside], [EmptySlotMark], 1 },
        // Over another button's words, the glove on the neighbour's plain face reads better.
        { "over words below", [Leaning(285, 530, 130), Leaning(216, 530, -130)], [Beside], [WordBelow], 0 },
        // Nor is the neighbour kept clear by a glove over the button's own name.
        { "over its own name", [Leaning(285, 530, 130), Leaning(230, 560, -130)], [Beside], [], 0 },
        // Where every deep way lies over the neighbour, the row asks nothing.
        { "no way off the button beside", [Leaning(285, 530, 130), Leaning(240, 530, 130)], [Beside], [], 0 },
    };

    [Theory]
    [MemberData(nameof(OffTheRow))]
    public void The_glove_keeps_off_the_buttons_level_with_its_target(string what, HandCover?[] ways, RectF[] level, RectF[] below, int expected)
    {
        var words = below.Where(b => b == WordBelow).Prepend(OwnName).ToArray();
        var chosen = GuideManager.LeastHidden(ways, [OwnName, OwnIcon, .. below], Canvas, RowButton, own: [OwnName, OwnIcon], words: words, level: level);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }

    // A glove drawn across its art from corner to corner: each band keeps only the columns it is drawn in.
    [Fact]
    public void The_gloves_bands_follow_what_its_art_draws()
    {
        var art = new RectF(0, 0, 80, 80);
        var bands = GuideHandTips.BandsOf(art, art, uv => MathF.Abs(uv.X - uv.Y) < 0.2f);
        Assert.Equal(GuideHandTips.GloveBandCount, bands.Length);
        Assert.All(bands, b => Assert.True(b.W < 40, $"a band {b.W} wide"));
        Assert.True(bands[0].X < bands[^1].X, "the bands lean with the glove");
        // Art that draws nowhere is counted whole.
        Assert.Equal([art], GuideHandTips.BandsOf(art, art, _ => false));
    }
}
