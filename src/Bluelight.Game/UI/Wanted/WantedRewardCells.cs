using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Wanted;

/// <summary>
/// The rewards of a wanted criminal, each its picture with its amount under it. Money and diamonds stand on no tile,
/// so the goods widget's own corner amount would be drawn over the picture itself. Cells are made as needed and kept.
/// </summary>
sealed class WantedRewardCells(float size)
{
    const float AmountHeight = 30;
    readonly List<GoodsTemplate> _goods = new();
    readonly List<Label> _amounts = new();

    /// <summary>The goods widgets made so far; those not in use are hidden.</summary>
    public IReadOnlyList<GoodsTemplate> Goods => _goods;

    public void Show(Node parent, IEnumerable<(string goodsID, string amount)> rewards)
    {
        var used = 0;
        foreach (var (goodsID, amount) in rewards)
        {
            var goods = Cell(parent, used);
            goods.Init(goodsID).ShowAmount(amount).RefreshGoodsInfoUI();
            _amounts[used++].Text = goods.ShownAmount;
            goods.HideAmount();
        }
        for (var i = used; i < _goods.Count; i++) SetShown(i, false);
    }

    GoodsTemplate Cell(Node parent, int index)
    {
        while (_goods.Count <= index)
        {
            var goods = GoodsTemplate.Build(size, clickShowsInfo: true).Prefer(size, size);
            var amount = Kit.Kit.Literal("", size + 40, AmountHeight, Theme.Number, TextStyle.OnPaper);
            amount.Name = "Amount";
            var cell = Kit.Kit.Column(2, goods, amount);
            cell.Name = "Reward";
            parent.AddChild(cell);
            _goods.Add(goods.GetComponent<GoodsTemplate>()!);
            _amounts.Add(amount.GetComponent<Label>()!);
        }
        SetShown(index, true);
        return _goods[index];
    }

    // The widget itself is hidden with its cell, so a caller that asks which goods are shown reads the widget.
    void SetShown(int index, bool shown)
    {
        _goods[index].Node.SetActiveTry(shown);
        _goods[index].Node.Parent?.SetActiveTry(shown);
    }
}
