using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases.Search;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The search game and the pops around it: the help pop of a case that waits (with a captain, and of a force without
/// one on a fight), the game half played, every scene once, and the two result pops.
/// </summary>
static class SearchPages
{
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        // The gallery loads no bundles; the scenes are put where the loader looks first.
        foreach (var scene in SearchScenes.All) ABLoadHelper.CacheGo(scene.Name, scene);
        yield return (nameof(Pop_CaseHelp), () => Pop(Pop_CaseHelp.Template, Help("PF_01", ECaseGameType.Search, 55)));
        yield return (nameof(Pop_CaseHelp) + "_Fight", () => Pop(Pop_CaseHelp.Template, Help("PF_02", ECaseGameType.Fight, 85)));
        yield return (nameof(Pop_Search), () => Search("Search_Park", 1, 4));
        foreach (var row in GameDataMgr.SearchCfgs?.GetListCopy() ?? [])
            if (row.PfbResName != "Search_Park") yield return (nameof(Pop_Search) + "_" + row.PfbResName, () => Search(row.PfbResName));
        yield return (nameof(Pop_SearchSucc), () => Pop(Pop_SearchSucc.Template, null));
        yield return (nameof(Pop_SearchFailed), () => Pop(Pop_SearchFailed.Template, "Pop_SearchFailed_1002"));
        yield return (nameof(Pop_SearchFailed) + "_Fight", () => Pop(Pop_SearchFailed.Template, "Pop_SearchFailed_1005"));
    }

    /// <summary>A player with two forces, the first led by a captain; kept when an earlier page made one.</summary>
    static void Player()
    {
        GameDataMgr._InBagItemUserData ??= BaseUserData.New<InBagItemUserData>();
        GameDataMgr._CityUserData ??= BaseUserData.New<CityUserData>();
        GameDataMgr._CaseUserData ??= BaseUserData.New<CaseUserData>();
        GameDataMgr._PoliceUserData ??= BaseUserData.New<PoliceUserData>();
        GameDataMgr._PFUserData ??= BaseUserData.New<PFUserData>();
        var forces = GameDataMgr._PFUserData;
        foreach (var id in new[] { "PF_01", "PF_02" })
            if (!forces.IsBuild_PF(id)) forces.BuildPF(id);
        if (!forces.HavePFCaptain("PF_01", out _))
        {
            GameDataMgr._PoliceUserData.AddANewPolice("Police_ID_1001");
            forces.DispatchPFCaptain("PF_01", "Police_ID_1001");
        }
    }

    static CaseSideMsg_PlayGame Help(string pf, ECaseGameType game, int chance)
    {
        Player();
        var entry = new CaseUserDataArgs { ID = "Case_1002", InsID = "gallery-help-" + pf, PFID = pf, CaseDiffLv = 24, CaseLv = 1 };
        entry.CrimeInfo = new CaseDealInfo("", chance, game, game == ECaseGameType.Search ? "Search_Park" : "CaseFight_1");
        entry.ChangeCaseStatus(ECaseStatus.Inquiry, 90);
        return new CaseSideMsg_PlayGame(entry);
    }

    static Node Search(string scene, params int[] found)
    {
        Player();
        var row = GameDataMgr.SearchCfgs!.GetListCopy().First(r => r.PfbResName == scene);
        var page = Page(nameof(Pop_Search));
        var node = Pop_Search.Template.Instantiate(page);
        var pop = node.GetComponent<Pop_Search>()!;
        var args = new Pop_Search.OpenArgs { m_Name = row.NameID.ToLanguage(), m_SearchPfbRes = scene, m_SearchIndexL = row.Target.ToList(), m_Dur = 42 };
        Open(pop, args);
        pop.StartGame();
        foreach (var index in found) pop.Searched(index);
        return page;
    }

    static Node Pop(Template template, object? data)
    {
        var page = Page(template.Name);
        Open(template.Instantiate(page).GetComponent<PopBase>()!, data);
        return page;
    }

    // A pop over a dimmed city, as the pop manager shows it.
    static Node Page(string name)
    {
        var page = Kit.Box("Page_" + name, 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
        return page;
    }

    static void Open(UGUIBase screen, object? data)
    {
        screen.uiName = screen.GetType().Name;
        screen.Init(data);
        screen.OnOpen(data);
        screen.RefreshUI(data);
    }
}
