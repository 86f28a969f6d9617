/*
 * Asks for the measures of a new placement grid, checks them and has the grid manager create it.
 * Build makes the widgets and stores them in the pop's fields, Init attaches the handlers, and
 * SetInitData hands over the manager and the callbacks, which has to happen before the create
 * button can work. A tap on that button reads the fields again, stops at the first refusal, and
 * otherwise creates the grid, reports its ID, enters place mode on it and closes the pop.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.DevTools;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Scene;

/// <summary>The editor's pop that makes a new grid: a name, a width and length in world units, a height and the edge
/// of a cell. The grid has as many cells as cover the width and length.</summary>
public sealed class Pop_PlacementCreateGrid : PopBase
{
    public InputField? m_Inpt_GridName, m_Inpt_GridSizeX, m_Inpt_GridSizeY, m_Inpt_Height, m_Inpt_CellUnit;
    public Label? m_PPTxt_Tips;
    public UIButton? m_UIBtn_Create, m_UIBtn_Close;
    public string m_GridID = "";
    /// <summary>
    /// These starting values match the texts that Build puts in the fields. Change them together,
    /// because TakeFields reads the texts back and would override a different default here.
    /// </summary>
    public int m_GridSizeX = 100, m_GridSizeY = 100;
    public float m_Height, m_Unit = 1f;
    public PlacementGridMgr? m_PlacementGridMgr;
    public Action<string>? m_OnCreateSucCall;
    public Action? m_OnCreateFailedCall;

    public static readonly Template Template = new(nameof(Pop_PlacementCreateGrid), Build);

    /// <summary>
    /// Opens with null data, so the caller must follow with SetInitData on the pop it gets; the
    /// result can be null.
    /// </summary>
    public static Pop_PlacementCreateGrid? Open() => PopMgr.Instance.Open<Pop_PlacementCreateGrid>(null, true);

    /// <summary>
    /// Without a manager a tap on create gets no grid, so no callback runs and the pop stays open.
    /// Either callback may be null.
    /// </summary>
    public void SetInitData(PlacementGridMgr mgr, Action<string>? onCreated, Action? onFailed) =>
        (m_PlacementGridMgr, m_OnCreateSucCall, m_OnCreateFailedCall) = (mgr, onCreated, onFailed);

    public override void Init(object? data)
    {
        base.Init(data);
        // The name is stored untrimmed here; TakeFields trims it before it is checked or used.
        m_Inpt_GridName.SetOnEndEdit(t => m_GridID = t);
        m_Inpt_GridSizeX.SetOnEndEdit(t => m_GridSizeX = t.ToInt(0));
        m_Inpt_GridSizeY.SetOnEndEdit(t => m_GridSizeY = t.ToInt(0));
        m_Inpt_Height.SetOnEndEdit(t => m_Height = t.ToFloat(0));
        m_Inpt_CellUnit.SetOnEndEdit(t => m_Unit = t.ToFloat(0));
        m_UIBtn_Create.SetOnClick(OnUIBtn_CreateClick);
        // Closing by this button counts as not creating, so it reports failure. The create path
        // calls Close directly and so does not trigger that callback.
        m_UIBtn_Close.SetOnClick(() =>
        {
            Close();
            m_OnCreateFailedCall?.Invoke();
        });
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Removes the refusal left from an earlier attempt.
        if (m_PPTxt_Tips is { } tips) tips.Text = "";
    }

    // A tap on the button may come before a field has ended its edit, so the fields are read once more.
    void TakeFields()
    {
        // The name is taken even when empty, so that a cleared field is refused and a name of
        // spaces becomes empty too. The number fields below are skipped while empty and keep the
        // value held so far.
        if (m_Inpt_GridName is { } name) m_GridID = name.Text.Trim();
        if (m_Inpt_GridSizeX is { Text.Length: > 0 } x) m_GridSizeX = x.Text.ToInt(0);
        if (m_Inpt_GridSizeY is { Text.Length: > 0 } y) m_GridSizeY = y.Text.ToInt(0);
        if (m_Inpt_Height is { Text.Length: > 0 } h) m_Height = h.Text.ToFloat(0);
        if (m_Inpt_CellUnit is { Text.Length: > 0 } u) m_Unit = u.Text.ToFloat(0);
    }

    public void OnUIBtn_CreateClick()
    {
        TakeFields();
        if (Refusal() is { } refusal)
        {
            if (m_PPTxt_Tips is { } tips) tips.Text = refusal;
            return;
        }
        // Runs after Refusal, which guarantees a finite unit above zero for the division in
        // CellsFor. A width of 100 with a unit of 3 gives 33.3, rounded up to 34 cells that reach
        // 102. When no grid comes back the pop stays open and no callback runs.
        if (m_PlacementGridMgr?.CreateGrid(m_GridID, CellsFor(m_GridSizeX, m_GridSizeY, m_Unit), m_Unit, m_Height, false) is not { } grid) return;
        // The owner learns the new ID before the grid enters place mode.
        m_OnCreateSucCall?.Invoke(m_GridID);
        grid.EntryPlaceMode(null);
        Close();
    }

    /// <summary>The cells along each side: as many as cover the width and length, the last one reaching past.</summary>
    public static (int X, int Y) CellsFor(int width, int length, float unit) =>
        ((int)MathF.Ceiling(width / unit), (int)MathF.Ceiling(length / unit));

    /// <summary>
    /// Gives the first rule that is broken, or null when all hold. It judges the pop's fields and
    /// not the widgets, so TakeFields has to run first.
    /// </summary>
    string? Refusal()
    {
        if (m_GridID.Length == 0) return "网格名称不能为空";
        // With no manager there are no known names, so the name counts as free here.
        if (m_PlacementGridMgr?.placementGridKeyL.Contains(m_GridID) ?? false) return "网格名称已被使用";
        if (m_GridSizeX < 1) return "网格宽度至少为1";
        if (m_GridSizeY < 1) return "网格长度至少为1";
        // NaN passes the comparison with zero, and an infinite unit would give 100 / infinity = 0
        // cells, so finiteness is asked as well.
        if (m_Unit <= 0 || !float.IsFinite(m_Unit)) return "单个网格尺寸比需大于0m";
        return null;
    }

    static Node Build()
    {
        // The root fills its parent while the visible frame is a child of it; handlers are left to
        // Init.
        var root = Kit.Box(nameof(Pop_PlacementCreateGrid), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PlacementCreateGrid());
        var fields = Kit.Column(10,
            Field("Inpt_GridName", "网格名称", "", out pop.m_Inpt_GridName),
            Field("Inpt_GridSizeX", "宽度(m)", "100", out pop.m_Inpt_GridSizeX),
            Field("Inpt_GridSizeY", "长度(m)", "100", out pop.m_Inpt_GridSizeY),
            Field("Inpt_Height", "高度(m)", "0", out pop.m_Inpt_Height),
            Field("Inpt_CellUnit", "格子尺寸(m)", "1", out pop.m_Inpt_CellUnit));
        var tips = Kit.Literal("", 460, 36, Theme.Body, TextStyle.OnPaper).Bind(out Label tipsLabel);
        tips.Name = "Tips";
        pop.m_PPTxt_Tips = tipsLabel;
        tipsLabel.Color = Theme.Danger;
        var create = DevPopParts.Button(ButtonKind.Confirm, "Btn_Create", "创建", 220, 76, out var createButton);
        pop.m_UIBtn_Create = createButton;
        var frame = DevPopParts.Frame("新建网格", 540, 640, out pop.m_UIBtn_Close,
            fields.Anchored(Anchor.Top).At(0, -16), tips.Anchored(Anchor.Bottom).At(0, 104), create.Anchored(Anchor.Bottom).At(0, 16));
        // The opening tween is given the frame, not the root that fills the parent.
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    // A caption at the left and its field at the right; the field starts with the pop's own value.
    static Node Field(string name, string caption, string value, out InputField? input)
    {
        var field = DevPopParts.NameField(260, out input, caption, 64);
        field.Name = name;
        if (input is not null) input.Text = value;
        var label = Kit.Literal(caption, 180, 64, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft);
        var row = Kit.Row(12, label, field);
        // Drops the five characters of "Inpt_", so the row of "Inpt_Height" is named "Height". A
        // name shorter than five characters would throw.
        row.Name = name[5..];
        return row;
    }
}
