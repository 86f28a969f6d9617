using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DevTools;

/// <summary>Developers' pop listing every case row: confirming one puts that case on the city map at once.</summary>
public sealed class Pop_DevCase : DevRowsPop<CaseCfgsItem, Sol_DevCaseCell>
{
    public Template m_Sol_DevCaseCell = Sol_DevCaseCell.Template;
    public List<CaseCfgsItem>? m_CaseCfgL => m_RowL;

    public static readonly Template Template = new(nameof(Pop_DevCase), () => BuildFrame<Pop_DevCase>("案件", Sol_DevCaseCell.Template, Sol_DevCaseCell.Height));

    public static Pop_DevCase? Open() => PopMgr.Instance.Open<Pop_DevCase>(null, true);

    protected override IEnumerable<CaseCfgsItem> ReadRows() => GameDataMgr.CaseCfgs?.GetListCopy() ?? [];

    // Counted as a new waiting call, as one the timer brings; a case the observer cannot make closes the pop all the same.
    protected override void OnRowConfirmed(Sol_DevCaseCell cell, CaseCfgsItem row)
    {
        GameObserverMgr.Instance.CaseObserver?.TrySpawnCase(row, "", true);
        Close();
    }
}

/// <summary>A case row: its name, its ID and its crime scene.</summary>
public sealed class Sol_DevCaseCell : DevRowCell<CaseCfgsItem>
{
    public const float Height = 110;
    public Label? m_PPTxt_Name, m_PPTxt_CaseID, m_PPTxt_ResName;
    public CaseCfgsItem? caseCfg => Row;

    public static readonly Template Template = new(nameof(Sol_DevCaseCell), () =>
    {
        var root = BuildCard<Sol_DevCaseCell>(Height, "生成", out var cell, out var name, out var id, out var res);
        (cell.m_PPTxt_Name, cell.m_PPTxt_CaseID, cell.m_PPTxt_ResName) = (name, id, res);
        return root;
    });

    protected override void Refresh()
    {
        if (Row is not { } row) return;
        // Named by its row, so that tools tell the rows apart.
        Node.Name = row.ID;
        m_PPTxt_Name!.Text = row.NameID.ToLanguage();
        m_PPTxt_CaseID!.Text = "ID " + row.ID;
        m_PPTxt_ResName!.Text = "场景 " + row.CrimePfbRes;
    }
}
