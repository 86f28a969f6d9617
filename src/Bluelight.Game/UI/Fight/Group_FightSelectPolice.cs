/*
 * Offers officers for a fight and records when the player wants to start it. InitData has to run
 * before RefreshUI: it picks and sorts the officers, RefreshUI turns their number into rows, and
 * the recycled list then calls BindRow for the rows it shows. The group only reads the selection;
 * a tapped cell goes through tableCellTouched to the callback, which decides what changes. The
 * fight button reads the team from FightProcedureMgr, not from the selection list, and leaves its
 * result in isStartFighting.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Fight;

/// <summary>
/// The line-up: the officers on offer in rows of five, strongest first, those in the team greyed; a tap sends one in
/// or takes it out. Below them the gang button, the fight button and, when the fight may be left, the exit.
/// </summary>
public sealed class Group_FightSelectPolice : GroupBase
{
    /// <summary>
    /// Used both to count the rows and to cut the officers into them, so the two can't drift apart.
    /// </summary>
    public const int PerRow = 5;

    public UIButton? m_UIBtn_Exit, m_UIBtn_Fight, m_UIBtn_ViewTeam1;
    public RecycledList? m_TV_SelectPolice;
    public Template m_Sol_FightSelectPoliceHorLayout = Sol_FightSelectPoliceHorLayout.Template;
    /// <summary>
    /// Null until InitData has run. Its order is the display order: row r starts at entry r *
    /// PerRow.
    /// </summary>
    public List<PoliceCfgsItem>? m_AllPoliceCfgL;
    /// <summary>
    /// The caller's own list, not a copy, so IsSelect follows the caller's changes without another
    /// InitData.
    /// </summary>
    public List<string>? m_SelectPoliceIDL;
    public Action<Sol_FightSelectPoliceCell>? m_OnFightSelectPoliceCellClick;
    /// <summary>
    /// Raised by the fight button once the team has a member, and lowered again by InitData.
    /// </summary>
    public bool isStartFighting;
    public Label? m_Txt_HowTo;

    static FightProcedureMgr Mgr => FightProcedureMgr.Instance;

    protected override void OnCreate()
    {
        m_UIBtn_Fight.SetOnClick(OnUIBtn_FightClick);
        m_UIBtn_ViewTeam1.SetOnClick(OnUIBtn_ViewTeam1Click);
        m_UIBtn_Exit.SetOnClick(OnUIBtn_ExitClick);
        if (m_TV_SelectPolice is { } list) list.BindCell = BindRow;
    }

    // While a lesson holds every tap but the one on Fight, the how-to line would invite taps that do nothing; one that
    // leaves the line-up open to taps as well keeps it.
    protected override void OnUpdate() => m_Txt_HowTo?.Node.SetActive(!LessonWaitsOnFightAlone());

    /// <summary>
    /// True only while a guide runs whose mask highlights the fight button but not the list.
    /// Without a list, the button's highlight alone decides.
    /// </summary>
    bool LessonWaitsOnFightAlone() =>
        GuideManager.IsGuiding && m_UIBtn_Fight is { } fight && GuideManager._Mask is GuideMask mask && mask.Highlighted.Contains(fight.Node)
        && !(m_TV_SelectPolice is { } list && mask.Highlighted.Contains(list.Node));

    public void Show() => Node.SetActive(true);
    public void Hide() => Node.SetActive(false);

    public Group_FightSelectPolice SetOnFightSelectPoliceCellClick(Action<Sol_FightSelectPoliceCell>? callback)
    {
        m_OnFightSelectPoliceCellClick = callback;
        return this;
    }

    /// <summary>
    /// Before a selection list is given, no officer counts as selected.
    /// </summary>
    public bool IsSelect(string policeID) => m_SelectPoliceIDL?.Contains(policeID) ?? false;

    /// <summary>Offers the limited officers when the fight names some, else those the player owns; strongest first.</summary>
    public void InitData(List<PoliceCfgsItem>? allPoliceIDL, List<string>? selectPoliceIDL)
    {
        // Ids without a config give null, which OfType drops. If none is left, the list is empty
        // and the passed officers are used instead.
        if (Mgr.m_PoliceSelectLimitIDL.Count > 0)
            m_AllPoliceCfgL = Mgr.m_PoliceSelectLimitIDL.Select(id => GameDataMgr.PoliceCfgs?.GetConfig(id)).OfType<PoliceCfgsItem>().ToList();
        if (m_AllPoliceCfgL is not { Count: > 0 }) m_AllPoliceCfgL = allPoliceIDL;
        // Sorting makes a new list, so the caller's keeps its order; officers of equal fight value
        // stay in their former order. Without user records the order is left as given.
        if (m_AllPoliceCfgL is not null && GameDataMgr._PoliceUserData is { } records)
            m_AllPoliceCfgL = m_AllPoliceCfgL.OrderByDescending(p => records.GetPoliceNowFightValue(p.ID)).ToList();
        isStartFighting = false;
        m_SelectPoliceIDL = selectPoliceIDL;
    }

    public void RefreshUI()
    {
        m_UIBtn_Exit?.Node.SetActive(Mgr.isCanExit);
        if (m_TV_SelectPolice is not { } list) return;
        var n = m_AllPoliceCfgL?.Count ?? 0;
        // Division rounded up, so a last, partly filled row counts too: 11 officers give 15 / 5 =
        // 3 rows, 10 give 14 / 5 = 2, and none give 4 / 5 = 0.
        list.Count = (n + PerRow - 1) / PerRow;
        list.RefreshCells();
    }

    /// <summary>
    /// Fills whichever row the list asks for. With 11 officers, row 2 skips 10 and gets the one
    /// left, so a row must cope with fewer than PerRow.
    /// </summary>
    void BindRow(Node node, int row)
    {
        if (m_AllPoliceCfgL is null || node.GetComponent<Sol_FightSelectPoliceHorLayout>() is not { } layout) return;
        // Rows are recycled in any order; the name says which one a row shows now.
        node.Name = "Row_" + row;
        layout.m_Group = this;
        layout.Init(m_AllPoliceCfgL.Skip(row * PerRow).Take(PerRow).ToList(), IsSelect);
    }

    public void tableCellTouched(Sol_FightSelectPoliceCell cell) => m_OnFightSelectPoliceCellClick?.Invoke(cell);

    void OnUIBtn_FightClick()
    {
        // A missing team, a missing member list and an empty one are all treated alike: a message
        // is shown and the line-up stays open.
        if (Mgr.GetFightTeamData(FightProcedureMgr.PoliceTeam) is not { teamRoleLs.Count: > 0 } team)
        {
            UIMgr.ShowMessageCenter("Window_Fight_1005");
            return;
        }
        // Stores the line-up only when the fight asks for it: police members alone, each with its
        // slot so that the placing is kept as well.
        if (Mgr.isSaveCurSelectPolice)
            GameDataMgr._FightUserData?.SetMMFightPolice(team.teamRoleLs!.Where(r => r.roleType == ERoleType.Police)
                .Select(r => new MMFightPoliceUserDataArgs { PoliceID = r.roleTypeMapCfgID, SlotIndex = r.slotIndex }).ToList());
        // Only raises the flag; no fight procedure is started from here.
        isStartFighting = true;
    }

    /// <summary>
    /// Without gang data the pop opens with an empty list.
    /// </summary>
    void OnUIBtn_ViewTeam1Click() => Pop_FightGangsTeamInfo.Open(Mgr.GetFightTeamData(FightProcedureMgr.GangsTeam)?.teamRoleLs ?? []);

    void OnUIBtn_ExitClick() => Mgr.ExitFight(false);

    public static Node Build(out Group_FightSelectPolice? group)
    {
        const float h = 416;
        var node = Kit.Kit.Sprite("Group_FightSelectPolice", "art/view_fight/fight_panel", 640, h);
        // Makes the panel itself catch taps, so they don't pass through its gaps to what lies
        // behind.
        node.GetComponent<Image>()!.RaycastTarget = true;
        var list = Kit.Kit.List(600, 250, Sol_FightSelectPoliceHorLayout.Template, Sol_FightSelectPoliceHorLayout.Height, out var table, 4)
            .Anchored(Anchor.Top).At(0, -72);
        var g = node.AddComponent(new Group_FightSelectPolice { m_TV_SelectPolice = table });
        group = g;
        // Later children lie over earlier ones, so ListBack must come before the list. It is 16
        // wider and 6 taller, which leaves a thin rim around the rows.
        node.With(
            Kit.Kit.Text("Window_Fight_1001", 400, 36, Theme.Heading, TextStyle.OnColor).Anchored(Anchor.Top).At(0, -10),
            Kit.Kit.Text("Window_Fight_1008", 560, 26, Theme.Small, TextStyle.OnColor).Anchored(Anchor.Top).At(0, -44).Bind(out Label howTo),
            Kit.Kit.Sprite("ListBack", "art/view_fight/fight_list_back", 616, 256).Anchored(Anchor.Top).At(0, -69),
            list,
            Kit.Kit.ButtonWith(ButtonKind.Plain, "Btn_Window_Fight_1004", 200, 76, out var gang, Kit.Kit.Sprite("Icon", "art/view_fight/gang_street", 44, 44),
                Kit.Kit.Text("Window_Fight_1004", 130, 52, Theme.ButtonText, TextStyle.OnColor)).Anchored(Anchor.BottomLeft).At(30, 12),
            Kit.Kit.Button(ButtonKind.Confirm, "Window_Fight_1003", 290, 80, out var fight).Anchored(Anchor.BottomRight).At(-30, 10),
            Kit.Kit.Sprite("Btn_Exit", "close_button", 68, 72).Anchored(Anchor.TopRight).At(-8, 30).Bind(out Image exitArt));
        // OnCreate wires the clicks from these fields, so they must be filled before it runs.
        g.m_UIBtn_ViewTeam1 = gang;
        g.m_UIBtn_Fight = fight;
        g.m_Txt_HowTo = howTo;
        g.m_UIBtn_Exit = Kit.Kit.MakeButton(exitArt.Node);
        return node;
    }
}
