using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Cases;

public sealed class CaseSiteTests : IDisposable
{
    readonly CaseFixture _f = new();

    public CaseSiteTests() => CaseSiteTemplates.Register();

    public void Dispose() => _f.Dispose();

    static Template Theft => ABLoadHelper.LoadGo("CrimeSite_Theft")!;

    [Fact]
    public void A_pooled_site_comes_back_with_its_switches_off_and_no_tap_but_keeps_its_burst()
    {
        var site = _f.Sites.CreateCrimeSite(Theft)!;
        var taps = 0;
        site.OnCreate(new NoPeople());
        site.SetOnClickCall(() => taps++);
        site.SetPoliceShow();
        site.SetIsRange();
        site.PlaySpeedFX();
        var burst = site.fxIns;
        _f.Sites.DestroyCrimeSite(site);
        Assert.False(site.Node.ActiveSelf);

        var again = _f.Sites.CreateCrimeSite(Theft)!;
        Assert.Same(site, again);
        again.OnCreate(new NoPeople());
        foreach (var flag in new[] { "IsLose", "PoliceShow", "IsWin", "IsRange", "IsMelee" }) Assert.False(again.m_Anim!.GetBool(flag));
        Assert.NotNull(burst);
        Assert.Same(burst, again.fxIns);
        again.m_SceneBtn!.onClick.Invoke(null);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void The_second_win_call_before_the_clip_ends_is_the_one_that_runs_once()
    {
        var site = _f.Sites.CreateCrimeSite(Theft)!;
        site.OnCreate(new NoPeople());
        var calls = new List<string>();
        site.SetIsWin(() => calls.Add("first"));
        site.SetIsWin(() => calls.Add("second"));
        _f.Seconds(CaseSiteAnim.EndClipLength + 0.2);
        site.OnWinAnimEndCall();
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Surplus_people_take_the_last_costume_and_keep_what_they_hold()
    {
        var site = _f.Sites.CreateCrimeSite(ABLoadHelper.LoadGo("CrimeSite_Disorder"))!;
        var look = new List<CostumeInfo> { new() { m_Type = ESkinSlotType.Body, m_ResName = "body_shirt_green" } };
        site.OnCreate(new NoPeople(criminals: [look]));
        _f.Frames(10);
        foreach (var thug in site.m_Criminals)
            Assert.Equal("body_shirt_green", thug.m_Skins[0].GetSlotInfoByType(ESkinSlotType.Body)!.curResName);
        var thief = _f.Sites.CreateCrimeSite(Theft)!;
        thief.OnCreate(new NoPeople(criminals: [look]));
        _f.Frames(10);
        Assert.Equal("prop_bag", thief.m_Criminals[0].m_Skins[0].GetSlotInfoByType(ESkinSlotType.LHold)!.curResName);
    }

    // Two crooks drawn for one brawl in the same colour are told apart: the second is one in clothes of another
    // colour when the draw holds one, and otherwise they are taken as drawn. Over a jacket it is the jacket's colour
    // that shows.
    [Fact]
    public void People_drawn_for_a_site_wear_colours_of_their_own()
    {
        static List<CostumeInfo> Body(string res) => [new() { m_Type = ESkinSlotType.Body, m_ResName = res }];
        List<CostumeInfo> pins = Body("body_crook_yellow_pins"), bands = Body("body_crook_yellow_bands_hoodie"), red = Body("body_crook_red_spots"), shirt = Body("body_shirt_red");

        Assert.Equal([pins, red], SitePeople.TellApart([pins, bands, red], 2));
        Assert.Equal([pins, bands], SitePeople.TellApart([pins, bands], 2));
        Assert.Equal([red, pins], SitePeople.TellApart([red, shirt, pins], 2));
        Assert.Equal([pins], SitePeople.TellApart([pins, red], 1));
        List<CostumeInfo> brownOverRed = Body("body_crook_red_plain_brownjacket"), brownOverTeal = Body("body_crook_teal_spots_brownjacket");
        Assert.Equal([brownOverRed, pins], SitePeople.TellApart([brownOverRed, brownOverTeal, pins], 2));
    }

    public static TheoryData<string> Scenes => [.. CaseSiteTemplates.Scenes];
    public static TheoryData<string, bool> ScenesAtWork()
    {
        var data = new TheoryData<string, bool>();
        foreach (var scene in CaseSiteTemplates.Scenes) { data.Add(scene, false); data.Add(scene, true); }
        return data;
    }

    // Every scene a case stages, seen through the city's camera while the police work there: no person
    // is drawn over another and no two tap panels meet, so a tap on one lands on that one. In the brawl two thugs stood
    // on one another and the officers walked onto the citizen in four of the five scenes.
    [Theory, MemberData(nameof(ScenesAtWork))]
    public void The_people_of_a_scene_stand_apart_on_the_screen_each_on_a_tap_panel_of_their_own(string scene, bool melee)
    {
        var (site, camera) = Staged(scene, melee);
        var people = People(site);
        Assert.All(people, p => Assert.True(p.ActiveInHierarchy, $"{p.Name} is not there"));
        for (var frame = 0; frame < 60; frame += 5)
        {
            _f.Frames(5);
            AssertApart(camera, people, $"{scene}{(melee ? " in melee" : "")}, frame {frame}");
        }
    }

    public static TheoryData<string, bool, string> EndingsAlongStreets()
    {
        var data = new TheoryData<string, bool, string>();
        foreach (var scene in CaseSiteTemplates.Scenes)
            foreach (var street in new[] { "none", "x", "z" }) { data.Add(scene, true, street); data.Add(scene, false, street); }
        return data;
    }

    // The ending plays for a second and a half over the scene: the criminals fall where they stood, or run off up the
    // screen, rather than across the officer or citizen beside them, and a scene laid along a street of either way
    // keeps its people apart as the row across the screen did.
    [Theory, MemberData(nameof(EndingsAlongStreets))]
    public void The_people_stay_apart_while_the_ending_plays_along_any_street(string scene, bool win, string street)
    {
        var (site, camera) = Staged(scene, street: street switch { "x" => Vector3.UnitX, "z" => Vector3.UnitZ, _ => Vector3.Zero });
        AssertApart(camera, People(site), $"{scene} along {street} at work");
        if (win) site.SetIsWin(null); else site.SetIsLose(null);
        for (var frame = 0; frame < CaseSiteAnim.EndClipLength * 60; frame += 6)
        {
            _f.Frames(6);
            AssertApart(camera, People(site), $"{scene} along {street}, {(win ? "won" : "lost")}, frame {frame}");
        }
    }

    static List<Node> People(CaseSite site) => site.m_Citizens.Concat(site.m_Criminals).Concat(site.m_Polices).Select(p => p.m_Skins[0].m_RootNode!).ToList();

    static void AssertApart(Camera camera, List<Node> people, string when)
    {
        var shown = people.Where(p => p.ActiveInHierarchy).ToList();
        var drawn = shown.Select(p => (p.Name, box: OnScreen(camera, p.GetComponentsInChildren<Renderer>(includeInactive: false).SelectMany(Corners)))).ToList();
        var panels = shown.Select(p => (p.Name, box: OnScreen(camera, Corners(p.GetComponent<BoxCollider>()!)))).ToList();
        foreach (var (what, boxes) in new[] { ("drawn", drawn), ("tap panel", panels) })
            for (var i = 0; i < boxes.Count; i++)
                for (var j = i + 1; j < boxes.Count; j++)
                    Assert.False(boxes[i].box.Overlaps(boxes[j].box),
                        $"{when}: the {what} {boxes[i].Name} at {boxes[i].box} meets {boxes[j].Name} at {boxes[j].box}");
    }

    // The person a tap is aimed at takes the tap, through the same picking a player's finger goes through.
    [Theory, MemberData(nameof(Scenes))]
    public void A_tap_where_the_scene_is_aimed_at_lands_on_that_person(string scene)
    {
        var (site, camera) = Staged(scene);
        _f.Frames(10);
        var aim = site.TapAim()!.Value;
        var at = camera.WorldToScreenPoint(aim.Middle);
        Assert.True(_f.World.Raycast(camera.ScreenPointToRay(new Vector2(at.X, at.Y)), out var hit, camera.FarClip));
        Assert.Same(aim.Person, hit.Node);
    }

    // The lesson's hand chose the spot where its glove hid least of the person, which is the last row of the soles:
    // the fingertip stood on the very edge of what the thief draws, and a finger a pixel lower pressed the street.
    [Theory, MemberData(nameof(Scenes))]
    public void The_lessons_fingertip_on_a_person_lies_well_inside_what_they_draw(string scene)
    {
        var (site, camera) = Staged(scene);
        _f.Frames(10);
        var person = site.TapAim()!.Value.Person;
        var renderers = person.GetComponentsInChildren<Renderer>(includeInactive: false).Where(r => r.Enabled).ToList();
        var middle = camera.WorldToScreenPoint(person.Position);
        foreach (var corner in new[] { EGuideHandTipsDir.UL, EGuideHandTipsDir.UR, EGuideHandTipsDir.DL, EGuideHandTipsDir.DR })
        {
            var tip = GuideHandTips.BesideBody(person, camera, new Vector2(middle.X, middle.Y), corner);
            foreach (var slip in new Vector2[] { new(2, 0), new(-2, 0), new(0, 2), new(0, -2) })
                Assert.True(renderers.Any(r => RenderSystem.RayHits(r, camera.ScreenPointToRay(tip + slip), camera.FarClip)),
                    $"pointing from {corner}, {slip} px from the tip at ({tip.X:0}, {tip.Y:0}) lies off {person.Name}");
        }
    }

    // A scene at the world's middle with its officers at work, and a camera set as the city's looking at it.
    (CaseSite site, Camera camera) Staged(string scene, bool melee = false, Vector3 street = default)
    {
        var site = _f.Sites.CreateCrimeSite(ABLoadHelper.LoadGo(scene))!;
        site.OnCreate(new NoPeople());
        site.m_Anim!.Lay(street);
        var eye = new Node("City camera") { LocalEulerAngles = new Vector3(37, -45, 0) };
        var camera = eye.AddComponent(new Camera { FieldOfView = 30, NearClip = 1, FarClip = 400 });
        _f.World.Add(eye);
        eye.Position = site.Node.Position - eye.Forward * 40;
        site.SetPoliceShow();
        if (melee) site.SetIsMelee(); else site.SetIsRange();
        _f.Seconds(1.5);
        return (site, camera);
    }

    static IEnumerable<Vector3> Corners(Renderer r) => Enumerable.Range(0, 8).Select(r.WorldBounds.Corner);

    static IEnumerable<Vector3> Corners(BoxCollider panel) => Enumerable.Range(0, 8)
        .Select(i => panel.Node.TransformPoint(Bounds.FromCenterSize(panel.Center, panel.Size).Corner(i)));

    static RectF OnScreen(Camera camera, IEnumerable<Vector3> points)
    {
        var shown = points.Select(p => camera.WorldToScreenPoint(p)).Select(p => new Vector2(p.X, p.Y)).ToList();
        return RectF.FromMinMax(shown.Aggregate(Vector2.Min), shown.Aggregate(Vector2.Max));
    }

    sealed class NoPeople(List<List<CostumeInfo>>? criminals = null) : CaseSiteStrategy
    {
        public override void OnAddListener() => isAddListener = true;
        public override void OnRemoveListener() => isAddListener = false;
        public override List<List<CostumeInfo>> GetCitizensCostume(int count) => [];
        public override List<List<CostumeInfo>> GetCriminalsCostume(int count) => criminals ?? [];
        public override List<CostumeInfo> GetCurPFPoliceCostume() => [];
        public override List<FigureLooks> GetCurPFPoliceLooks(int count) => [];
    }
}
