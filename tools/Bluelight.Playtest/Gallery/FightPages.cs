/*
 * Builds gallery pages of the fight's screens without running a fight. Teams fills the shared
 * FightProcedureMgr with a gang and a police team, and each builder calls it before making its
 * page, because the screens read their data from that manager. Window pages then start from
 * Window, which hides the optional panels, and show only those they need; pops go through Pop,
 * which opens them with their data. The manager is refilled on each build, while the player's
 * records are kept and only topped up.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The fight's screens: the window in the line-up with some officers sent in, the window during the fight with both
/// skill banners, the gang's members, and the lost-fight pop.
/// </summary>
static class FightPages
{
    /// <summary>
    /// Set when enumeration of All begins; the builders read it later, when a page is made. It is
    /// null if the game has no canvas.
    /// </summary>
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Window_Fight) + "_LineUp", LineUp);
        yield return (nameof(Window_Fight) + "_Fighting", Fighting);
        yield return (nameof(Pop_FightGangsTeamInfo), () => Pop(Pop_FightGangsTeamInfo.Template,
            new OnGeneralArgs(Teams().GetFightTeamData(FightProcedureMgr.GangsTeam)!.teamRoleLs)));
        yield return (nameof(Pop_FightFailed), () => Pop(Pop_FightFailed.Template, "role_thug_03_half"));
    }

    /// <summary>A player of level 6 with six officers; a wanted criminal's gang against three of them.</summary>
    static FightProcedureMgr Teams()
    {
        GameDataMgr._CityUserData ??= BaseUserData.New<CityUserData>();
        GameDataMgr._CityUserData.PlayerLv = 6;
        GameDataMgr._PoliceUserData ??= BaseUserData.New<PoliceUserData>();
        GameDataMgr._AffectUserData ??= BaseUserData.New<AffectUserData>();
        // Officers already owned are skipped, so building several pages does not add them twice.
        foreach (var n in new[] { 1001, 1005, 1009, 1013, 1017, 1021 })
            if (!GameDataMgr._PoliceUserData.IsPoliceHave("Police_ID_" + n)) GameDataMgr._PoliceUserData.AddANewPolice("Police_ID_" + n);
        var mgr = FightProcedureMgr.Instance;
        // The manager is a single shared instance, so teams and rounds from the page built before
        // must go before new ones are added.
        mgr.Clear();
        mgr.SetRoundData(20);
        // Takes the third row of the table, which must therefore have at least three.
        var wanted = GameDataMgr.WantedFightCfgs!.GetListCopy()[2];
        mgr.AddTeamData(FightProcedureMgr.GangsTeam, 6, wanted.GangsIconRes, []).AddGangsMebFightRoleData(wanted.FightLvMebCfgs, ERoleType.WantedGangsMeb);
        var police = mgr.AddTeamData(FightProcedureMgr.PoliceTeam, 6, "", []);
        police.AddPoliceFightRoleData("Police_ID_1001", 1);
        police.AddPoliceFightRoleData("Police_ID_1009", 2);
        police.AddPoliceFightRoleData("Police_ID_1017", 4);
        mgr.SetIsCanExit(true);
        return mgr;
    }

    /// <summary>
    /// Leaves the top bar showing and the other four panels hidden, so callers must show what they
    /// want. The window's own Init and OnOpen are not called here; callers fill the groups
    /// directly.
    /// </summary>
    static Window_Fight Window(Node page)
    {
        var window = Window_Fight.Template.Instantiate(page).GetComponent<Window_Fight>()!;
        window.uiName = nameof(Window_Fight);
        window.m_Group_FightTop!.Show();
        window.m_Group_Team0SkillShow!.Hide();
        window.m_Group_Team1SkillShow!.Hide();
        window.m_Group_FightSelectPolice!.Hide();
        window.m_Group_FightingCtrl!.Hide();
        return window;
    }

    static Node LineUp()
    {
        var mgr = Teams();
        var page = Page("Window_Fight_LineUp");
        var window = Window(page);
        var group = window.m_Group_FightSelectPolice!;
        group.Show();
        // The picker gets all owned officers and the ids of those already in the team. Here 1001,
        // 1009 and 1017 are in, which leaves 1005, 1013 and 1021 owned but not sent in.
        group.InitData(GameDataMgr._PoliceUserData!.GetAllHavePoliceCfg(), mgr.GetInTeamPoliceID());
        group.RefreshUI();
        window.m_Group_FightTop!.RefreshUI();
        return page;
    }

    static Node Fighting()
    {
        var mgr = Teams();
        // Must follow Teams, which clears the manager, and come before the top bar's refresh, so
        // that the bar draws with this round set.
        mgr.SetCurRound(3);
        var page = Page("Window_Fight_Fighting");
        var window = Window(page);
        window.m_Group_FightingCtrl!.Show();
        window.m_Group_FightTop!.RefreshUI();
        window.m_Group_Team0SkillShow!.Show("role_police_1001_half", "FSkill_Whistle_Name", null);
        window.m_Group_Team1SkillShow!.Show("role_thug_03_half", "GSkill_Shove_Name", null);
        return page;
    }

    static Node Pop(Template template, object? data)
    {
        // For the gang's members Teams has already run once to supply the argument, so it runs
        // twice there and the pop's list comes from the first run.
        Teams();
        var page = Page(template.Name);
        page.With(Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
        var pop = template.Instantiate(page).GetComponent<PopBase>()!;
        pop.uiName = template.Name;
        // The pop is taken through Init, OnOpen and RefreshUI in that order, each with the same
        // data.
        pop.Init(data);
        pop.OnOpen(data);
        pop.RefreshUI(data);
        return page;
    }

    // The fight's screens stand over its scene; the gallery shows them over the sky of the street fight.
    static Node Page(string name)
    {
        var page = Kit.Box("Page_" + name, 0, 0).Fill();
        page.SetParent(s_canvas);
        // The scene is the page's first child, so whatever a builder adds afterwards is drawn over
        // it.
        page.With(Kit.Sprite("Scene", "art/view_fight/fight_bgart_street", 0, 0).Fill());
        return page;
    }
}
