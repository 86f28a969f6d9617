using System.Numerics;
using System.Runtime.CompilerServices;
using Bluelight.Engine;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Tutorial;

// What a lesson points at in the city (the car, its bubble and the hand over it) is framed clear of the tip box:
// the box goes to the other end of the screen when that leaves the thing where it stands or moves it less, and the
// camera holds the thing's point where the whole frame fits.
public sealed class LessonFramingTests
{
    const float PanelHeight = 132;
    static readonly RectF Open = CityOpenPart.Usual;

    static RectF Box(float x, float y, float w, float h) => new(x, y, w, h);

    // Canvas units, top-left origin. The tip box at the top covers y 134 to 266, at the bottom 870 to 1002.
    [Theory]
    [InlineData(200, 500, 1, 1)]    // well below a top box: it stays where the row asked
    [InlineData(200, 240, 1, -1)]   // a hand up under the top box, clear of a bottom one: the box goes down
    [InlineData(200, 860, -1, 1)]   // a call low on the screen under a bottom box: the box goes up
    [InlineData(200, 600, -1, -1)]  // clear of a bottom box: it stays
    public void The_tip_box_goes_to_the_end_that_leaves_the_frame_clear(float x, float y, int asked, int expected)
    {
        var frame = Box(x, y, 120, 170);
        Assert.Equal(expected, GuideManager.ChooseTipSide(frame, Open, asked, PanelHeight));
    }

    [Fact]
    public void A_frame_that_neither_end_leaves_clear_keeps_the_asked_end_when_the_other_needs_a_larger_move()
    {
        // Too tall for the space above a bottom box, a little too low beside a top one: the top needs the smaller move.
        var frame = Box(200, 240, 120, 700);
        Assert.Equal(1, GuideManager.ChooseTipSide(frame, Open, 1, PanelHeight));
    }

    // A pop nearly as tall as the screen: its title and close button lie under a top box. Canvas 1136 high.
    static readonly RectF[] PopChrome = [Box(20, 150, 600, 84), Box(560, 130, 68, 72)];

    [Theory]
    [InlineData(1, 960, 0)]     // the hand low on the pop's button: the box leaves the title for the middle
    [InlineData(1, 560, -1)]    // the hand in the middle: the box goes to the bottom
    [InlineData(-1, 960, -1)]   // a bottom box covers no chrome: it stays, even with the hand under it
    public void The_tip_box_keeps_off_the_pops_title_and_close_button(int chosen, float handY, int expected)
    {
        var shown = Box(20, 134, 600, PanelHeight);
        var hand = Box(260, handY, 160, 120);
        Assert.Equal(expected, GuideManager.ChooseTipPlace(chosen, shown, hand, hand, PopChrome, [], 1136));
    }

    // The arrest poster: the hand points at Arrest from below, the reward's amounts stand in the middle. The box
    // takes the bottom, under the hand's picture (drawn over it), rather than the middle over the amounts.
    [Fact]
    public void The_tip_box_keeps_off_the_pops_texts_before_the_hands_picture()
    {
        var shown = Box(20, 134, 600, PanelHeight);
        var button = Box(160, 700, 320, 80);
        var hand = Box(160, 700, 420, 180);
        RectF[] amounts = [Box(200, 520, 300, 40)];
        Assert.Equal(-1, GuideManager.ChooseTipPlace(1, shown, hand, button, PopChrome, amounts, 1136));
        // With the amounts elsewhere the middle, clear of the hand too, is taken as before.
        Assert.Equal(0, GuideManager.ChooseTipPlace(1, shown, hand, button, PopChrome, [Box(200, 930, 300, 40)], 1136));
    }

