/*
 * Shows the awards of a pack as a row of goods tiles, centred in their parent. Refresh drives the
 * class: it builds cells until there are enough, then gives each shown cell its entry through Init
 * and its tap handler through SetOnClick. The caller owns the cell list and passes the same one
 * each time, so surplus cells are hidden and kept for a longer list later.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop;

/// <summary>One award goods of a pack: its tile with the amount; a tap tells what it is.</summary>
public sealed class Sol_IAPShopAward : SolBase
{
    public const float Size = 92;

    public GoodsTemplate? m_Goods_Templete;
    public GoodsItemCfgs? goodsItemCfg;
    public Action<GoodsItemCfgs>? onClick;

    public static Sol_IAPShopAward Build()
    {
        var tile = GoodsTemplate.Build(Size);
        tile.Name = nameof(Sol_IAPShopAward);
        var cell = tile.AddComponent(new Sol_IAPShopAward { m_Goods_Templete = tile.GetComponent<GoodsTemplate>() });
        cell.m_Goods_Templete!.imageBox!.RaycastTarget = true;
        return cell;
    }

    public void Init(GoodsItemCfgs? entry)
    {
        // The entry is stored even when it is null; the tile then keeps its old picture, and
        // OnClick does nothing.
        goodsItemCfg = entry;
        if (entry is null || m_Goods_Templete is null) return;
        m_Goods_Templete.Init(entry.GoodsID).ShowAmount(entry.GoodsAmount).RefreshGoodsInfoUI();
    }

    public void SetOnClick(Action<GoodsItemCfgs> callback)
    {
        onClick = callback;
        // The tile is given OnClick, which reads the callback and the entry at the tap, so a
        // reused cell answers for the goods it shows now.
        m_Goods_Templete?.AddClick(OnClick);
    }

    public void OnClick()
    {
        if (goodsItemCfg is { } entry) onClick?.Invoke(entry);
    }

    /// <summary>Tells what a goods is: its information pop with the bag's record of it.</summary>
    public static void ShowGoodsInfo(GoodsItemCfgs entry)
    {
        if (GameDataMgr._InBagItemUserData?.FindBagItemData(entry.GoodsID) is { } record) Pop_BagNoUse.Open()?.SetData(record);
    }

    /// <summary>Lays <paramref name="awards"/> in a row under <paramref name="parent"/>, reusing the cells made before.</summary>
    public static void Refresh(Node parent, List<Sol_IAPShopAward> cells, IReadOnlyList<GoodsItemCfgs> awards, Action<GoodsItemCfgs> onClick)
    {
        while (cells.Count < awards.Count)
        {
            var cell = Build();
            parent.With(cell.Node);
            cells.Add(cell);
        }
        const float gap = 10;
        // Three awards take 3 * 92 + 2 * 10 = 296; Math.Max keeps the gaps at zero for an empty
        // list.
        var width = awards.Count * Size + Math.Max(0, awards.Count - 1) * gap;
        for (var i = 0; i < cells.Count; i++)
        {
            var shown = i < awards.Count;
            cells[i].Node.SetActive(shown);
            if (!shown) continue;
            cells[i].Init(awards[i]);
            cells[i].SetOnClick(onClick);
            // Positions are cell centres measured from the parent's middle: for three awards -148
            // + 46 = -102, then 0, then 102.
            cells[i].Node.Anchored(Anchor.Center).At(-width / 2 + Size / 2 + i * (Size + gap), 0);
        }
    }
}
