using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Playtest.Gallery;

namespace Bluelight.Playtest.Tests;

// The gallery's look checks on small screens built for them: a lock on a button that keeps its colour, a plate with
// nothing written on it, a replacement sign, and a level that the wrap parts from its words.
public sealed class LookCheckTests
{
    readonly SteppedClock _clock = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
    readonly World _world;
    readonly Node _screen;
    static readonly Texture Page = new(8, 8);

    public LookCheckTests()
    {
        _world = new World(_clock, new GameRandom(1));
        _world.SetService<IRenderBackend>(new NullRenderBackend(new Vector2(640, 1136)));
        var (_, canvas) = UIRoot.Create(_world, new Vector3(0, 0, -10));
        _screen = Box(canvas.Node, "Screen", new Vector2(640, 1136));
    }

    static Node Box(Node parent, string name, Vector2 size, params Component[] components)
    {
        var n = new Node(name);
        n.AddComponent(new RectTransform { SizeDelta = size });
        foreach (var c in components) n.AddComponent(c);
        n.SetParent(parent);
        return n;
    }

    static Image Art(string name, bool grey = false) => new() { Sprite = new Sprite(Page, new RectI(0, 0, 8, 8), name: name), Grey = grey };

    List<string> Problems()
    {
        for (var i = 0; i < 2; i++) { _clock.Advance(1.0 / 60); _world.Step(); }
        return GalleryChecks.Problems(_screen).ToList();
    }

    // A button in its own colour with a lock under a content group named for its grey look (the rank-up's), the same
    // button greyed, and a lock on a drawn grey veil over the coloured face.
    [Theory]
    [InlineData(false, "GrayUpRank", false, true)]
    [InlineData(true, "GrayUpRank", false, false)]
    [InlineData(false, "Gray", true, false)]
    public void A_lock_on_a_button_that_keeps_its_colour_is_flagged(bool faceGrey, string group, bool veilDrawn, bool flagged)
    {
        var face = Box(_screen, "Btn_UpRank", new Vector2(120, 118), Art("button_blue", faceGrey));
        var content = veilDrawn ? Box(face, group, new Vector2(120, 118), Art("pill_dark")) : Box(face, group, new Vector2(120, 118));
        var icon = Box(content, "Icon", new Vector2(56, 56), Art("officer_rankup", grey: true));
        Box(icon, "Lock", new Vector2(26, 26), Art("lock"));
        Assert.Equal(flagged, Problems().Any(p => p.Contains("shows a lock but keeps its colour", StringComparison.Ordinal)));
    }

    // A level pill whose text is blank, one whose text is hidden, the pill with its level, and a blank pill that
    // carries an icon.
    [Theory]
    [InlineData("", true, false, true)]
    [InlineData("Lv.20", false, false, true)]
    [InlineData("Lv.20", true, false, false)]
    [InlineData("", true, true, false)]
    public void A_plate_with_nothing_written_on_it_is_flagged(string text, bool textShown, bool withIcon, bool flagged)
    {
        var pill = Box(_screen, "Level", new Vector2(96, 36), Art("pill_dark"));
        Box(pill, "Txt", new Vector2(86, 32), new Label { Text = text, FontSize = 24 }).SetActive(textShown);
        if (withIcon) Box(pill, "Icon", new Vector2(30, 30), Art("clock"));
        Assert.Equal(flagged, Problems().Any(p => p.Contains("nothing written on it", StringComparison.Ordinal)));
    }

    // A Chinese full stop cut to two bytes reads back as a replacement sign.
    [Theory]
    [InlineData("巡逻车可以继续升级\uFFFD", true)]
    [InlineData("巡逻车可以继续升级", false)]
    public void A_text_with_a_replacement_sign_is_flagged(string text, bool flagged)
    {
        Box(_screen, "Txt", new Vector2(600, 80), new Label { Text = text, FontSize = 24 });
        Assert.Equal(flagged, Problems().Any(p => p.Contains("replacement sign", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Fährt allein ab Chef St.11", true)]
    [InlineData("Fährt allein ab\u00A0Chef\u00A0St.11", false)]
    [InlineData("Fährt allein\nSt.11", false)]
    public void A_level_wrapped_onto_a_line_of_its_own_is_flagged(string text, bool flagged)
    {
        // Just too narrow for the whole line: the wrap falls before the level unless the level is tied to its words.
        var whole = new Label { Text = "Fährt allein ab Chef St.11", FontSize = 24 };
        Box(_screen, "Probe", new Vector2(1000, 80), whole);
        var width = whole.PreferredWidth - 4;
        whole.Node.SetActive(false);
        Box(_screen, "Txt", new Vector2(width, 80), new Label { Text = text, FontSize = 24 });
        Assert.Equal(flagged, Problems().Any(p => p.Contains("onto a line of its own", StringComparison.Ordinal)));
    }
}
