using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Missions;

/// <summary>
/// The anti-drug event's mission bar, shown by the event city's window: one cell per mission of the event bar,
/// sort type A first, then B, then C. It redraws when a mission is drawn or claimed.
/// </summary>
public sealed class Group_NormalMission_DeDrug : GroupBase
{
    public static string templateName => "GroupUI";
    public static readonly Template Template = new(nameof(Group_NormalMission_DeDrug), Build);

    public Node? m_Tran_Content;
    public Sol_NormalMissionCell? m_Sol_NormalMissionCell;
    public List<DeaNMUserDataArgs> m_NowInBarNMDataL = new();
    public readonly List<Sol_NormalMissionCell> m_SolNMCell = new();

    public IReadOnlyList<Sol_NormalMissionCell> solNMCell => m_SolNMCell;

    const float TitleH = 40;
    Node? m_Board;

    protected override void OnCreate()
    {
        base.OnCreate();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeaNewNMCreate_Args, _ => Reload());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeaNMComplete_Args, _ => Reload());
    }

    protected override void OnDestroy()
    {
        MEventCentre.RemoveListener(this);
        base.OnDestroy();
    }

    public void Show()
    {
        Node.SetActive(true);
        Reload();
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    /// <summary>The first cell on screen, or none: the event's lessons point at it.</summary>
    public Sol_NormalMissionCell? GetAActiveSolRpc() => m_SolNMCell.FirstOrDefault(c => c.Node.ActiveInHierarchy);

    void Reload()
    {
        InitData();
        RefreshUI();
    }

    public void InitData()
    {
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is { } record) m_NowInBarNMDataL = record.GetNowInBarNMData();
        m_NowInBarNMDataL.Sort((a, b) => Compare(SortOf(a), SortOf(b)));
    }

    static ENMSortType? SortOf(DeaNMUserDataArgs data) =>
        GameDataMgr.DeDrugNMCfgs?.GetConfig(data.ID) is { } row && Enum.TryParse<ENMSortType>(row.SortTag, false, out var sort)
        && Enum.IsDefined(sort) ? sort : null;

    // A row that is missing or has no sort type compares equal to anything.
    static int Compare(ENMSortType? a, ENMSortType? b) => a is { } x && b is { } y ? x.CompareTo(y) : 0;

    public void RefreshUI()
    {
        m_Sol_NormalMissionCell?.Node.SetActiveTry(false);
        for (var i = 0; i < m_NowInBarNMDataL.Count; i++)
        {
            var cell = Cell(i);
            cell.Node.SetActive(true);
            cell.Init(new Sol_NormalMissionCell_Strategy_DeDrug(), m_NowInBarNMDataL[i].ID);
        }
        for (var i = m_NowInBarNMDataL.Count; i < m_SolNMCell.Count; i++) m_SolNMCell[i].Node.SetActiveTry(false);
        // The board is as tall as the missions it holds.
        var height = TitleH + 44 + Math.Max(1, m_NowInBarNMDataL.Count) * (Sol_NormalMissionCell.H + 10);
        if (m_Board?.Rect() is { } rect) rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
    }

    Sol_NormalMissionCell Cell(int index)
    {
        while (m_SolNMCell.Count <= index)
        {
            var made = Sol_NormalMissionCell.Template.Instantiate(m_Tran_Content!);
            made.Prefer(Sol_NormalMissionCell.W, Sol_NormalMissionCell.H);
            made.Name = "Mission_" + (m_SolNMCell.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            m_SolNMCell.Add(made.GetComponent<Sol_NormalMissionCell>()!);
        }
        return m_SolNMCell[index];
    }

    // The event's tasks on a navy board under the event city's top bar.
    static Node Build()
    {
        var root = K.Box(nameof(Group_NormalMission_DeDrug), Sol_NormalMissionCell.W + 40, 0);
        var group = root.AddComponent(new Group_NormalMission_DeDrug());
        var board = K.Sprite("Board", "art/normalmission/nm_strip", Sol_NormalMissionCell.W + 40, 0);
        // The board lies over the foot of the town: a tap on it is the board's, not the station drawn under it.
        board.GetComponent<Image>()!.RaycastTarget = true;
        var list = K.Column(10);
        list.Name = "Content";
        var tpl = Sol_NormalMissionCell.Template.Instantiate(list);
        tpl.Prefer(Sol_NormalMissionCell.W, Sol_NormalMissionCell.H);
        group.m_Sol_NormalMissionCell = tpl.GetComponent<Sol_NormalMissionCell>();
        group.m_Tran_Content = list;
        board.With(K.Text("Group_NormalMission_DeDrug_1001", Sol_NormalMissionCell.W, TitleH, Theme.Heading, TextStyle.OnColor).Anchored(Anchor.Top).At(0, -12),
            list.Anchored(Anchor.Top).At(0, -(TitleH + 20)));
        group.m_Board = board;
        return root.With(board.Anchored(Anchor.Top));
    }
}
