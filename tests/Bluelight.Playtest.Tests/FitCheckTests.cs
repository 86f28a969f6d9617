using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Playtest.Gallery;

namespace Bluelight.Playtest.Tests;

// The gallery's fit check on small screens built for it: a text cut by the box that clips it, two texts laid over one
// another, and the same texts set apart, which must pass.
public sealed class FitCheckTests
{
    readonly SteppedClock _clock = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
    readonly World _world;
    readonly Node _screen;

    public FitCheckTests()
    {
        _world = new World(_clock, new GameRandom(1));
        _world.SetService<IRenderBackend>(new NullRenderBackend(new Vector2(640, 1136)));
        var (_, canvas) = UIRoot.Create(_world, new Vector3(0, 0, -10));
        _screen = Box(canvas.Node, "Screen", Vector2.Zero, new Vector2(640, 1136));
    }

    static Node Box(Node parent, string name, Vector2 at, Vector2 size, params Component[] components)
    {
        var n = new Node(name);
        n.AddComponent(new RectTransform { AnchoredPosition = at, SizeDelta = size });
        foreach (var c in components) n.AddComponent(c);
        n.SetParent(parent);
        return n;
    }

    static Label Text(string text) => new() { Text = text, FontSize = 28, HorizontalOverflow = HorizontalOverflow.Overflow };

    List<string> Problems()
    {
        for (var i = 0; i < 2; i++) { _clock.Advance(1.0 / 60); _world.Step(); }
        return GalleryChecks.FitProblems(_screen).ToList();
    }

    [Fact]
    public void A_text_wider_than_the_box_that_clips_it_is_cut()
    {
        var button = Box(_screen, "Button", new Vector2(0, 200), new Vector2(160, 60), new RectMask());
        Box(button, "Label", Vector2.Zero, new Vector2(400, 40), Text("Unlocks at level 3, later on"));
        Assert.Contains(Problems(), p => p.Contains("is cut by the edge of Button", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_texts_laid_over_one_another_overlap()
    {
        Box(_screen, "Name", new Vector2(0, -100), new Vector2(300, 40), Text("Officer Mara"));
        Box(_screen, "Combine", new Vector2(10, -104), new Vector2(300, 40), Text("Combine"));
        Assert.Contains(Problems(), p => p.Contains("'Combine' overlaps 'Officer Mara'", StringComparison.Ordinal));
    }

    // A strength written on a dark pill, its box as wide as the pill but set off to the right of a shield: the figures
    // fit their box either way, so only the pill's end tells a value that runs past it from one that fits.
    [Theory]
    [InlineData("820", false)]
    [InlineData("2.052K", true)]
    public void A_text_running_past_the_end_of_its_pill_is_flagged(string value, bool flagged)
    {
        var pill = Box(_screen, "Pill", new Vector2(0, 300), new Vector2(130, 44),
            new Image { Sprite = new Sprite(new Texture(4, 4), new RectI(0, 0, 4, 4), name: "pill_dark") });
        var text = Text(value);
        text.Alignment = TextAlign.MiddleCenter;
        Box(pill, "Txt", new Vector2(30, 0), new Vector2(130, 40), text);
        var problems = Problems();
        Assert.True(flagged == problems.Exists(p => p.Contains("runs past the end of 'pill_dark'", StringComparison.Ordinal)), string.Join("\n", problems));
    }

    // A level on a tag inside the tag's box, but out over its round ends, reads as running out of it.
    [Theory]
    [InlineData(80, false)]
    [InlineData(48, true)]
    public void A_text_over_the_round_ends_of_its_pill_is_flagged(float pillWidth, bool flagged)
    {
        var pill = Box(_screen, "Tag", new Vector2(0, 400), new Vector2(pillWidth, 30), Picture("pill_dark"));
        var text = new Label { Text = "Lv.11", FontSize = 20, HorizontalOverflow = HorizontalOverflow.Overflow, Alignment = TextAlign.MiddleCenter };
        Box(pill, "Lv", Vector2.Zero, new Vector2(pillWidth, 28), text);
        var problems = Problems();
        Assert.True(flagged == problems.Exists(p => p.Contains("'Lv.11' runs past the end of 'pill_dark'", StringComparison.Ordinal)), string.Join("\n", problems));
    }

    // A grey veil laid over a closed way may cover its name, but a note written on the veil is read as any text:
    // run over the name beneath, both are lost.
    [Theory]
    [InlineData(0, true)]
    [InlineData(-44, false)]
    public void A_note_on_a_veil_over_the_words_beneath_it_overlaps_them(float noteY, bool flagged)
    {
        var way = Box(_screen, "Btn_Way", new Vector2(0, 100), new Vector2(460, 84));
        Box(way, "Name", new Vector2(-60, 0), new Vector2(300, 40), Text("Diamond packs"));
        var veil = Box(way, "Mask", Vector2.Zero, new Vector2(460, 84), Picture("pill_dark"));
        Box(veil, "Note", new Vector2(-20, noteY), new Vector2(300, 40), Text("Not sold here"));
        var problems = Problems();
        Assert.True(flagged == problems.Exists(p => p.Contains("'Not sold here' overlaps 'Diamond packs'", StringComparison.Ordinal)), string.Join("\n", problems));
    }

    // A picture of a layer drawn above the screen's own (a canvas sorting on its own, as a lifted bar or a notice)
    // that lies on a button hides it; the same picture on the button's own layer is its badge.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_button_under_a_picture_of_a_layer_above_is_covered(bool layerAbove, bool flagged)
    {
        var button = Box(_screen, "Btn_Upgrade", new Vector2(0, -300), new Vector2(200, 80), Picture("button_green"));
        button.AddComponent(new Bluelight.Game.UI.Widgets.UIButton { TargetGraphic = button.GetComponent<Image>() });
        var banner = Box(_screen, "Banner", new Vector2(0, -290), new Vector2(240, 70), Picture("banner"));
        if (layerAbove) banner.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 30 });
        var problems = Problems();
        Assert.True(flagged == problems.Exists(p => p.Contains("Btn_Upgrade: the button is covered by banner", StringComparison.Ordinal)), string.Join("\n", problems));
    }

    static Image Picture(string name) => new() { Sprite = new Sprite(new Texture(4, 4), new RectI(0, 0, 4, 4), name: name) };

    [Fact]
    public void Texts_that_fit_and_stand_apart_pass()
    {
        var button = Box(_screen, "Button", new Vector2(0, 200), new Vector2(400, 60), new RectMask());
        Box(button, "Label", Vector2.Zero, new Vector2(380, 40), Text("Upgrade"));
        Box(_screen, "Name", new Vector2(0, -100), new Vector2(300, 40), Text("Officer Mara"));
        Box(_screen, "Combine", new Vector2(0, -200), new Vector2(300, 40), Text("Combine"));
        Assert.Empty(Problems());
    }
}