    // A force's detail fills the canvas: title, the captain's words at the right of the top panel, the force's name
    // and numbers in the middle, a word at the foot, the hand on Upgrade at the bottom. No band across it is free, but
    // a box the size of "Upgrade it." fits left in the top panel, beside the captain's words.
    [Fact]
    public void A_smaller_box_takes_the_free_spot_of_a_full_pop_nearest_its_place()
    {
        var pop = Box(20, 220, 600, 906);
        RectF[] keep = [.. PopChrome, Box(380, 300, 200, 120), Box(40, 500, 400, 160), Box(40, 680, 560, 250), Box(160, 940, 420, 180)];
        var spot = GuideManager.FreeSpot(new Vector2(260, 100), pop, keep, new Vector2(320, 568));
        Assert.NotNull(spot);
        Assert.DoesNotContain(keep, spot!.Value.Overlaps);
        Assert.InRange(spot.Value.Y, 234, 500 - 100);
        Assert.True(spot.Value.XMax <= 380);
        // Too wide for that spot, it finds none.
        Assert.Null(GuideManager.FreeSpot(new Vector2(400, 100), pop, keep, new Vector2(320, 568)));
    }

    // The gear pop's foot: the car's picture at the left, its name and numbers at the right, the only room between
    // them. None of the frame's left, middle and right reaches it; tried flush beside what the frame holds, the box
    // takes it.
    [Fact]
    public void In_a_pop_the_box_is_tried_flush_beside_what_the_frame_holds()
    {
        var foot = Box(0, 90, 640, 120);
        RectF[] keep = [Box(40, 100, 200, 100), Box(420, 100, 200, 100)];
        var size = new Vector2(150, 80);
        Assert.Null(GuideManager.FreeSpot([size], [foot], keep, [], new Vector2(320, 150)));
        var spot = GuideManager.FreeSpot([size], [foot], keep, [], new Vector2(320, 150), besideEach: true);
        Assert.NotNull(spot);
        Assert.Equal(248, spot!.Value.X);
    }

    // A pop's picture: an officer's figure down its middle and bands of pictures across it, so that every spot the box
    // may take hides some. The box takes a spot at a side, beside the figure, not the nearest one over the figure.
    [Fact]
    public void With_no_spot_clear_of_pictures_the_smaller_box_hides_the_least_of_them()
    {
        var pop = Box(0, 0, 600, 300);
        RectF[] pictures = [Box(250, 0, 100, 300), Box(0, 0, 600, 30), Box(0, 130, 600, 40), Box(0, 270, 600, 30)];
        var size = new Vector2(180, 100);
        var spot = GuideManager.FreeSpot(size, pop, [], pictures, new Vector2(300, 150));
        Assert.NotNull(spot);
        Assert.False(spot!.Value.Overlaps(pictures[0]));
        // A spot clear of every picture wins over a nearer one that hides some.
        var clear = GuideManager.FreeSpot(size, pop, [], pictures[..1], new Vector2(300, 150));
        Assert.DoesNotContain(pictures[..1], clear!.Value.Overlaps);
    }

    // The dispatch pop at the foot of the screen: its cards, Dispatch with the hand on it, the case card above and the
    // box across the top, most of the screen away. A spot beside the hand inside the pop that hides nothing is taken;
    // with pictures over the pop and the screen above it, no spot nearer hides nothing and the box stays across.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_box_far_from_its_hand_takes_a_nearer_spot_that_hides_nothing(bool packed, bool moves)
    {
        var pop = Box(30, 640, 580, 480);
        var across = Box(-20, 150, 680, 100);
        var hand = Box(140, 960, 180, 100);
        RectF[] keep = [hand, Box(320, 760, 180, 180), Box(60, 670, 400, 30)];
        RectF[] pictures = packed ? [pop, Box(0, 260, 640, 380)] : [];
        Assert.True(across.DistanceTo(hand) > 240);
        var spot = GuideManager.NearerSpot([new Vector2(120, 80)], [pop, Box(0, 0, 640, 1136)], keep, pictures, hand, across);
        Assert.Equal(moves, spot is not null);
        if (spot is not { } s) return;
        Assert.DoesNotContain(keep, s.Overlaps);
        Assert.True(s.DistanceTo(hand) < 120, $"beside the hand: {s}");
    }

