/*
 * Lists the save backups found on disk under one extra row at the top. InitData reads the folders
 * into m_UserDataBackUpNameL and ReloadList redraws from that list, so a change on disk shows only
 * after both have run in this order. OnOpen does the first and RefreshUI the second. The load and
 * delete work lies in the cells, which get this pop passed in so that they can refresh or close
 * it.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>Developers' pop listing the save backups: each can be loaded or deleted; the first row wipes the save.</summary>
public sealed class Pop_DevUserDataOptions : PopBase, IDevPop
{
    public UIButton? m_UIBtn_Close;
    public RecycledList? m_TV_UserDataList;
    public Template m_Sol_DevUserDataCell = Sol_DevUserDataCell.Template;
    /// <summary>
    /// Holds folder paths, not bare names: setCellData tests each with Directory.Exists and hands
    /// the cell only its last part.
    /// </summary>
    public readonly List<string> m_UserDataBackUpNameL = new();

    public static readonly Template Template = new(nameof(Pop_DevUserDataOptions), Build);

    public static Pop_DevUserDataOptions? Open() => DevPopLayer.Open<Pop_DevUserDataOptions>();

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        if (m_TV_UserDataList is { } list) list.BindCell = (node, index) => setCellData(node.GetComponent<Sol_DevUserDataCell>()!, index);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        InitData();
    }

    public override void RefreshUI(object? data) => ReloadList();

    public void InitData()
    {
        // Cleared first, as the list object is kept for the life of the pop and would otherwise
        // gather duplicates.
        m_UserDataBackUpNameL.Clear();
        m_UserDataBackUpNameL.AddRange(DevUserDataBackups.List());
    }

    /// <summary>
    /// One more than the backups, for row 0: 3 backups give 4 rows, and no backups still give 1.
    /// </summary>
    public int numberOfCellsInTableView() => m_UserDataBackUpNameL.Count + 1;

    /// <summary>Row 0 stands for "no backup"; row i for the backup i − 1 while its folder is still there.</summary>
    public void setCellData(Sol_DevUserDataCell cell, int index)
    {
        var name = "";
        if (index > 0 && index - 1 < m_UserDataBackUpNameL.Count && Directory.Exists(m_UserDataBackUpNameL[index - 1]))
            name = Path.GetFileName(m_UserDataBackUpNameL[index - 1]);
        cell.Init(name, this);
    }

    public void tableCellTouched(int index) { }

    public void ReloadList()
    {
        if (m_TV_UserDataList is not { } list) return;
        // The count is set ahead of the refresh, since the number of backups may have changed
        // since the last one.
        list.Count = numberOfCellsInTableView();
        list.RefreshCells();
    }

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_DevUserDataOptions), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_DevUserDataOptions());
        var list = Kit.List(520, 520, Sol_DevUserDataCell.Template, Sol_DevUserDataCell.Height, out pop.m_TV_UserDataList, 10);
        var frame = DevPopParts.Frame("读取存档", 580, 680, out pop.m_UIBtn_Close, list.Anchored(Anchor.Top).At(0, -10));
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}
