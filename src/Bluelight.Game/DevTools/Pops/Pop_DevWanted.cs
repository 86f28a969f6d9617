using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.DevTools;

/// <summary>Developers' pop listing every wanted criminal: confirming one makes it the criminal being hunted.</summary>
public sealed class Pop_DevWanted : DevRowsPop<WantedCfgsItem, Sol_DevWantedCell>
{
    public Template m_Sol_DevWantedCell = Sol_DevWantedCell.Template;
    public List<WantedCfgsItem>? m_WantedCfgL => m_RowL;

    public static readonly Template Template = new(nameof(Pop_DevWanted), () => BuildFrame<Pop_DevWanted>("开启指定通缉令", Sol_DevWantedCell.Template, Sol_DevWantedCell.Height));

    public static Pop_DevWanted? Open() => PopMgr.Instance.Open<Pop_DevWanted>(null, true);

    protected override IEnumerable<WantedCfgsItem> ReadRows() => GameDataMgr.WantedCfgs?.GetListCopy() ?? [];

    protected override void OnRowConfirmed(Sol_DevWantedCell cell, WantedCfgsItem row)
    {
        GameDataMgr._WantedUserData?.StartTargetWanted(row);
        Close();
    }
}

/// <summary>A wanted criminal's row: its place in the order, its ID and its gang member.</summary>
public sealed class Sol_DevWantedCell : DevRowCell<WantedCfgsItem>
{
    public const float Height = 110;
    public Label? m_PPTxt_Order, m_PPTxt_WantedID, m_PPTxt_Member;
    public WantedCfgsItem? wantedCfg => Row;

    public static readonly Template Template = new(nameof(Sol_DevWantedCell), () =>
    {
        var root = BuildCard<Sol_DevWantedCell>(Height, "开启", out var cell, out var order, out var id, out var member);
        (cell.m_PPTxt_Order, cell.m_PPTxt_WantedID, cell.m_PPTxt_Member) = (order, id, member);
        return root;
    });

    protected override void Refresh()
    {
        if (Row is not { } row) return;
        // Named by its row, so that tools tell the rows apart.
        Node.Name = row.ID;
        m_PPTxt_Order!.Text = "第" + row.Order + "个通缉犯";
        m_PPTxt_WantedID!.Text = "ID " + row.ID;
        m_PPTxt_Member!.Text = "成员 " + row.GangsMebID;
    }
}
