/*
 * Lists the layouts available for the area being edited and loads the one tapped. OnOpen gathers
 * the entries from the open editor window's manager and the saved file, RefreshUI passes their
 * count to the recycled list, and BindCell fills a cell from the entry at its index. A cell's
 * button comes back through OnCellTouched, which closes the pop and sends the shipped and the
 * saved layout down different paths.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.DevTools;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Scene;

/// <summary>The editor's pop of the layouts the edited area can stand in: the one it ships with, and the one saved
/// from the editor when there is one. Loading one builds the area again in it.</summary>
public sealed class Pop_PlacementLoadCityIns : PopBase
{
    public RecycledList? m_TV_CityInsList;
    public Label? m_PPTxt_Tips;
    public UIButton? m_UIBtn_Close;
    /// <summary>
    /// IsCfg is true for the shipped layout and false for the saved one; both entries carry the
    /// same area ID, so the flag alone tells them apart.
    /// </summary>
    public List<(string ID, bool IsCfg)> m_CityInsCfgL = [];

    public static readonly Template Template = new(nameof(Pop_PlacementLoadCityIns), Build);

    public static Pop_PlacementLoadCityIns? Open() => PopMgr.Instance.Open<Pop_PlacementLoadCityIns>(null, true);

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Close.SetOnClick(Close);
        // The lambda looks the list up through the field on each bind, so it sees the new list
        // that OnOpen assigns.
        if (m_TV_CityInsList is { } list)
            list.BindCell = (n, i) => n.GetComponent<Sol_PlacementLoadListCell>()?.SetData(m_CityInsCfgL[i].ID, m_CityInsCfgL[i].IsCfg, OnCellTouched);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Emptied before the early return below, so that entries of an earlier opening do not stay
        // when there is no editor window, no manager or no area ID.
        m_CityInsCfgL = [];
        if (Window_PlacementUtils.Find()?.m_PlacementGridMgr?.insID is not { Length: > 0 } area) return;
        m_CityInsCfgL.Add((area, true));
        // Only the file's presence is tested here. Its content is read and checked when it is
        // loaded, so a listed layout can still be refused.
        if (File.Exists(PlacementLayoutFile.PathOf(area))) m_CityInsCfgL.Add((area, false));
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        // The shipped layout takes the first place, so a count above one means that a saved one
        // exists; with one entry or none the hint is shown.
        if (m_PPTxt_Tips is { } tips) tips.Text = m_CityInsCfgL.Count > 1 ? "" : "还没有保存的布局";
        if (m_TV_CityInsList is not { } list) return;
        // The count has to match m_CityInsCfgL before the cells are refreshed, because BindCell
        // indexes that list without a range check.
        list.Count = m_CityInsCfgL.Count;
        list.RefreshCells();
    }

    void OnCellTouched(string id, bool isCfg)
    {
        Close();
        // Null asks UseLayout for the shipped layout. LoadSaved reads and checks the file first,
        // and on a refusal shows the reason and leaves the area as it is.
        if (isCfg) Window_PlacementUtils.UseLayout(id, null);
        else Window_PlacementUtils.LoadSaved(id);
    }

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_PlacementLoadCityIns), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PlacementLoadCityIns());
        // The height is reckoned for three rows, while OnOpen adds at most two entries.
        var listH = Kit.ListHeight(3, Sol_PlacementLoadListCell.Height, 8);
        var list = Kit.List(Sol_PlacementLoadListCell.Width, listH, Sol_PlacementLoadListCell.Template, Sol_PlacementLoadListCell.Height, out var table, 8);
        pop.m_TV_CityInsList = table;
        var tips = Kit.Literal("", 460, 36, Theme.Body, TextStyle.Muted).Bind(out Label tipsLabel);
        tips.Name = "Tips";
        pop.m_PPTxt_Tips = tipsLabel;
        // The 70 added to the list's height holds the list's offset of 10 and the tips' 36 with
        // their offset of 14, which makes 60 and leaves 10 between them.
        var frame = DevPopParts.Frame("加载布局", 560, Kit.DialogHeight(listH + 70), out pop.m_UIBtn_Close,
            list.Anchored(Anchor.Top).At(0, -10), tips.Anchored(Anchor.Bottom).At(0, 14));
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}

/// <summary>A layout of the loader: its area, where it comes from, and the button that loads it.</summary>
public sealed class Sol_PlacementLoadListCell : SolBase
{
    public const float Width = 500, Height = 96;
    public string m_Id = "";
    public bool m_IsCfg;
    public Label? m_PPTxt_InsID, m_PPTxt_InsSource;
    public UIButton? m_UIBtn_Load;
    Action<string, bool>? _touched;

    public static readonly Template Template = new(nameof(Sol_PlacementLoadListCell), () =>
    {
        var root = Kit.Card(Width, Height);
        root.Name = nameof(Sol_PlacementLoadListCell);
        var cell = root.AddComponent(new Sol_PlacementLoadListCell());
        var id = Kit.Literal("", 300, 36, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label idLabel);
        var source = Kit.Literal("", 300, 28, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).Bind(out Label sourceLabel);
        (cell.m_PPTxt_InsID, cell.m_PPTxt_InsSource) = (idLabel, sourceLabel);
        var load = DevPopParts.Button(ButtonKind.Confirm, "Btn_Load", "加载", 130, 64, out var button);
        cell.m_UIBtn_Load = button;
        // Takes the ID and source from the cell when tapped, so a recycled cell loads the layout
        // it shows now.
        button.SetOnClick(() => cell._touched?.Invoke(cell.m_Id, cell.m_IsCfg));
        return root.With(Kit.Column(2, id, source).Anchored(Anchor.Left).At(18, 0), load.Anchored(Anchor.Right).At(-16, 0));
    });

    /// <summary>
    /// Binds the cell to one entry; the button does nothing until this has supplied the callback.
    /// </summary>
    public void SetData(string id, bool isCfg, Action<string, bool> touched)
    {
        (m_Id, m_IsCfg, _touched) = (id, isCfg, touched);
        // The prefix keeps the two rows of one area apart by node name, as in "Cfg_a" and
        // "User_a".
        Node.Name = isCfg ? "Cfg_" + id : "User_" + id;
        m_PPTxt_InsID!.Text = id;
        m_PPTxt_InsSource!.Text = isCfg ? "配置" : "用户数据";
    }
}
