using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>One shelf of the bag: five slots side by side.</summary>
public sealed class Pop_Bag_GoodsCell : Component
{
    public const float H = Pop_Bag_GoodsCell_Sol.Size;

    public readonly List<Pop_Bag_GoodsCell_Sol> list = [];

    public static readonly Template Template = new(nameof(Pop_Bag_GoodsCell), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_Bag_GoodsCell), Pop_Bag.PerRow * (Pop_Bag_GoodsCell_Sol.Size + 8), H);
        var cell = root.AddComponent(new Pop_Bag_GoodsCell());
        var slots = Enumerable.Range(0, Pop_Bag.PerRow).Select(Pop_Bag_GoodsCell_Sol.Build).ToArray();
        cell.list.AddRange(slots.Select(s => s.GetComponent<Pop_Bag_GoodsCell_Sol>()!));
        return root.With(K.Row(8, slots));
    }

    /// <summary>Gives slot i the i-th goods of the row; a missing row leaves every slot empty.</summary>
    public void SetData(List<InBagItemUserDataArgs?>? goods)
    {
        for (var i = 0; i < list.Count; i++) list[i].SetData(goods is not null && i < goods.Count ? goods[i] : null);
    }
}

/// <summary>One slot of a shelf: its empty background, and the goods with its amount when one lies there.</summary>
public sealed class Pop_Bag_GoodsCell_Sol : Component
{
    public const float Size = 104;

    public Node? bgImgGo;
    public GoodsTemplate? goodsTemplate;
    public InBagItemUserDataArgs? data;
    RedDot? _dot;

    public static Node Build(int index)
    {
        var root = K.Box("Slot" + index, Size, Size);
        var sol = root.AddComponent(new Pop_Bag_GoodsCell_Sol());
        sol.bgImgGo = K.Sprite("Bg", "inset_panel", Size, Size, Theme.Rule);
        var goods = GoodsTemplate.Build(Size - 6);
        sol.goodsTemplate = goods.GetComponent<GoodsTemplate>();
        sol.goodsTemplate!.AddClick(sol.OnTap);
        sol._dot = goods.AddComponent(new RedDot { _RedDotKey = RedDotTypes.Office_Bag_Item, target = sol.goodsTemplate.m_RedDot });
        return root.With(sol.bgImgGo, goods.Hidden());
    }

    public void SetData(InBagItemUserDataArgs? record)
    {
        data = record;
        Node.Name = record is null ? "Slot" : "Slot_" + record.ID;
        if (goodsTemplate is null) return;
        goodsTemplate.Node.SetActiveTry(record is not null);
        if (record is null) return;
        goodsTemplate.Init(record.ID).SetCanShowRedDot().ShowAmount(record.Amount).RefreshGoodsInfoUI();
        if (_dot is not null) _dot.Tag = record.ID;
    }

    /// <summary>Pieces go to the compound, props to their use, everything else to its description.</summary>
    public void OnTap()
    {
        if (data is null) return;
        var goods = Bag.GetGoods(data.ID);
        if (goods.IsPoliceDebris) Pop_BagDebrisCompound.Open()?.SetData(data);
        else if (goods.m_GoodsConfig?.ItemType == nameof(Data.EBagItemType.Prop)) Pop_BagPropUse.Open(data.ID);
        else Pop_BagNoUse.Open()?.SetData(data);
    }
}
