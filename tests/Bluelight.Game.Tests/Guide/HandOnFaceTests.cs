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

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_tip_stands_well_inside_the_target(string what, HandCover?[] ways, int expected)
    {
        var chosen = GuideManager.LeastHidden(ways, [], Canvas, Card, faces: [Dispatch]);
        Assert.True(expected == chosen, $"{what}: way {chosen} taken, not {expected}");
    }
}
