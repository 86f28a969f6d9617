using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>
/// The goods exchange: one cell per slot of the exchange table, each with its offer of the day, and the time left
/// until the offers change. The shop's record rolls the offers on a new day; the group only shows them.
/// </summary>
public sealed class ShopGoodsItemGroup : GroupBase
{
    public Label? m_ResetTimerTxt;
    public Node? m_RTran, m_Body;
    public List<Shop_Goods_Item> GoodsItems = new();

    public static ShopGoodsItemGroup Build(int cells)
    {
        var node = ShopLook.Section(nameof(ShopGoodsItemGroup), "cash_crate", "Window_IAPShop_1014", out var body, out _);
        var group = node.AddComponent(new ShopGoodsItemGroup { m_RTran = node, m_Body = body });
        body.With(K.Literal("", ShopLook.PageWidth - 40, 34, Theme.Body, TextStyle.Muted).Into(out group.m_ResetTimerTxt).Anchored(Anchor.Top).At(0, 0));
        for (var i = 0; i < cells; i++)
        {
            var cell = Shop_Goods_Item.Build("Shop_Goods_Item_" + (i + 1));
            body.With(cell.Node);
            group.GoodsItems.Add(cell);
        }
        group.Relayout();
        return group;
    }

    /// <summary>Fills the cells from the exchange table, each with its slot's offer of today.</summary>
    public void Open()
    {
        var rows = GameDataMgr.ShopExcItemCfgs?.GetListCopy() ?? [];
        for (var i = 0; i < rows.Count && i < GoodsItems.Count; i++) GoodsItems[i].SetData(rows[i]);
        // A slot beyond the table's rows has no offer to show.
        for (var i = rows.Count; i < GoodsItems.Count; i++) GoodsItems[i].Node.SetActive(false);
    }

    /// <summary>Shows the first three offers by the first row's unlock and the rest by the second's, and lays them
    /// out; a cell with no offer stays hidden.</summary>
    public void ShowRows(bool row1, bool row2)
    {
        for (var i = 0; i < GoodsItems.Count; i++)
            if (GoodsItems[i]._excItemCfgsItem is not null) GoodsItems[i].Node.SetActive(i < 3 ? row1 : row2);
        Relayout();
    }

    /// <summary>The cell of an exchange row, or null.</summary>
    public Shop_Goods_Item? GetTargetCfgCellItem(string rowID) => GoodsItems.FirstOrDefault(c => c._excItemCfgsItem?.ID == rowID);

    /// <summary>Places the shown cells under the count-down and sizes the section to them.</summary>
    public void Relayout()
    {
        if (m_Body is null) return;
        const float timer = 40;
        var cells = GoodsItems.Select(c => c.Node).ToList();
        var height = ShopLook.Grid(cells, 3, Shop_Goods_Item.W, Shop_Goods_Item.H);
        foreach (var cell in cells.Where(c => c.ActiveSelf)) cell.Rect().AnchoredPosition += new System.Numerics.Vector2(0, -timer);
        ShopLook.SetHeight(Node, timer + height);
    }

    protected override void OnEnable() => StartRoutine(IResetCountDown(), "IResetCountDown");

    IEnumerator IResetCountDown()
    {
        var second = new WaitSeconds(1);
        while (true)
        {
            if (m_ResetTimerTxt is not null) m_ResetTimerTxt.Text = "Window_Shop_1004".ToLanguageFormat(TimeHelper.FormatTime1(Tools.GetNow24OverTimeStamp(), true));
            yield return second;
        }
    }
}
