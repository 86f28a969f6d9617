using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The officer screens over the mid-game city of the station pages, with the bag of a player who has saved up
/// experience, money, pieces and officer cards: the police page, an owned officer's card (below and at its level
/// cap), one still to recruit, the rank-up pop with cards chosen, a skill's tip and the skill announcement.
/// </summary>
static class OfficerPages
{
    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        yield return (nameof(Window_Police), () => WithBag(() => StationPages.Window<Window_Police>(Window_Police.Template, new Window_Police_Strategy_Main())));
        yield return (nameof(Pop_PoliceDetails), () => WithBag(() => Detail("Police_ID_1002")));
        yield return (nameof(Pop_PoliceDetails) + "_Cap", () => WithBag(() => Detail("Police_ID_1001")));
        // The captain of a force he has not the level yet to send out alone: the line says at which level it goes.
        yield return (nameof(Pop_PoliceDetails) + "_CaptainWaits", () => WithBag(() => Detail("Police_ID_1003")));
        yield return (nameof(Pop_PoliceDetails) + "_NotOwned", () => WithBag(() => Detail("Police_ID_1010")));
        // Before ranks open: the rank-up button is grey with its lock.
        yield return (nameof(Pop_PoliceDetails) + "_RankLocked", () => WithBag(() =>
            StationPages.AtPlayerLevel(1, () => Locked(SysID.Sys_PoliceUpRank, () => Detail("Police_ID_1002")))));
        yield return (nameof(Pop_PoliceUpRank), () => WithBag(() =>
        {
            var page = StationPages.Pop<Pop_PoliceUpRank>(Pop_PoliceUpRank.Template,
                new Pop_PoliceUpRank_OpenArgs { m_Strategy = new Pop_PoliceUpRank_Strategy_Main(), m_PoliceID = "Police_ID_1001" });
            var pop = page.GetComponentInChildren<Pop_PoliceUpRank>()!;
            pop.ChooseCard("Police_ID_1001_Card");
            return page;
        }));
        yield return (nameof(Pop_PoliceUpLvSkill), () => WithBag(() => StationPages.Pop<Pop_PoliceUpLvSkill>(Pop_PoliceUpLvSkill.Template,
            new List<Pop_PoliceUpLvSkillOpenArgs> { new() { m_SkillCfg = Row("Police_ID_1002").GetFightSkillCfgs()[0], m_OldLv = 1, m_NewLv = 2 } })));
        yield return (nameof(Tip_SkillDetail), () => WithBag(() =>
        {
            var page = Detail("Police_ID_1002");
            var cell = page.GetComponentInChildren<Sol_PoliceSkillCell>()!;
            var tip = Tip_SkillDetail.Template.Instantiate(page);
            var component = tip.GetComponent<Tip_SkillDetail>()!;
            component.Init(null);
            component.RefreshUI(Tip_SkillDetail.ArgsFor(cell.Node, cell.skill!, 1, true));
            return page;
        }));
    }

    // A feature opened by an earlier page stays open in the record; it is closed again while this page is built.
    static Node Locked(string systemId, Func<Node> build)
    {
        var open = GameDataMgr._SystemUnlockUserData?.UnlockSystemIds;
        var wasOpen = open?.Remove(systemId) ?? false;
        try { return build(); }
        finally { if (wasOpen) open!.Add(systemId); }
    }

    static PoliceCfgsItem Row(string id) => GameDataMgr.PoliceCfgs!.GetConfig(id)!;

    static Node Detail(string id)
    {
        var page = StationPages.Pop<Pop_PoliceDetails>(Pop_PoliceDetails.Template,
            new Pop_PoliceDetails_OpenArgs { m_PoliceID = id, m_Strategy = new Pop_PoliceDetails_Strategy_Main() });
        return page;
    }

    static bool s_filled;

    // Books, money, pieces and cards, given once; the first officer sits at its level cap.
    static Node WithBag(Func<Node> build)
    {
        StationPages.MidGame.Ensure();
        if (!s_filled)
        {
            s_filled = true;
            Bag.PoliceExp.Add("1.2K");
            Bag.Money.Add("48K");
            Bag.GetGoods("Police_ID_1010_Debris").Add("7");
            Bag.GetGoods("Police_ID_1012_Debris").Add("20");
            Bag.GetGoods("Police_ID_1001_Card").Add("3");
            GameDataMgr._PoliceUserData!.SetPoliceLv(Row("Police_ID_1001"), 20);
        }
        return build();
    }
}
