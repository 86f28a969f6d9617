using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>One goods of the grid: its icon on a card that lights while it is the selected one; the pop names the
/// selected goods under the grid.</summary>
public sealed class Sol_DevAddGoods : SolBase
{
    public const float Size = 120;

    public Node? PPImg_Select;
    public GoodsTemplate? Goods_Templete;
    public UIButton? UIBtn_Select;
    public InBagItemCfgsItem? item;
    public string curSelect = "";
    Action<Sol_DevAddGoods>? _touched;

    public static readonly Template Template = new(nameof(Sol_DevAddGoods), () =>
    {
        var root = Kit.Box(nameof(Sol_DevAddGoods), Size, Size);
        var cell = root.AddComponent(new Sol_DevAddGoods());
        var mark = Kit.Sprite("Select", "card_selected", Size, Size).Hidden();
        var goods = GoodsTemplate.Build(Size - 24);
        (cell.PPImg_Select, cell.Goods_Templete) = (mark, goods.GetComponent<GoodsTemplate>());
        cell.UIBtn_Select = cell.Goods_Templete!.m_UIBtn;
        return root.With(mark, goods.At(0, 0));
    });

    public void InitData(InBagItemCfgsItem goods, string selected, Action<Sol_DevAddGoods> touched)
    {
        (item, curSelect, _touched) = (goods, selected, touched);
        Node.Name = goods.ID;
        PPImg_Select?.SetActive(goods.ID == selected);
        Goods_Templete?.AddClick(OnSelect);
        Goods_Templete?.Init(goods.ID).RefreshGoodsInfoUI().HideAmount();
    }

    // A tap picks the goods; a tap on the goods already picked does what the icon does anywhere else.
    void OnSelect()
    {
        if (item is null) return;
        if (item.ID != curSelect) _touched?.Invoke(this);
        else Goods_Templete?.OpenNoUse();
    }
}
