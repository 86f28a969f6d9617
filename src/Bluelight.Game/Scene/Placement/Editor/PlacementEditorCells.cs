/*
 * Builds and fills the cards of the placement editor's lists: type tabs, grid rows and placeable
 * objects. Each Template builds its node tree once through Card and wires the clicks to the cell
 * instance, while SetData puts an entry and the owner's callbacks into the cell's fields. The
 * click handlers read those fields at the moment of the tap, so SetData must have run before a tap
 * can report anything. Selection is painted inside SetData, so a change of choice shows when the
 * cards are bound again. The placeable card also owns a live preview copy, which follows the
 * card's hiding and destruction.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DevTools;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Scene;

/// <summary>The cells of the editor's lists share a card that shows whether it is the one chosen.</summary>
public abstract class PlacementEditorCell : SolBase
{
    const string SelectArt = "card_selected", NotSelectArt = "card";

    public Image? m_PPImg_Bg;
    public UIButton? m_UIBtn;
    public Label? m_PPTxt;

    /// <summary>
    /// The out parameter lets the compiler infer T, which names the root and decides the component
    /// added to it. The label gets the width less 24 for margins and less textRoom, which the
    /// caller keeps free for its own widget at the right: a 290 wide card with a textRoom of 60
    /// leaves 206 for text.
    /// </summary>
    protected static Node Card<T>(float w, float h, out T cell, float textRoom = 0) where T : PlacementEditorCell, new()
    {
        var root = Kit.Sprite(typeof(T).Name, NotSelectArt, w, h);
        cell = root.AddComponent(new T());
        cell.m_PPImg_Bg = root.GetComponent<Image>();
        // The button sits on the root, so the whole card takes the tap and not just its label.
        cell.m_UIBtn = Kit.MakeButton(root);
        var text = Kit.Literal("", w - 24 - textRoom, h - 12, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label label);
        cell.m_PPTxt = label;
        root.With(text.Anchored(Anchor.Left).At(12, 0));
        return root;
    }

    /// <summary>
    /// Swaps the sprite of the card's background and stores nothing; whether a cell is chosen is
    /// known to the caller alone.
    /// </summary>
    protected void Paint(bool selected)
    {
        if (m_PPImg_Bg is { } bg) bg.Sprite = Theme.Sprite(selected ? SelectArt : NotSelectArt);
    }

    /// <summary>A switch's face: lit while on.</summary>
    public static void ShowSwitch(Image? face, bool on)
    {
        if (face is not null) face.Sprite = Theme.Sprite(on ? "toggle_on" : "toggle_off");
    }
}

/// <summary>A tab of a placement type, named by the type's member.</summary>
public sealed class Sol_PlaceableObjTag : PlacementEditorCell
{
    public const float Width = 141, Height = 54;
    public EPlacementType placementType;
    Action<EPlacementType>? _touched;

    public static readonly Template Template = new(nameof(Sol_PlaceableObjTag), () =>
    {
        var root = Card(Width, Height, out Sol_PlaceableObjTag cell);
        // Reads the type and callback through the cell at tap time, so a cell bound to another
        // type reports the new one. Before the first SetData the callback is null and the tap does
        // nothing.
        cell.m_UIBtn.SetOnClick(() => cell._touched?.Invoke(cell.placementType));
        return root;
    });

    public void SetData(EPlacementType type, EPlacementType current, Action<EPlacementType> touched)
    {
        (placementType, _touched) = (type, touched);
        Node.Name = "Tag_" + type;
        m_PPTxt!.Text = type.ToString();
        Paint(type == current);
    }
}

/// <summary>A grid of the manager: its ID, and a switch that is on while the grid shows.</summary>
public sealed class Sol_EditPlacementGridInfo : PlacementEditorCell
{
    public const float Width = 290, Height = 54;
    public string gridID = "";
    /// <summary>
    /// Starts as the owner's value from SetData and is then flipped by the switch itself, so the
    /// next SetData overwrites whatever the switch had set.
    /// </summary>
    public bool isShowGridObj;
    public Image? m_IsShowGridImg;
    public UIButton? m_UIBtn_Show;
    Action<string>? _touched;
    Action<string, bool>? m_OnIsShowGridObjStatusChanged;

    public static readonly Template Template = new(nameof(Sol_EditPlacementGridInfo), () =>
    {
        var root = Card(Width, Height, out Sol_EditPlacementGridInfo cell, textRoom: 60);
        var light = Kit.Sprite("Btn_Show", "toggle_off", 52, 30);
        cell.m_IsShowGridImg = light.GetComponent<Image>();
        cell.m_UIBtn_Show = Kit.MakeButton(light);
        root.With(light.Anchored(Anchor.Right).At(-12, 0));
        // The card and its switch are separate buttons with separate callbacks: the card reports
        // the grid ID, the switch reports the ID with its new state.
        cell.m_UIBtn.SetOnClick(() => cell._touched?.Invoke(cell.gridID));
        cell.m_UIBtn_Show.SetOnClick(() =>
        {
            // Flipped before the light and the callback, because both read the field: a grid that
            // was shown is reported as false.
            cell.isShowGridObj = !cell.isShowGridObj;
            cell.ShowLight();
            cell.m_OnIsShowGridObjStatusChanged?.Invoke(cell.gridID, cell.isShowGridObj);
        });
        return root;
    });

    public void SetData(string id, bool shown, bool chosen, Action<string> touched, Action<string, bool> showChanged)
    {
        (gridID, isShowGridObj, _touched, m_OnIsShowGridObjStatusChanged) = (id, shown, touched, showChanged);
        Node.Name = id;
        m_PPTxt!.Text = id;
        Paint(chosen);
        // Must come after the fields are set, since ShowLight takes its state from isShowGridObj
        // and not from a parameter.
        ShowLight();
    }

    void ShowLight() => ShowSwitch(m_IsShowGridImg, isShowGridObj);
}

/// <summary>A ground or building that can be placed: its name and level, and a picture of it at the right.</summary>
public sealed class Sol_PlaceableObj : PlacementEditorCell
{
    public const float Width = 290, Height = 62;
    const float PictureW = 88, PictureH = 56;
    public IPlaceableData? placeableData;
    public EPlacementType placementType;
    public Node? m_RTran_Content;
    public RawImage? m_RImg_Preview;
    /// <summary>
    /// Each card keeps a preview of its own for its whole life; SetData fills it, OnDisable clears
    /// it and OnDestroy releases it.
    /// </summary>
    readonly PlaceablePreview m_Preview = new();
    Action<IPlaceableData>? _touched;

    public PlacementObj? placementObjIns => m_Preview.placementObjIns;

    public static readonly Template Template = new(nameof(Sol_PlaceableObj), () =>
    {
        // The picture's 88 is taken from the text, which leaves 290 - 24 - 88 = 178 for the name
        // and level.
        var root = Card(Width, Height, out Sol_PlaceableObj cell, textRoom: PictureW);
        var content = Kit.Box("Content", PictureW, PictureH);
        cell.m_RTran_Content = content;
        var picture = Kit.Box("Preview", 0, 0).Fill();
        cell.m_RImg_Preview = picture.AddComponent(new RawImage { RaycastTarget = false });
        root.With(content.Anchored(Anchor.Right).At(-6, 0).With(picture));
        cell.m_UIBtn.SetOnClick(() =>
        {
            // A card with no entry bound yet has nothing to report, so its tap is dropped.
            if (cell.placeableData is { } data) cell._touched?.Invoke(data);
        });
        return root;
    });

    public void SetData(IPlaceableData data, IPlaceableData? selected, Camera? sceneCam, Action<IPlaceableData> touched)
    {
        // Must be worked out before the next line overwrites placeableData, or the entry would be
        // compared with itself. The live copy is asked for too, because a card that was hidden and
        // is bound again to the same entry still needs a new copy.
        var same = data == placeableData && placementObjIns.IsAlive();
        (placeableData, placementType, _touched) = (data, data.GetPlacementType(), touched);
        Node.Name = data.GetCfgID();
        m_PPTxt!.Text = data.GetName().ToLanguage() + "  Lv." + data.GetLv();
        Paint(data == selected);
        // A new entry's copy is made once; choosing another entry only repaints the cards.
        if (!same) m_Preview.Show(World, data, sceneCam, m_RImg_Preview, nameof(Window_PlacementUtils));
    }

    // A hidden card films nothing: its copy goes, and is made again when the card is bound next.
    protected override void OnDisable()
    {
        // Clears the picture along with the copy but keeps placeableData, which is why SetData
        // cannot go by the entry alone.
        m_Preview.Clear(m_RImg_Preview);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // Destruction ends the preview with Release instead of Clear, as the card will not be
        // bound again.
        m_Preview.Release(m_RImg_Preview);
        base.OnDestroy();
    }
}
