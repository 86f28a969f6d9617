using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.DevTools;

/// <summary>
/// A developer pop of one table's rows where confirming a row runs it on the game at once and closes the pop, so the
/// developer sees the result: the case and wanted pops.
/// </summary>
public abstract class DevRunRowPop<TRow, TCell> : DevRowsPop<TRow, TCell> where TRow : class where TCell : DevRunRowCell<TRow>
{
    /// <summary>What the confirmed row does to the game.</summary>
    protected abstract void Run(TRow row);

    protected sealed override void OnRowConfirmed(TCell cell, TRow row)
    {
        Run(row);
        Close();
    }
}

/// <summary>A row of a <see cref="DevRunRowPop{TRow, TCell}"/>: named by its row's ID, with three lines about it.</summary>
public abstract class DevRunRowCell<TRow> : DevRowCell<TRow> where TRow : class
{
    protected Label? m_First, m_Second, m_Third;

    /// <summary>The row's ID, which names the cell, so that tools tell the rows apart.</summary>
    protected abstract string RowID(TRow row);

    /// <summary>The cell's three lines: a name, the ID and one more thing about the row.</summary>
    protected abstract (string first, string second, string third) Lines(TRow row);

    protected static Node BuildRunCard<TCellType>(float height, string confirm) where TCellType : DevRunRowCell<TRow>, new()
    {
        var root = BuildCard<TCellType>(height, confirm, out var cell, out var first, out var second, out var third);
        (cell.m_First, cell.m_Second, cell.m_Third) = (first, second, third);
        return root;
    }

    protected sealed override void Refresh()
    {
        if (Row is not { } row) return;
        Node.Name = RowID(row);
        var (first, second, third) = Lines(row);
        m_First!.Text = first;
        m_Second!.Text = second;
        m_Third!.Text = third;
    }
}
