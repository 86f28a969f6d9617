using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The first lesson asks the player to tap the scene of its call, and every call asks to be seen. A scene
/// on the far side of a block is lifted above the lesson's mask only as a pale shape through the roofs, and a person
/// half under a sill is hard to find, so the case points leave the scene's people in front of the houses when the
/// camera comes to them.</summary>
public sealed class LessonSiteSightTests : IDisposable
{
    readonly CityViewFixture _city = new(1, TutorialGroups.FirstForce);

    public void Dispose() => _city.Dispose();

    [Fact]
    public void The_first_lessons_scene_stands_where_no_house_hides_its_people()
    {
        var hidden = HiddenHeads(TutorialGroups.FirstCasePoint, "CrimeSite_Theft");
        Assert.True(hidden.Count == 0, $"a house hides the heads of {string.Join(", ", hidden)}");
    }

    public static TheoryData<string> Scenes() => [.. CaseSiteTemplates.Scenes];

    // Calls come up at every case point as the town opens, and the camera comes to each of them: no house, sill or
    // name over the city may stand in front of the head of any person a scene of any kind puts there, the officers
    // who come to it included.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_case_point_leaves_all_the_people_of_its_scene_in_sight(string scene)
    {
        _city.Cam.m_IsConstraintByMoveArea = false;
        var hidden = _city.Area.m_CPRoot!.m_CasePointL.SelectMany(p => HiddenHeads(p.m_ID, scene).Select(who => $"{who} at {p.m_ID}")).ToList();
        Assert.True(hidden.Count == 0, $"a house hides {string.Join(", ", hidden)}");
    }

    /// <summary>The scene put at the point with its officers come and the camera framed on it as the lesson frames
    /// it; the people whose heads a house or a name over the city stands in front of.</summary>
    List<string> HiddenHeads(string pointId, string scene)
    {
        var point = _city.Area.m_CPRoot!.GetCasePoint(pointId)!;
        var site = Site(scene);
        site.GetComponent<CaseSite>()!.StandAt(point);
        var cam = _city.Cam;
        cam.SceneCamFocusTargetPosScaleMax(point.GetPosition(), 0, null, null);
        cam.keepInView = site;
        _city.Game.Frames(5);
        cam.FrameNow();
        _city.Game.Frames(1);

        var sight = RenderSystem.Of(_city.Game.World);
        return site.GetComponentsInChildren<CutoutFigure>()
            .Where(f => sight.Hides(cam.targetCam!, Head(f.Node), except: site, counts: SceneSight.StandsInFront))
            .Select(f => f.Node.Name).ToList();
    }

    Node? _site;

    // The scene as it stands once its patrol is there: the officers walked in to their places beside the crime.
    Node Site(string scene)
    {
        if (_site?.Name == scene) return _site;
        CaseSiteTemplates.Register();
        _site = ABLoadHelper.LoadGo(scene)!.Instantiate(_city.Game.World.Root);
        _site.Name = scene;
        _site.GetComponent<CaseSiteAnim>()!.SetBool("PoliceShow", true);
        _city.Game.Frames(60);
        return _site;
    }

    /// <summary>A little below the top of what the figure draws: its face, not the tip of its hair.</summary>
    static Vector3 Head(Node figure)
    {
        var box = figure.GetComponentsInChildren<Renderer>().Select(r => r.WorldBounds).Aggregate((a, b) => a.Encapsulate(b));
        return new Vector3(box.Center.X, box.Max.Y - box.Size.Y * 0.15f, box.Center.Z);
    }
}
