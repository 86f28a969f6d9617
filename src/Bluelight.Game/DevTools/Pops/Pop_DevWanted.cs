/*
 * Starts the hunt for a chosen wanted criminal. The pop supplies the rows, the frame and the
 * action to its generic base, DevRunRowPop, while the cell supplies the row's ID and three lines
 * of text to DevRunRowCell. Neither class keeps data of its own: the typed properties only give
 * names to what the bases hold.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.DevTools;

/// <summary>Developers' pop listing every wanted criminal: confirming one makes it the criminal being hunted.</summary>
public sealed class Pop_DevWanted : DevRunRowPop<WantedCfgsItem, Sol_DevWantedCell>
{
    public Template m_Sol_DevWantedCell = Sol_DevWantedCell.Template;
    public List<WantedCfgsItem>? m_WantedCfgL => m_RowL;

    public static readonly Template Template = new(nameof(Pop_DevWanted), () => BuildFrame<Pop_DevWanted>("开启指定通缉令", Sol_DevWantedCell.Template, Sol_DevWantedCell.Height));

    public static Pop_DevWanted? Open() => DevPopLayer.Open<Pop_DevWanted>();

    /// <summary>
    /// An unloaded table yields an empty sequence, not null, so the base can go through it either
    /// way.
    /// </summary>
    protected override IEnumerable<WantedCfgsItem> ReadRows() => GameDataMgr.WantedCfgs?.GetListCopy() ?? [];

    /// <summary>
    /// Does nothing while there is no wanted user data.
    /// </summary>
    protected override void Run(WantedCfgsItem row) => GameDataMgr._WantedUserData?.StartTargetWanted(row);
}

/// <summary>A wanted criminal's row: its place in the order, its ID and its gang member.</summary>
public sealed class Sol_DevWantedCell : DevRunRowCell<WantedCfgsItem>
{
    public const float Height = 110;
    public Label? m_PPTxt_Order => m_First;
    public Label? m_PPTxt_WantedID => m_Second;
    public Label? m_PPTxt_Member => m_Third;
    public WantedCfgsItem? wantedCfg => Row;

    public static readonly Template Template = new(nameof(Sol_DevWantedCell), () => BuildRunCard<Sol_DevWantedCell>(Height, "开启"));

    protected override string RowID(WantedCfgsItem row) => row.ID;

    /// <summary>
    /// The three texts come in the order name line, ID line, member line; an Order of 3 reads
    /// "第3个通缉犯" in the first.
    /// </summary>
    protected override (string, string, string) Lines(WantedCfgsItem row) => ("第" + row.Order + "个通缉犯", "ID " + row.ID, "成员 " + row.GangsMebID);
}
