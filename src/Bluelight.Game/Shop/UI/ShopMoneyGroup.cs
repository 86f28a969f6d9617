using Bluelight.Engine;
using Bluelight.Game.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop;

/// <summary>The money exchange: one cell per row of the money table, side by side.</summary>
public sealed class ShopMoneyGroup : GroupBase
{
    public Node? m_RTran;
    public List<Shop_Money_Item> CellItems = new();

    // The cash pictures grow with the offer: a bag, a crate, a vault's worth.
    static readonly string[] Pictures = ["cash_bag", "cash_crate", "cash_vault"];

    public static ShopMoneyGroup Build()
    {
        var node = ShopLook.Section(nameof(ShopMoneyGroup), "cash", "Window_IAPShop_1015", out var body, out _);
        var group = node.AddComponent(new ShopMoneyGroup { m_RTran = node });
        var rows = Data.GameDataMgr.ShopExcMoneyCfgs?.GetListCopy() ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            var cell = Shop_Money_Item.Build(rows[i].ID, Pictures[Math.Min(i, Pictures.Length - 1)]);
            body.With(cell.Node);
            group.CellItems.Add(cell);
        }
        ShopLook.SetHeight(node, ShopLook.Grid(group.CellItems.Select(c => c.Node), 3, Shop_Money_Item.W, Shop_Money_Item.H));
        return group;
    }

    /// <summary>Redraws every offer: the amounts follow the city's income.</summary>
    public void Refresh()
    {
        foreach (var cell in CellItems) cell.SetData();
    }

    /// <summary>The cell of a money row, or null.</summary>
    public Shop_Money_Item? GetTargetCfgCellItem(string rowID) => CellItems.FirstOrDefault(c => c.excMoneyID == rowID);
}
