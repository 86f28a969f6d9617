using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DevTools;

/// <summary>Developers' pop listing every case row: confirming one puts that case on the city map at once.</summary>
public sealed class Pop_DevCase : DevRunRowPop<CaseCfgsItem, Sol_DevCaseCell>
{
    public Template m_Sol_DevCaseCell = Sol_DevCaseCell.Template;
    public List<CaseCfgsItem>? m_CaseCfgL => m_RowL;

    public static readonly Template Template = new(nameof(Pop_DevCase), () => BuildFrame<Pop_DevCase>("案件", Sol_DevCaseCell.Template, Sol_DevCaseCell.Height));

    public static Pop_DevCase? Open() => DevPopLayer.Open<Pop_DevCase>();

    protected override IEnumerable<CaseCfgsItem> ReadRows() => GameDataMgr.CaseCfgs?.GetListCopy() ?? [];

    // Counted as a new waiting call, as one the timer brings; a case the observer cannot make closes the pop all the same.
    protected override void Run(CaseCfgsItem row) => GameObserverMgr.Instance.CaseObserver?.TrySpawnCase(row, "", true);
}

/// <summary>A case row: its name, its ID and its crime scene.</summary>
public sealed class Sol_DevCaseCell : DevRunRowCell<CaseCfgsItem>
{
    public const float Height = 110;
    public Label? m_PPTxt_Name => m_First;
    public Label? m_PPTxt_CaseID => m_Second;
    public Label? m_PPTxt_ResName => m_Third;
    public CaseCfgsItem? caseCfg => Row;

    public static readonly Template Template = new(nameof(Sol_DevCaseCell), () => BuildRunCard<Sol_DevCaseCell>(Height, "生成"));

    protected override string RowID(CaseCfgsItem row) => row.ID;

    protected override (string, string, string) Lines(CaseCfgsItem row) => (row.NameID.ToLanguage(), "ID " + row.ID, "场景 " + row.CrimePfbRes);
}
