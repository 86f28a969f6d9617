/*
 * Builds the placement editor's node tree and hands its live controls to the window that drives
 * them. Build creates the root and attaches the window, then passes that instance to the section
 * builders, which store buttons, labels, lists and switches in its fields. The window's other half
 * binds clicks in Init and fills texts, tabs and lists in RefreshUI, so a control left unassigned
 * here has no behaviour there. After building, ShowBrushes is the one method here that runs again,
 * redrawing the brush switches from the window's flags.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.DevTools;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Scene;

// The tools lie in one card along the foot of the screen, so the area stays in view above them: the type tabs and
// the placeables at the left, the grids and the brushes at the right, the window's actions along the bottom. The
// edited object's actions float on a card under the object.
public sealed partial class Window_PlacementUtils
{
    /// <summary>
    /// The content layer fills the screen, m_RTran_PlaceUtils is a zero-sized point inside it, and
    /// m_ActionsCard hangs from that point, so moving the point carries the card along.
    /// </summary>
    public Node? m_RTran_PlaceUtilsContent, m_RTran_PlaceUtils, m_ActionsCard;
    public UIButton? m_UIBtn_Yes, m_UIBtn_No, m_UIBtn_Rotation;
    /// <summary>
    /// Init binds the X pair to the first number of a nudge, the Y pair to the third and the Z pair
    /// to the second, so "Y+" sends (0, 0, 1).
    /// </summary>
    public UIButton? m_UIBtn_OffsetXNegative, m_UIBtn_OffsetXPositive, m_UIBtn_OffsetYNegative, m_UIBtn_OffsetYPositive,
        m_UIBtn_OffsetZNegative, m_UIBtn_OffsetZPositive;
    public UIButton? m_UIBtn_CopyIDToClipBoard, m_UIBtn_CopyGridIndexToClipBoard;
    public UIButton? m_UIBtn_CreateNewGrid, m_UIBtn_CreateNew, m_UIBtn_Exit, m_UIBtn_Export, m_UIBtn_Load;
    public UIButton? m_Tog_BuildBrush, m_Tog_EraserBrush;
    public Image? m_Tog_BuildBrushFace, m_Tog_EraserBrushFace;
    public Label? m_PPTxt_CurGridIndex, m_PPTxt_CurPlacementObjInsID, m_PPTxt_CurSelectGrid, m_PPTxt_NoPlaceables;
    public RecycledList? m_TV_AllGridInfo, m_TV_PlaceableObj;
    /// <summary>
    /// Empty until Placeables fills it; ReloadTabs stops at this array's length, so it does nothing
    /// before then.
    /// </summary>
    public Sol_PlaceableObjTag?[] m_TV_PlaceableObjTag = [];

    public static readonly Template Template = new(nameof(Window_PlacementUtils), Build);

    /// <summary>
    /// The tools card must hold the bottom row: four buttons of 140 with gaps of 10 take 590 of the
    /// 624.
    /// </summary>
    const float ToolsW = 624, ToolsH = 456, Pad = 14;
    /// <summary>
    /// ActionsLift is the gap between the followed point and the foot of the card above it.
    /// </summary>
    const float ActionsW = 344, ActionsH = 272, ActionsLift = 50;

    static Node Build()
    {
        var root = Kit.Box(nameof(Window_PlacementUtils), 0, 0).Fill();
        // The window component has to exist before the sections are built, because they write
        // their controls into it.
        var w = root.AddComponent(new Window_PlacementUtils());
        var content = Kit.Box("PlaceUtilsContent", 0, 0).Fill();
        w.m_RTran_PlaceUtilsContent = content;
        w.m_RTran_PlaceUtils = ObjectActions(w);
        content.With(w.m_RTran_PlaceUtils);
        // The object's card is drawn over the tools, so that it stays in reach when the object stands low.
        return root.With(Tools(w).Anchored(Anchor.Bottom).At(0, 8), content);
    }

    static Node Tools(Window_PlacementUtils w)
    {
        var card = Kit.Card(ToolsW, ToolsH);
        card.Name = "Tools";
        // A card swallows taps, so that a brush stroke never starts under the tools.
        card.GetComponent<Image>()!.RaycastTarget = true;
        // Offsets run right and up, so a section hung from the top needs a negative y to move
        // inward, and one hung from the right a negative x.
        return card.With(
            Placeables(w).Anchored(Anchor.TopLeft).At(Pad, -Pad),
            Grids(w).Anchored(Anchor.TopRight).At(-Pad, -Pad),
            Actions(w).Anchored(Anchor.Bottom).At(0, Pad));
    }

    static Node Placeables(Window_PlacementUtils w)
    {
        var ground = Sol_PlaceableObjTag.Template.Build();
        var building = Sol_PlaceableObjTag.Template.Build();
        // The order must match m_PlacementTypeL (Ground, then Building): ReloadTabs pairs tab and
        // type by index alone, so swapping one side would make each tab choose the other type.
        w.m_TV_PlaceableObjTag = [ground.GetComponent<Sol_PlaceableObjTag>(), building.GetComponent<Sol_PlaceableObjTag>()];
        var tabs = Kit.Row(8, ground, building);
        tabs.Name = "Tags";
        // The row height and the gap of 6 are given again to Kit.List below; change them together,
        // or the visible height no longer comes to four whole rows.
        var listH = Kit.ListHeight(4, Sol_PlaceableObj.Height, 6);
        var list = Kit.List(Sol_PlaceableObj.Width + 10, listH, Sol_PlaceableObj.Template, Sol_PlaceableObj.Height, out var table, 6);
        list.Name = "Placeables";
        w.m_TV_PlaceableObj = table;
        // ReloadPlaceables shows this text only while the list of placeables is empty.
        var none = Kit.Literal("没有可放置的对象", Sol_PlaceableObj.Width, 60, Theme.Body, TextStyle.Muted).Bind(out Label noneLabel);
        none.Name = "NoPlaceables";
        w.m_PPTxt_NoPlaceables = noneLabel;
        // The box is as high as the tabs, a gap of 8 and the list together; the list starts at
        // that same tab height plus 8, and the empty text lies 32 below the list's top.
        return Kit.Box("Left", Sol_PlaceableObj.Width + 10, Sol_PlaceableTagHeight + 8 + listH).With(
            tabs.Anchored(Anchor.TopLeft).At(0, 0),
            list.Anchored(Anchor.TopLeft).At(0, -(Sol_PlaceableTagHeight + 8)),
            none.Anchored(Anchor.Top).At(0, -(Sol_PlaceableTagHeight + 40)));
    }

    const float Sol_PlaceableTagHeight = Sol_PlaceableObjTag.Height;

    static Node Grids(Window_PlacementUtils w)
    {
        const float colW = Sol_EditPlacementGridInfo.Width;
        // Starts blank; RefreshGridUI writes the edited grid's ID into it.
        var current = Kit.Literal("", colW, 36, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label currentLabel);
        w.m_PPTxt_CurSelectGrid = currentLabel;
        current.Name = "CurSelectGrid";
        var listH = Kit.ListHeight(2, Sol_EditPlacementGridInfo.Height, 6);
        var list = Kit.List(colW, listH, Sol_EditPlacementGridInfo.Template, Sol_EditPlacementGridInfo.Height, out var table, 6);
        list.Name = "Grids";
        w.m_TV_AllGridInfo = table;
        var newGrid = DevPopParts.Button(ButtonKind.Plain, "Btn_CreateNewGrid", "新网格", colW, 56, out var createGrid);
        w.m_UIBtn_CreateNewGrid = createGrid;
        // The brushes' out parameters are the window's own fields, so no assignment follows as it
        // does for the buttons made with locals.
        var build = Brush("Tog_BuildBrush", "建造笔刷", out w.m_Tog_BuildBrush, out w.m_Tog_BuildBrushFace);
        var eraser = Brush("Tog_EraserBrush", "橡皮擦", out w.m_Tog_EraserBrush, out w.m_Tog_EraserBrushFace);
        var column = Kit.Column(8, current, list, newGrid, build, eraser);
        column.Name = "Right";
        return column;
    }

    // A brush is a switch with its name beside it; the whole line takes the tap.
    static Node Brush(string name, string caption, out UIButton? button, out Image? face)
    {
        // The button is made on the line itself, not on the switch, which is only a picture at its
        // right end.
        var line = Kit.Sprite(name, "inset_panel", Sol_EditPlacementGridInfo.Width, 52);
        button = Kit.MakeButton(line);
        var label = Kit.Literal(caption, 150, 40, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft);
        var toggle = Kit.Sprite("Switch", "toggle_off", 64, 36);
        // The image goes back to the caller because ShowBrushes later changes its face;
        // "toggle_off" agrees with brush flags that start false.
        face = toggle.GetComponent<Image>();
        return line.With(label.Anchored(Anchor.Left).At(14, 0), toggle.Anchored(Anchor.Right).At(-12, 0));
    }

    static Node Actions(Window_PlacementUtils w)
    {
        // The four buttons reach the window through locals and one tuple assignment, whose two
        // sides must keep the same order, or a button gets another's click handler.
        var row = Kit.Row(10,
            DevPopParts.Button(ButtonKind.Confirm, "Btn_CreateNew", "创建", 140, 64, out var create),
            DevPopParts.Button(ButtonKind.Plain, "Btn_Load", "加载", 140, 64, out var load),
            DevPopParts.Button(ButtonKind.Reward, "Btn_Export", "导出", 140, 64, out var export),
            DevPopParts.Button(ButtonKind.Danger, "Btn_Exit", "退出", 140, 64, out var exit));
        row.Name = "Actions";
        (w.m_UIBtn_CreateNew, w.m_UIBtn_Load, w.m_UIBtn_Export, w.m_UIBtn_Exit) = (create, load, export, exit);
        return row;
    }

    // A point that follows the edited object, with the card of its actions standing over it.
    static Node ObjectActions(Window_PlacementUtils w)
    {
        var confirm = Kit.Row(8,
            DevPopParts.Button(ButtonKind.Confirm, "Btn_Yes", "确定", 100, 56, out var yes),
            DevPopParts.Button(ButtonKind.Danger, "Btn_No", "删除", 100, 56, out var no),
            DevPopParts.Button(ButtonKind.Plain, "Btn_Rotation", "旋转", 100, 56, out var turn));
        confirm.Name = "Confirm";
        (w.m_UIBtn_Yes, w.m_UIBtn_No, w.m_UIBtn_Rotation) = (yes, no, turn);
        // Six buttons of 52 with gaps of 4 take 332 of the card's 344, so a wider button or gap
        // would soon overrun the card.
        var nudges = Kit.Row(4,
            Nudge("Btn_OffsetXNegative", "X-", out w.m_UIBtn_OffsetXNegative), Nudge("Btn_OffsetXPositive", "X+", out w.m_UIBtn_OffsetXPositive),
            Nudge("Btn_OffsetYNegative", "Y-", out w.m_UIBtn_OffsetYNegative), Nudge("Btn_OffsetYPositive", "Y+", out w.m_UIBtn_OffsetYPositive),
            Nudge("Btn_OffsetZNegative", "Z-", out w.m_UIBtn_OffsetZNegative), Nudge("Btn_OffsetZPositive", "Z+", out w.m_UIBtn_OffsetZPositive));
        nudges.Name = "Nudges";
        // Both fact lines start blank and are 320 wide, the same as the row of two copy buttons
        // below (156 + 8 + 156).
        var cell = Kit.Literal("", ActionsW - 24, 26, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label cellLabel);
        w.m_PPTxt_CurGridIndex = cellLabel;
        cell.Name = "CurGridIndex";
        var id = Kit.Literal("", ActionsW - 24, 26, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).Bind(out Label idLabel);
        w.m_PPTxt_CurPlacementObjInsID = idLabel;
        id.Name = "CurPlacementObjInsID";
        var facts = Kit.Column(2, cell, id);
        facts.Name = "Facts";
        var copies = Kit.Row(8,
            SmallButton(ButtonKind.Plain, "Btn_CopyID", "复制ID", 156, 50, out var copyID),
            SmallButton(ButtonKind.Plain, "Btn_CopyGridIndex", "复制格子", 156, 50, out var copyCell));
        copies.Name = "Copies";
        (w.m_UIBtn_CopyIDToClipBoard, w.m_UIBtn_CopyGridIndexToClipBoard) = (copyID, copyCell);
        var card = Kit.Card(ActionsW, ActionsH, false, Kit.Column(8, confirm, nudges, facts, copies).At(0, 0));
        card.GetComponent<Image>()!.RaycastTarget = true;
        w.m_ActionsCard = card;
        // The box has no size, so its position is a single point; the card's bottom edge is fixed
        // 50 above it, which leaves the object itself in view.
        return Kit.Box("PlaceUtils", 0, 0).With(card.Anchored(Anchor.Bottom).At(0, ActionsLift));
    }

    /// <summary>
    /// Its out parameter is nullable like the window's fields, so ObjectActions can pass a field
    /// straight in, while SmallButton's is not, hence the local between them.
    /// </summary>
    static Node Nudge(string name, string caption, out UIButton? button)
    {
        var node = SmallButton(ButtonKind.Plain, name, caption, 52, 50, out var b);
        button = b;
        return node;
    }

    // A button too small for the kit's caption margins: its caption fills the face.
    static Node SmallButton(ButtonKind kind, string name, string caption, float w, float h, out UIButton button) =>
        Kit.ButtonWith(kind, name, w, h, out button, Kit.Literal(caption, w - 10, h - 14, Theme.Body, TextStyle.OnColor));

    /// <summary>
    /// Both switches are redrawn together because turning one brush on puts the other down, so a
    /// single tap can change two faces.
    /// </summary>
    void ShowBrushes()
    {
        PlacementEditorCell.ShowSwitch(m_Tog_BuildBrushFace, m_BuildBrushOn);
        PlacementEditorCell.ShowSwitch(m_Tog_EraserBrushFace, m_EraserBrushOn);
    }
}
