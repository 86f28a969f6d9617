using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.UI;

/// <summary>The inquiry's bubble over a theft the patrol works at, in the real city: it stands over the people of the
/// scene, whom the player taps to speed the inquiry up, and never lies on them.</summary>
public sealed class DealBubbleOverSiteTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly CaseIns _call;
    readonly Window_City _city;

    public DealBubbleOverSiteTests()
    {
        _call = _game.CallTheft();
        _city = WindowMgr.Instance.FindActive<Window_City>()!;
        _game.SendToInquiry(_call);
        // The officers walk up to the crime before they work there.
        _game.Frames(90);
    }

    public void Dispose() => _game.Dispose();

    Bub_CaseDeal Bubble => _city.m_Group_Case!.GetBub_CaseDeal(_call) ?? throw new InvalidOperationException("no inquiry bubble");

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(-3f)]
    public void The_bubble_stands_clear_above_every_person_of_the_scene_at_any_zoom(float zoom)
    {
        CaseMap.CityCam()!.Zoom(zoom);
        _game.Frames(30);
        var bubble = CanvasRect(Bubble.Node);
        var people = _call.crimeSite!.Node.GetComponentsInChildren<CutoutFigure>().Select(f => OnCanvas(f.Node)).ToList();

        Assert.NotEmpty(people);
        foreach (var person in people)
        {
            Assert.False(bubble.Overlaps(person), $"the bubble at {bubble} lies on a person at {person}");
            // Over them, not pushed off to one side or below them.
            Assert.True(bubble.Y >= person.YMax, $"the bubble at {bubble} does not stand above the person at {person}");
        }
    }

    // Every ordinary call's bubble read "Inquiry", the name of the mayor's inquiries: it says what the patrol does.
    [Fact]
    public void The_bubble_says_the_patrol_is_solving_the_case()
    {
        Assert.Equal("Solving", Bubble.Node.Find("Panel/Txt_Bub_CaseDeal_1001")!.GetComponent<Label>()!.Text);
    }

    // The word stands beside the time in a box of its own: each language's word for each stage fits it whole.
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void Each_stage_word_fits_its_box_in_every_language(MultiLanguageType language)
    {
        var word = Bubble.Node.Find("Panel/Txt_Bub_CaseDeal_1001")!.GetComponent<Label>()!;
        LanguageMgr.Instance.ChangeLanguage(language);
        try
        {
            foreach (var status in new[] { ECaseStatus.Inquiry, ECaseStatus.Arrest })
            {
                word.Text = CaseBubble.StageWord(status).ToLanguage();
                Assert.False(word.IsOverflowing, $"\"{word.Text}\" runs out of its box");
            }
        }
        finally { LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English); }
    }

    // A scene behind its houses is drawn pale through them while its bubble names it, the officers who walked up
    // with it; once the bubble goes, the scene is drawn as before.
    [Fact]
    public void The_named_scene_is_seen_through_the_houses_while_its_bubble_shows()
    {
        var site = _call.crimeSite!.Node;
        var view = SeeThroughView.Of(CaseMap.CityCamera!.Node);
        _game.Frames(70);
        Assert.True(Bubble.SeesSiteThrough);
        var people = site.GetComponentsInChildren<CutoutFigure>();
        Assert.True(people.Count >= 2, $"the scene holds {people.Count} people");
        Assert.All(people, p => Assert.Equal(SeeThroughView.Layer, p.Node.Layer));

        var bubble = Bubble;
        bubble.Hide();
        Assert.False(bubble.SeesSiteThrough);
        Assert.All(people, p => Assert.NotEqual(SeeThroughView.Layer, p.Node.Layer));
        Assert.False(view.Holds(site));
    }

    // The see-through pass once drew the whole town into its depth again every frame, ground and roads across the
    // screen included: about the cost of the city's own picture. Now only what may stand in front of the scene goes in,
    // and that hides from the camera exactly what the whole town hides of it.
    [Fact]
    public void The_see_through_pass_takes_only_what_may_hide_the_scene_into_its_depth()
    {
        var site = _call.crimeSite!.Node;
        var city = CaseMap.CityCamera!;
        var world = site.World!;
        // A house right in front of the scene, and one as tall far off to its side.
        var scene = site.GetComponentsInChildren<Renderer>().Select(r => r.WorldBounds).Aggregate((a, b) => a.Encapsulate(b));
        var box = new MeshBuilder();
        box.AddBox(Vector3.Zero, new Vector3(1.5f, 1.5f, 1.5f), new Color32(200, 200, 200, 255));
        var mesh = box.ToMesh("House");
        Node House(Vector3 at)
        {
            var house = world.Add(new Node("House") { LocalPosition = at, Layer = site.Layer });
            house.AddComponent(new MeshRenderer { Mesh = mesh });
            return house;
        }
        var front = House(Vector3.Lerp(scene.Center, city.Node.Position, 0.25f));
        var aside = House(front.Position + city.Node.Right * 40);
        _game.Frames(70);
        Assert.True(Bubble.SeesSiteThrough);
        var seeing = city.Node.GetComponentsInChildren<Camera>().Single(c => c.Node != city.Node && c.Enabled);
        var takes = seeing.DepthOnlyFilter;
        Assert.NotNull(takes);

        // The town's own pieces: a passer-by or a car that happens to stand in front of the scene is rightly taken, and
        // where they stand follows where the camera looked as they came.
        var town = world.Root.GetComponentsInChildren<Renderer>()
            .Where(r => r.IsActiveAndEnabled && (seeing.DepthOnlyMask & (1 << r.Node.Layer)) != 0)
            .Where(r => r.Node.GetComponentInParent<Character_Agent>() is null && r.Node.GetComponentInParent<CarAgent>() is null)
            .ToList();
        var taken = town.Count(takes);
        Assert.True(taken * 4 < town.Count, $"{taken} of the town's {town.Count} pieces go into the pass's depth");
        Assert.True(takes(front.GetComponent<MeshRenderer>()!), "the house in front of the scene is left out");
        Assert.False(takes(aside.GetComponent<MeshRenderer>()!), "a house off to the side is taken");

        // What is taken hides from the camera all that the whole town hides of the scene, and the house hides some.
        var sight = RenderSystem.Of(world);
        var points = site.GetComponentsInChildren<Renderer>().SelectMany(r => new[] { r.WorldBounds.Center, r.WorldBounds.Max, r.WorldBounds.Min }).ToList();
        Assert.Contains(points, p => sight.Hides(city, p, except: site));
        foreach (var p in points)
            Assert.Equal(sight.Hides(city, p, except: site), sight.Hides(city, p, except: site, counts: takes));
    }

    // The bubble hands its scene over again every second, to take in the officers who walked up since: with every
    // inquiry in the city at once, the walk of each scene's tree once left two objects a node behind it.
    // A scene the camera shows under the top bar: its bubble stood there too, with the income line and the counters
    // drawn across it. It goes out of sight with its scene, and comes back with it.
    [Fact]
    public void The_bubble_of_a_scene_under_the_top_bar_is_not_drawn_under_the_bar()
    {
        var bar = CanvasRect(WindowMgr.Instance.FindActive<Window_Main>()!.Node.Find("TopBar")!);
        // The bubble names the scene's case point: that is what stands under the bar.
        var site = _call.crimeSite!.point!;
        var home = site.Position;
        StandUnder(site, new Vector2((bar.X + bar.XMax) / 2, bar.Y + bar.H * 0.6f));
        _game.Frames(2);
        Assert.True(bar.Contains(SiteOnCanvas(site)), $"the scene at {SiteOnCanvas(site)} was not stood under the bar {bar}");
        Assert.False(Bubble.Shown && CanvasRect(Bubble.Node).Overlaps(bar), $"the bubble at {CanvasRect(Bubble.Node)} is drawn under the top bar {bar}");

        site.Position = home;
        _game.Frames(2);
        Assert.True(Bubble.Shown, "the bubble did not come back with its scene");
    }

    Vector2 SiteOnCanvas(Node site)
    {
        var p = Bubble.Node.GetComponentInParent<Canvas>()!.RootCanvas.WorldPointOverScene(CaseMap.CityCamera!, site.Position);
        return new Vector2(p.X, p.Y);
    }

    // Moves the scene along the ground to where the city camera shows it nearest to a canvas point.
    void StandUnder(Node site, Vector2 at)
    {
        var from = site.Position;
        var (best, nearest) = (from, float.MaxValue);
        for (var x = -60f; x <= 60; x += 0.5f)
            for (var z = -60f; z <= 60; z += 0.5f)
            {
                site.Position = new Vector3(from.X + x, from.Y, from.Z + z);
                var off = Vector2.Distance(SiteOnCanvas(site), at);
                if (off < nearest) (best, nearest) = (site.Position, off);
            }
        site.Position = best;
    }

    [Fact]
    public void Handing_the_scene_over_again_allocates_nothing()
    {
        var site = _call.crimeSite!.Node;
        var view = SeeThroughView.Of(CaseMap.CityCamera!.Node);
        view.Add(site);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) view.Add(site);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(site.GetComponentsInChildren<CutoutFigure>().Count >= 2);
        Assert.All(site.GetComponentsInChildren<CutoutFigure>(), p => Assert.Equal(SeeThroughView.Layer, p.Node.Layer));
    }

    // Canvas world space, y up, as the canvas lays out its nodes.
    static RectF CanvasRect(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return RectF.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    // What a person's pieces draw, as the city camera shows it, in the same space.
    RectF OnCanvas(Node person)
    {
        var canvas = Bubble.Node.GetComponentInParent<Canvas>()!.RootCanvas;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var r in person.GetComponentsInChildren<Renderer>())
            for (var i = 0; i < 8; i++)
            {
                var p = canvas.WorldPointOverScene(CaseMap.CityCamera!, r.WorldBounds.Corner(i));
                (min, max) = (Vector2.Min(min, new Vector2(p.X, p.Y)), Vector2.Max(max, new Vector2(p.X, p.Y)));
            }
        return RectF.FromMinMax(min, max);
    }
}
