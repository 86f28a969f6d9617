using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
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