    // Placed outside the pop, the nearer box keeps off the pop's frame whole rather than lying across its rim.
    [Fact]
    public void A_nearer_box_outside_a_pop_keeps_off_its_rim()
    {
        var pop = Box(30, 640, 580, 480);
        var hand = Box(140, 960, 180, 100);
        var spot = GuideManager.NearerSpot([new Vector2(200, 80)], [pop, Box(0, 0, 640, 1136)], [hand], [pop], hand, Box(-20, 150, 680, 100));
        Assert.NotNull(spot);
        Assert.False(spot!.Value.Overlaps(pop), $"{spot}");
    }

    // A pop packed with pictures (the force's car and officer, the captain's lock) leaves no spot inside it that hides
    // none: the box goes to the dimmed screen about the pop rather than over the officer's head; with no room there
    // either it keeps to the pop, hiding the least.
    [Fact]
    public void A_pop_with_no_spot_clear_of_pictures_sends_the_box_to_the_screen_about_it()
    {
        var pop = Box(20, 200, 600, 900);
        var screen = Box(0, 0, 640, 1136);
        RectF[] pictures = [Box(20, 200, 600, 900)];
        var size = new Vector2(300, 90);
        var spot = GuideManager.FreeSpot(size, [pop, screen], [], pictures, new Vector2(320, 250));
        Assert.NotNull(spot);
        Assert.False(spot!.Value.Overlaps(pop));
        Assert.True(spot.Value.YMax <= 200, $"nearest the box's place, above the pop: {spot}");
        var packed = GuideManager.FreeSpot(size, [pop, screen], [Box(0, 0, 640, 200), Box(0, 1100, 640, 36)], pictures, new Vector2(320, 250));
        Assert.NotNull(packed);
        Assert.True(pop.Contains(packed!.Value.Center));
    }

    // The force's detail in German with the hand on its first slot (canvas units as measured there): the line on one
    // line is too wide for the room right of the glove, broken onto two it is too tall to miss the price tags of the
    // slots above, and drawn tight it fits over the empty slots between those tags and the item's name.
    [Fact]
    public void A_long_line_breaks_onto_two_and_draws_tight_before_the_box_hides_a_picture()
    {
        var pop = Box(20, 220, 600, 906);
        // The title and close button, the pop's words and the hand; then its pictures, the officer's figure first.
        RectF[] keep =
        [
            Box(16, 191, 608, 84), Box(570, 180, 68, 72), Box(392, 410, 159, 49), Box(52, 502, 238, 32), Box(104, 569, 15, 25),
            Box(347, 560, 145, 43), Box(557, 569, 13, 27), Box(44, 624, 128, 24), Box(99, 730, 34, 19), Box(200, 880, 262, 27),
            Box(242, 916, 15, 25), Box(397, 916, 30, 25), Box(242, 951, 15, 25), Box(397, 951, 30, 25), Box(245, 1019, 150, 29),
            Box(317, 1058, 45, 25), Box(270, 211, 100, 32), Box(71, 656, 184, 216),
        ];
        RectF[] pictures =
        [
            Box(224, 330, 78, 130), Box(64, 340, 136, 136), Box(445, 338, 53, 60), Box(545, 494, 40, 40), Box(61, 561, 34, 40),
            Box(301, 561, 40, 40), Box(84, 665, 65, 65), Box(76, 722, 23, 26), Box(186, 665, 65, 65), Box(206, 730, 23, 17),
            Box(288, 665, 65, 65), Box(308, 730, 23, 17), Box(390, 665, 65, 65), Box(410, 730, 23, 17), Box(62, 869, 116, 116),
            Box(200, 916, 32, 24), Box(202, 947, 27, 32), Box(235, 1057, 34, 25),
        ];
        Vector2 oneLine = new(409, 103), twoLines = new(278, 132), twoTight = new(254, 112);
        var spot = GuideManager.FreeSpot([oneLine, twoLines, twoTight], [pop], keep, pictures, new Vector2(320, 200));
        Assert.NotNull(spot);
        Assert.Equal(twoTight, new Vector2(spot!.Value.W, spot.Value.H));
        Assert.DoesNotContain(pictures, spot.Value.Overlaps);
        Assert.DoesNotContain(keep, spot.Value.Overlaps);
        // Given only the first two sizes, the box hides the least it can: a tag's foot, not the officer's head.
        var loose = GuideManager.FreeSpot([oneLine, twoLines], [pop], keep, pictures, new Vector2(320, 200));
        Assert.Equal(twoLines, new Vector2(loose!.Value.W, loose.Value.H));
        Assert.False(loose.Value.Overlaps(pictures[0]));
    }

