using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>
/// The frame the case, search and wanted pops share: a list of one table's rows, re-read at every opening, whose
/// cells each confirm their own row.
/// </summary>
public abstract class DevRowsPop<TRow, TCell> : PopBase, IDevPop where TRow : class where TCell : DevRowCell<TRow>
{
    public UIButton? m_UIBtn_Close;
    public RecycledList? m_TV_Content;
    public List<TRow>? m_RowL;

    /// <summary>The rows of the pop's table, in table order.</summary>
    protected abstract IEnumerable<TRow> ReadRows();

    /// <summary>What a confirmed row does.</summary>
    protected abstract void OnRowConfirmed(TCell cell, TRow row);

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Close.SetOnClick(Close);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_RowL = [.. ReadRows()];
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        if (m_TV_Content is not { } list) return;
        list.BindCell = (node, index) => setCellData(node.GetComponent<TCell>()!, index);
        list.Count = numberOfCellsInTableView();
        list.RefreshCells();
    }

    public int numberOfCellsInTableView() => m_RowL?.Count ?? 0;

    public void setCellData(TCell cell, int index)
    {
        if (m_RowL is not { } rows || index < 0 || index >= rows.Count) return;
        cell.Fill(rows[index], tableCellTouched);
    }

    public void tableCellTouched(DevRowCell<TRow> cell)
    {
        if (cell is TCell mine && mine.Row is { } row) OnRowConfirmed(mine, row);
    }

    /// <summary>The pop's tree: a framed list of cells of one template.</summary>
    protected static Node BuildFrame<TPop>(string caption, Template cell, float cellHeight) where TPop : DevRowsPop<TRow, TCell>, new()
    {
        var root = Kit.Box(typeof(TPop).Name, 0, 0).Fill();
        var pop = root.AddComponent(new TPop());
        var list = Kit.List(540, Kit.ListHeight(6, cellHeight, 10), cell, cellHeight, out var table, 10);
        pop.m_TV_Content = table;
        var frame = DevPopParts.Frame(caption, 600, Kit.DialogHeight(Kit.ListHeight(6, cellHeight, 10) + 20), out pop.m_UIBtn_Close,
            list.Anchored(Anchor.Top).At(0, -10));
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}

/// <summary>A cell of a <see cref="DevRowsPop{TRow, TCell}"/>: it shows its row and confirms it with its button.</summary>
public abstract class DevRowCell<TRow> : SolBase where TRow : class
{
    public UIButton? m_UIBtn_MakeSure;
    Action<DevRowCell<TRow>>? _touched;
    bool _wired;

    public TRow? Row { get; private set; }

    public void Fill(TRow row, Action<DevRowCell<TRow>> touched)
    {
        if (!_wired)
        {
            _wired = true;
            m_UIBtn_MakeSure.SetOnClick(() => _touched?.Invoke(this));
            OnWire();
        }
        (Row, _touched) = (row, touched);
        Refresh();
    }

    /// <summary>Binds what else the cell listens to, once.</summary>
    protected virtual void OnWire() { }

    protected abstract void Refresh();

    public const float Width = 520;

    /// <summary>A card with the row's name, ID and scene at its left and the confirm button at its right. The ID and the
    /// scene say what they are, so neither reads as a text that failed to look up.</summary>
    protected static Node BuildCard<TCellType>(float height, string confirm, out TCellType cell, out Label name, out Label id, out Label res, params Node[] extra)
        where TCellType : DevRowCell<TRow>, new()
    {
        var root = Kit.Card(Width, height);
        root.Name = typeof(TCellType).Name;
        cell = root.AddComponent(new TCellType());
        var textWidth = Width - 170 - extra.Sum(e => e.Rect().SizeDelta.X + 10);
        var nameText = Kit.Literal("", textWidth, 32, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out name);
        var idText = Kit.Literal("", textWidth, 26, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).Bind(out id);
        var resText = Kit.Literal("", textWidth, 26, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).Bind(out res);
        var texts = Kit.Column(0, nameText, idText, resText).Anchored(Anchor.Left).At(18, 0);
        var button = DevPopParts.Button(ButtonKind.Confirm, "Btn_MakeSure", confirm, 130, 70, out var sure);
        cell.m_UIBtn_MakeSure = sure;
        return root.With([texts, Kit.Row(10, [.. extra, button]).Anchored(Anchor.Right).At(-12, 0)]);
    }
}
