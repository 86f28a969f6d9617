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