    [Fact]
    public void With_no_place_clear_of_hand_and_chrome_the_box_stays_where_it_was_chosen()
    {
        var shown = Box(20, 134, 600, PanelHeight);
        var everywhere = Box(0, 300, 640, 836);
        Assert.Equal(1, GuideManager.ChooseTipPlace(1, shown, everywhere, everywhere, PopChrome, [], 1136));
    }

    [Theory]
    [InlineData(100, 400, 0, 0)]          // inside: no move
    [InlineData(480, 400, -94, 0)]        // into the side buttons' column: back left
    [InlineData(100, 150, 0, 130)]        // under the top bar and the tip box: down
    [InlineData(100, 950, 0, -116)]       // onto the tabs: up
    public void The_least_move_fits_the_frame_beside_a_top_tip_box(float x, float y, float dx, float dy)
    {
        var open = GuideManager.OpenOfTip(Open, 1, PanelHeight);
        var shift = GuideManager.ShiftToFit(Box(x, y, 120, 170), open);
        Assert.Equal(dx, shift.X, 0.01f);
        Assert.Equal(dy, shift.Y, 0.01f);
    }

    [Fact]
    public void The_kept_point_is_held_where_the_frame_around_it_fits()
    {
        // The car's point at the bottom of its frame: the hand and bubble reach 170 above it and 100 to its right.
        var anchor = new Vector2(300, 500);
        var frame = RectF.FromMinMax(new Vector2(280, 330), new Vector2(400, 510));
        var open = GuideManager.OpenOfTip(Open, 1, PanelHeight);
        var (min, max) = GuideManager.AnchorRegion(anchor, frame, open);
        var size = HostDisplay.CanvasSize;
        // The span where the whole frame fits runs from its left edge on the open left edge to its right edge on the
        // column of side buttons, and from its top just under the tip box to its foot on the tabs (viewport y runs
        // up); the point is held in the middle half of that.
        var (left, right) = (open.X + 20, open.XMax - 100);
        var (top, bottom) = (open.Y + 170, open.YMax - 10);
        Assert.Equal((left + (right - left) / 4) / size.X, min.X, 4);
        Assert.Equal((right - (right - left) / 4) / size.X, max.X, 4);
        Assert.Equal(1 - (top + (bottom - top) / 4) / size.Y, max.Y, 4);
        Assert.Equal(1 - (bottom - (bottom - top) / 4) / size.Y, min.Y, 4);
    }

    [Fact]
    public void A_frame_too_wide_for_the_open_part_holds_its_point_on_the_middle()
    {
        var anchor = new Vector2(300, 500);
        var frame = RectF.FromMinMax(new Vector2(0, 480), new Vector2(640, 510));
        var (min, max) = GuideManager.AnchorRegion(anchor, frame, Open);
        Assert.Equal(min.X, max.X);
        // The frame's middle (320) goes to the open part's middle, and the point with it.
        Assert.Equal((Open.X + Open.XMax) / 2 - 20, min.X * HostDisplay.CanvasSize.X, 2);
    }
    // The speaker drawn at 40..240 x 600..900 behind a box whose top is at 840 and foot at 1080 (the wanted poster's
    // layout): words in the way make them smaller about their feet, until the head clears the words by the margin.
    [Theory]
    [InlineData(80, 655, 480, 23, 0.693f)]   // the count of cases to solve, across the speaker's head
    [InlineData(264, 772, 165, 28, 1f)]      // a button's word beside the speaker
    [InlineData(110, 540, 107, 26, 1f)]      // a name above the speaker's head, past the margin
    [InlineData(40, 900, 500, 40, 1f)]       // words behind the box itself
    [InlineData(80, 760, 400, 30, null)]     // words low over the box: the speaker would be too small to know
    public void The_speaker_is_drawn_smaller_to_leave_the_pops_words_in_sight(float x, float y, float w, float h, float? share)
    {
        var fit = GuideManager.SpeakerFit(Box(40, 600, 200, 300), Box(20, 840, 600, 240), [Box(x, y, w, h)]);
        if (share is null) Assert.Null(fit);
        else Assert.Equal(share.Value, fit!.Value, 2);
    }

