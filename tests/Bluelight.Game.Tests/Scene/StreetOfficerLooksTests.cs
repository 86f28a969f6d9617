using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.Scene;

/// <summary>Officers in the town are the people on their cards: an officer on the beat and the officers a force
/// sends to a case wear their own skin, hair and hands under the cap, from the front and from behind.</summary>
public sealed class StreetOfficerLooksTests(ShippedTables tables) : IClassFixture<ShippedTables>, IDisposable
{
    readonly ShippedContent _content = new(tables);
    readonly CityViewFixture _city = new(1, TutorialGroups.FirstForce);

    public void Dispose()
    {
        GameDataMgr._PFUserData = null;
        _city.Dispose();
        _content.Dispose();
    }

    // What the figure draws of a part; "" for a part it does not have or leaves bare.
    static string Drawn(CutoutFigure figure, FigureView view, string part) =>
        figure.Part(view, part) is { Enabled: true, Sprite: { } sprite } ? sprite.Name : "";

    // The person as the portrait has them, seen from behind under a cap: skin at the nape, their hair, their hands.
    static string[] PortraitBack(string roleID)
    {
        var own = PeopleLooks.Of(roleID)!;
        var skin = own.Head["head_skin".Length..];
        return ["bhead_cap_skin" + skin, own.Hair.Length > 0 ? "bcaphair_" + own.Hair["hair_".Length..] : "", "hand_skin" + skin];
    }

    static string[] Back(CutoutFigure f) => [Drawn(f, FigureView.Back, "BHead"), Drawn(f, FigureView.Back, "BHair"), Drawn(f, FigureView.Back, "BLHand")];

    [Fact]
    public void Two_officers_on_the_beat_are_the_people_of_their_portraits_from_the_front_and_behind()
    {
        var people = View_Main.GetSlot<Slot_ViewMain_Character>(ESlotViewMain.Character)!;
        var behav = GameDataMgr.RoleBehavCfgs!.GetConfig(ObjBehavCfgsItem.CivilianBehavID)!;
        var backs = new List<string>();
        foreach (var role in new[] { "Role_Police_1001", "Role_Police_1004" })
        {
            var figure = people.CreateCityRoleIns(role, behav)!.m_Figure!;
            var own = PeopleLooks.Of(role)!;
            Assert.Equal(own.Head, Drawn(figure, FigureView.Front, "Head"));
            Assert.Equal(own.Hair, Drawn(figure, FigureView.Front, "Hair"));
            Assert.StartsWith("hat_", Drawn(figure, FigureView.Front, "Cap"));
            Assert.Equal("hand_skin" + own.Head["head_skin".Length..], Drawn(figure, FigureView.Front, "LHand"));
            Assert.Equal(PortraitBack(role), Back(figure));
            Assert.StartsWith("bcap_", Drawn(figure, FigureView.Back, "BCap"));
            backs.Add(string.Join(" ", Back(figure)));
        }
        Assert.NotEqual(backs[0], backs[1]);
    }

    [Fact]
    public void A_forces_officers_at_a_case_are_its_captain_and_a_colleague_of_their_own_looks()
    {
        _content.OpenStore();
        var forces = GameDataMgr._PFUserData = new PFUserData();
        forces.BuildPF("PF_01");
        forces.DispatchPFCaptain("PF_01", "Police_ID_1001");
        var ins = new CaseIns(CaseIns.CreateCaseData(GameDataMgr.CaseCfgs!.GetUnlockCfgs(1)[0], 1, 10, 60, ""));
        ins.m_Data.PFID = "PF_01";
        CaseSiteTemplates.Register();
        var site = ABLoadHelper.LoadGo("CrimeSite_Theft")!.Instantiate(_city.View.Node).GetComponent<CaseSite>()!;
        site.OnCreate(new CaseSiteStrategy_MainCase(ins, site));
        site.RefreshPolice();
        _city.Game.Frames(12);

        var officers = site.m_Polices.Select(p => p.m_Skins[0].m_RootNode!.GetComponent<CutoutFigure>()!).ToList();
        Assert.Equal(2, officers.Count);
        Assert.Equal(PortraitBack("Role_Police_1001"), Back(officers[0]));
        Assert.Equal(PeopleLooks.Of("Role_Police_1001")!.Head, Drawn(officers[0], FigureView.Front, "Head"));
        Assert.NotEqual(Back(officers[0]), Back(officers[1]));
        // Both in the force's uniform; the captain keeps the hat of the rank, so the force's first officer is told
        // from its colleague.
        Assert.Equal(Drawn(officers[0], FigureView.Front, "Body"), Drawn(officers[1], FigureView.Front, "Body"));
        Assert.NotEqual(Drawn(officers[0], FigureView.Back, "BCap"), Drawn(officers[1], FigureView.Back, "BCap"));
    }
}
