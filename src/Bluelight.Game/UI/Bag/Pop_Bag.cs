using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>
/// The bag: what the player owns of the main city's goods, five to a row, at least six rows so the shelves look
/// stocked even when nearly empty. A tap on a goods opens what can be done with it; the list reloads whenever a
/// use or a compound pop closes.
/// </summary>
public sealed partial class Pop_Bag : PopBase
{
    public const int PerRow = 5, MinRows = 6;

    public RecycledList? _tableView;

    /// <summary>The goods shown, split into rows of five, the last row padded with empty slots.</summary>
    public List<List<InBagItemUserDataArgs?>> bagItemll { get; private set; } = [];

    CallBack? _onRefBagNum;

    public static Pop_Bag? Open() => PopMgr.Instance.Open<Pop_Bag>();

    public override void Init(object? data)
    {
        if (_tableView is not null) _tableView.BindCell = BindRow;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _onRefBagNum ??= Reload;
        MEventCentre.AddListener(MEventType.OnRefBagNum, _onRefBagNum);
    }

    protected override void OnDisable()
    {
        if (_onRefBagNum is not null) MEventCentre.RemoveListener(MEventType.OnRefBagNum, _onRefBagNum);
        base.OnDisable();
    }

    public override void RefreshUI(object? data) => Reload();

    /// <summary>Reads the bag again and redraws every row.</summary>
    public void Reload()
    {
        bagItemll = Split(GameDataMgr._InBagItemUserData?.GetAllShowBagGoods(EGoodsTag.Main) ?? []);
        if (_tableView is null) return;
        _tableView.Count = Math.Max(MinRows, bagItemll.Count);
        _tableView.RefreshCells();
    }

    /// <summary>Rows of five; the last one padded with empty slots.</summary>
    public static List<List<InBagItemUserDataArgs?>> Split(List<InBagItemUserDataArgs> goods) =>
        goods.Chunk(PerRow).Select(row => row.Cast<InBagItemUserDataArgs?>().Concat(Enumerable.Repeat<InBagItemUserDataArgs?>(null, PerRow - row.Length)).ToList()).ToList();

    public int numberOfCellsInTableView() => Math.Max(MinRows, bagItemll.Count);

    void BindRow(Node node, int index)
    {
        if (node.GetComponent<Pop_Bag_GoodsCell>() is not { } row) return;
        // Recycled shelves move about in the list; a name by place keeps each one findable.
        node.Name = "Shelf_" + index;
        row.SetData(index < bagItemll.Count ? bagItemll[index] : null);
    }

    /// <summary>The slot showing the goods among the rows drawn now, or null.</summary>
    public Pop_Bag_GoodsCell_Sol? GetTargetGoodsCell(string goodsId)
    {
        if (_tableView is null) return null;
        foreach (var (_, node) in _tableView.LiveCells)
            if (node.GetComponent<Pop_Bag_GoodsCell>()?.list.FirstOrDefault(s => s.data?.ID == goodsId) is { } slot) return slot;
        return null;
    }
}