    // A list row's button with the next row's icon under its usual corner: the hand takes the first way clear of
    // every mark and on the screen, picture and tap ring, or the one over the least of them.
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 1)]   // the usual way hides the icon, the next hides nothing
    [InlineData(new[] { 3, 2, 1 }, 2)]   // one runs off the screen, one hides words: the clear one after them
    [InlineData(new[] { 0, 4 }, 1)]      // none is clear: the one over less of the icon
    [InlineData(new[] { 3 }, 0)]         // none lies on the screen: the usual is kept
    [InlineData(new[] { 5, 1 }, 1)]      // the picture is clear but the ring about its tip spreads over the icon
    public void The_hand_points_the_way_that_hides_least(int[] ways, int expected)
    {
        RectF[] pictures = [Box(300, 350, 112, 132), Box(440, 130, 112, 132), Box(300, 130, 112, 132),
            Box(560, 130, 112, 132), Box(300, 440, 112, 132), Box(350, 480, 112, 132)];
        // The fingertip stands at the picture's top left corner, the ring about it.
        HandCover?[] covers = [.. pictures.Select(p => (HandCover?)new HandCover(p, Box(p.X - 18, p.Y - 18, 36, 36)))];
        var icon = Box(330, 429, 44, 44);
        var words = Box(320, 150, 90, 40);
        var chosen = GuideManager.LeastHidden([.. ways.Select(w => covers[w])], [icon, words], Box(0, 0, 640, 1136));
        Assert.Equal(expected, chosen);
    }

    // A slot in a row of slots, its level along its foot: one way's glove lies a little over that level, the other's
    // ring spreads over the plain rim of the next slot. The ring hides nothing on a button's plain face, so the hand
    // takes the way that leaves the level to read; the next slot's icon still counts under the ring.
    [Theory]
    [InlineData(false, 1)]  // only the next slot's face lies under the ring: the level is kept clear
    [InlineData(true, 0)]   // the ring would lie over the next slot's icon as well
    public void The_ring_hides_words_and_icons_not_a_buttons_plain_face(bool iconUnderRing, int expected)
    {
        var (canvas, slot, level) = (Box(0, 0, 640, 1136), Box(70, 656, 90, 90), Box(98, 736, 35, 19));
        var next = Box(173, 656, 90, 90);
        RectF[] marks = iconUnderRing ? [level, Box(174, 700, 30, 30)] : [level];
        HandCover?[] ways = [new HandCover(Box(127, 750, 132, 115), Box(98, 710, 72, 72)),
            new HandCover(Box(145, 760, 132, 115), Box(116, 710, 72, 72))];
        Assert.Equal(expected, GuideManager.LeastHidden(ways, marks, canvas, slot, [level], [next]));
    }

    // Build under its price tag, on the card of the force it builds, with the next card's name below: the hand's
    // picture over the target's own words (its price, its card's name) weighs four times a neighbour's, so of a way
    // over the price and one over more of the next card's name, the player is left the price to read. Counted like
    // any other mark, the price, the lesser area, was hidden.
    [Theory]
    [InlineData(30, 1)]    // the next card's name is hidden more than the price, less than four times as much
    [InlineData(120, 0)]   // the name is hidden over four times as much: the price is the lesser loss
    public void The_hand_leaves_the_targets_own_price_readable(float nameHeight, int expected)
    {
        var (canvas, target, price) = (Box(0, 0, 640, 1136), Box(380, 360, 200, 110), Box(400, 320, 100, 30));
        RectF[] marks = [price, Box(300, 500, 300, nameHeight)];
        HandCover?[] ways = [new HandCover(Box(380, 200, 120, 150), Box(400, 360, 20, 20)),
            new HandCover(Box(300, 480, 120, 150), Box(400, 470, 20, 20))];
        Assert.Equal(expected, GuideManager.LeastHidden(ways, marks, canvas, target, [price]));
        Assert.Equal(0, GuideManager.LeastHidden(ways, marks, canvas, target));
    }

    // The tip box across the top of the city (150..250) with the headquarters' name just under it: it moves down off
    // the name (up it would lie over the top bar) within its half of the canvas, never over what the lesson frames,
    // and of those moves takes the one that hides least of the buttons' words it left in sight, then the least.
    [Theory]
    [InlineData(240, 600, 137)]   // down past the name
    [InlineData(240, 300, 0)]     // down lies over what is framed: it stays
    [InlineData(262, 600, 0)]     // the name is clear of the box: nothing moves
    public void The_tip_box_moves_off_a_name_over_the_city(float nameTop, float frameTop, float expected)
    {
        var box = Box(-20, 150, 680, 100);
        RectF[] frame = [Box(60, frameTop, 300, 200)];
        Assert.Equal(expected, GuideManager.NudgeOff(box, [Box(70, nameTop, 200, 41)], frame, [Box(560, 120, 60, 20)], 1136), 2);
    }

    // The camera frames what a lesson keeps below the box's step, so a step that changed with each of the camera's
    // moves moved the camera again, and the headquarters' name with it: the box went from below the name to above it
    // and back every few frames while the hint waited, and the town bounced. Within a step the room it leaves only
    // grows: stepping back off the name the camera brought under it, the box leaves the camera where it stands.
    [Fact]
    public void A_step_back_off_a_name_leaves_the_camera_its_room()
    {
        var (box, step) = (Box(-20, 150, 680, 100), new NameStep());
        RectF[] frame = [Box(60, 600, 300, 200)];
        const string Hint = "Tippe auf den Streifenwagen.";
        Assert.Equal(137, step.Choose(Hint, 1, box, [Box(70, 240, 200, 41)], frame, [], 1136), 2);   // down past the name
        Assert.Equal(137, step.Choose(Hint, 1, box, [Box(70, 200, 200, 41)], frame, [], 1136), 2);   // clear of it still: kept
        // The camera, leaving room below the box, took the name down under it: the box steps back up to its place, above the name...
        Assert.Equal(0, step.Choose(Hint, 1, box, [Box(70, 300, 200, 41)], frame, [], 1136), 2);
        // ...and the camera keeps the room it had, so it does not move the name back under the box.
        Assert.Equal(137, step.Room, 2);
        // A new line starts afresh.
        Assert.Equal(0, step.Choose("Tippe auf Verbessern.", 1, box, [Box(70, 300, 200, 41)], frame, [], 1136), 2);
        Assert.Equal(0, step.Room, 2);
    }

    // The box at the top steps off the top bar's counters and then below the headquarters' name; the camera, framing
    // the car below it, glides the town down and carries the name under the box again. Stepping down past it once
    // more moved the camera once more: box and name went down the screen together until the box's half ran out, and
    // it leapt back above the name while the town slid under the player's finger.
    [Fact]
    public void A_name_the_camera_carries_under_the_box_is_not_chased_down_the_screen()
    {
        var (box, step) = (Box(-20, 150, 680, 100), new NameStep());
        RectF[] frame = [Box(60, 600, 300, 200)];
        RectF[] words = [Box(560, 262, 60, 20)];
        var counters = Box(40, 140, 300, 30);
        const string Hint = "Tap the patrol car.";
        Assert.Equal(137, step.Choose(Hint, 1, box, [counters, Box(70, 240, 200, 41)], frame, words, 1136), 2);
        // While the camera still glides, the box keeps its step, though the name comes under it...
        Assert.Equal(137, step.Choose(Hint, 1, box, [counters, Box(70, 300, 200, 41)], frame, words, 1136, townMoving: true), 2);
        // ...and with the town at rest it steps up between the counters and the name, within the room it left, though
        // there it covers a button's name that a step further down would not.
        Assert.Equal(26, step.Choose(Hint, 1, box, [counters, Box(70, 300, 200, 41)], frame, words, 1136), 2);
        Assert.Equal(137, step.Room, 2);
    }

    // The hand is moved onto a new target only at the end of the frame it shows in: framed in that frame, it still
    // stood by the tabs and the camera moved the town away for nothing. It counts from its second frame on a target,
    // and again from the second after it moves on or hides.
    [Fact]
    public void The_hand_counts_in_the_frame_only_once_it_stands_on_its_target()
    {
        var (site, car) = (new Node("Site"), new Node("Car"));
        var placed = new PlacedHand();
        bool[] seen = [placed.Counts(site), placed.Counts(site), placed.Counts(car), placed.Counts(car),
            placed.Counts(null), placed.Counts(car), placed.Counts(car)];
        Assert.Equal([false, true, false, true, false, false, true], seen);
    }
    // A pop whose only spot clear of pictures lies far from the hand ("Tap Captain." over the empty gear slots, most
    // of the pop below the seat it names): the box takes a spot beside the hand that lies over a picture only, and
    // still never over words or the hand; with no room beside the hand there is none.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_box_takes_a_spot_by_its_hand_over_art_before_a_clear_one_far_off(bool wordsAround, bool found)
    {
        var pop = Box(20, 150, 600, 900);
        var hand = Box(420, 300, 160, 140);
        RectF[] art = [Box(40, 280, 360, 400), Box(420, 440, 200, 300)];
        RectF title = Box(20, 150, 600, 120);
        RectF[] keep = wordsAround ? [hand, Box(20, 150, 600, 450)] : [hand, title, Box(60, 480, 300, 40)];
        var spot = GuideManager.SpotNearHand([new Vector2(180, 80)], pop, keep, art, hand);
        Assert.Equal(found, spot is not null);
        if (spot is not { } s) return;
        Assert.DoesNotContain(keep, s.Overlaps);
        Assert.Contains(art, s.Overlaps);
        Assert.True(s.DistanceTo(hand) <= 240, $"by the hand: {s}");
    }

    // A car on its drive moves from frame to frame; a call or a site stands still, and a new kept thing is not moving.
    [Fact]
    public void A_kept_thing_moves_only_when_the_same_one_stands_elsewhere_than_the_frame_before()
    {
        var motion = new KeptMotion();
        var car = new Node("car");
        Assert.False(motion.Moved(car));
        Assert.False(motion.Moved(car));
        car.Position = new Vector3(1, 0, 0);
        Assert.True(motion.Moved(car));
        Assert.False(motion.Moved(new Node("site")));
    }

    // The kept car of a city that a restart replaced held that whole city alive through its handlers.
    [Fact]
    public void A_forgotten_motion_lets_go_of_its_object()
    {
        var motion = new KeptMotion();
        var kept = Keep(motion);
        motion.Forget();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(kept.TryGetTarget(out _));

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<Node> Keep(KeptMotion motion)
        {
            var car = new Node("car");
            motion.Moved(car);
            return new WeakReference<Node>(car);
        }
    }

    // The hand's reach is measured once when it comes to a target and carried along with the target's point after.
    [Fact]
    public void The_hands_reach_is_kept_for_its_target_and_moves_with_it()
    {
        var reach = new FramedReach();
        var pin = new Node("pin");
        Assert.Null(reach.At(pin, Vector2.Zero));
        reach.Take(pin, new Vector2(100, 100), Box(90, 90, 60, 80));
        Assert.True(reach.Holds(pin));
        Assert.Equal(Box(100, 80, 60, 80), reach.At(pin, new Vector2(110, 90)));
        Assert.Null(reach.At(new Node("other"), Vector2.Zero));
        reach.Forget();
        Assert.False(reach.Holds(pin));
    }
}
