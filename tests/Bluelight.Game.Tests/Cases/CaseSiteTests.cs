using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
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
    // colour when the draw holds one, and otherwise they are taken as drawn.
    [Fact]
    public void People_drawn_for_a_site_wear_colours_of_their_own()
    {
        static List<CostumeInfo> Body(string res) => [new() { m_Type = ESkinSlotType.Body, m_ResName = res }];
        List<CostumeInfo> pins = Body("body_crook_yellow_pins"), bands = Body("body_crook_yellow_bands_hoodie"), red = Body("body_crook_red_spots"), shirt = Body("body_shirt_red");

        Assert.Equal([pins, red], SitePeople.TellApart([pins, bands, red], 2));
        Assert.Equal([pins, bands], SitePeople.TellApart([pins, bands], 2));
        Assert.Equal([red, pins], SitePeople.TellApart([red, shirt, pins], 2));
        Assert.Equal([pins], SitePeople.TellApart([pins, red], 1));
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
