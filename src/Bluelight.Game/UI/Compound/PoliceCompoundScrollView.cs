using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Compound;

/// <summary>One compound kind in the carousel.</summary>
public sealed record PCScrollViewCellData(PoliceCompoundCfgsItem cfgsItem);

/// <summary>What the carousel's cells share: the chosen entry and what a tap on a cell does.</summary>
public sealed class PCScrollViewContext
{
    public int SelectedIndex = -1;
    public Action<int>? OnCellClicked;
}

/// <summary>A compound kind's card: its quality's half-length back and its title, framed when chosen.</summary>
public sealed class Sol_CompoundCardInfoCell : Component
{
    public const float W = 132, H = 150;

    public Node? root;
    public UIButton? uiButton;
    public Image? qualityImage, image;
    public Label? message;
    public float currentPosition;

    public static Node Build(int index, out Sol_CompoundCardInfoCell cell)
    {
        var node = K.Sprite("Kind_" + index, "card", W, H);
        node.AddComponent(new LayoutElement { PreferredWidth = W, PreferredHeight = H });
        cell = node.AddComponent(new Sol_CompoundCardInfoCell { root = node });
        cell.uiButton = K.MakeButton(node);
        var back = K.Sprite("Quality", "portrait_back", W - 16, H - 48).Anchored(Anchor.Top).At(0, -8).BindTo(out cell.qualityImage);
        var badge = PoliceUI.Icon("officer_card", 64, "Badge").Anchored(Anchor.Top).At(0, -24).BindTo(out cell.image);
        var title = K.Literal("", W - 12, 34, Theme.Small, TextStyle.OnPaper).Anchored(Anchor.Bottom).At(0, 6).BindTo(out cell.message);
        var frame = K.Sprite("Chosen", "card_selected", W + 10, H + 10).Hidden();
        return node.With(frame, back, badge, title);
    }

    public void Show(PCScrollViewCellData data, bool chosen)
    {
        PoliceUI.SetSprite(qualityImage, GameDataMgr.PoliceQualityCfgs?.GetConfig(data.cfgsItem.QualityID)?.HalfBodyBgRes);
        // The cell names the quality only; the kind's full title is shown once, under the row.
        if (message is not null) message.Text = GameDataMgr.PoliceQualityCfgs?.GetConfig(data.cfgsItem.QualityID)?.Name.ToLanguage() ?? "";
        root?.Find("Chosen")?.SetActiveTry(chosen);
    }
}

/// <summary>
/// The row of compound kinds at the top of the pop. Every kind fits side by side, so choosing one needs no
/// scrolling; the chosen one is framed and the listener hears of each change.
/// </summary>
public sealed class PoliceCompoundScrollView : Component
{
    public readonly PCScrollViewContext Context = new();
    readonly List<Sol_CompoundCardInfoCell> _cells = [];
    List<PCScrollViewCellData> _entries = [];
    Node? _line;

    public event Action<int>? OnSelectionChanged;

    public static Node Build(float w, out PoliceCompoundScrollView view)
    {
        var node = K.Box("scrollView", w, Sol_CompoundCardInfoCell.H + 10);
        view = node.AddComponent(new PoliceCompoundScrollView());
        view._line = K.Row(12);
        return node.With(view._line);
    }

    public void UpdateData(List<PCScrollViewCellData> entries)
    {
        _entries = entries;
        Context.OnCellClicked = SelectCell;
        for (var i = _cells.Count; i < entries.Count; i++)
        {
            var index = i;
            _line!.With(Sol_CompoundCardInfoCell.Build(i, out var cell));
            cell.uiButton.SetOnClick(() => Context.OnCellClicked?.Invoke(index));
            _cells.Add(cell);
        }
        Refresh();
    }

    /// <summary>Chooses a kind by a tap.</summary>
    public void SelectCell(int index) => Select(index);

    /// <summary>Chooses a kind when the pop first opens.</summary>
    public void SelectCellInit(int index) => Select(index);

    void Select(int index)
    {
        if (index < 0 || index >= _entries.Count || index == Context.SelectedIndex) return;
        Context.SelectedIndex = index;
        Refresh();
        OnSelectionChanged?.Invoke(index);
    }

    void Refresh()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].Node.SetActiveTry(i < _entries.Count);
            if (i < _entries.Count) _cells[i].Show(_entries[i], i == Context.SelectedIndex);
        }
    }
}
