/*
 * Lays out one row of goods cells for the developers' goods grid. InitData is called each time the
 * list binds the row: it makes the cells that are still missing, fills one for each goods and
 * hides the rest. The cells stay in _solDevAddGoodsList between calls, so a row builds no more
 * cells than its longest filling needed.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.DevTools;

/// <summary>One row of the goods pop's grid: up to four goods cells, made on first need and reused.</summary>
public sealed class Sol_DevAddGoodsLayout : SolBase
{
    public const float Height = 130;

    public Template Sol_DevAddGoods = DevTools.Sol_DevAddGoods.Template;
    public Node? Tran_Content;
    public List<InBagItemCfgsItem> inBagItemCfgsItems = new();
    public string curSelectGoods = "";
    readonly List<Sol_DevAddGoods> _solDevAddGoodsList = new();

    public IReadOnlyList<Sol_DevAddGoods> Cells => _solDevAddGoodsList;

    public static readonly Template Template = new(nameof(Sol_DevAddGoodsLayout), () =>
    {
        // Four cells of 120 and the three gaps of 12 between them: 480 + 36 = 516.
        var root = Kit.Box(nameof(Sol_DevAddGoodsLayout), Sol_DevAddGoods_Width * Pop_DevAddGoods.PerRow + Gap * 3, Height);
        var row = root.AddComponent(new Sol_DevAddGoodsLayout());
        var content = Kit.Box("Content", 0, 0).Fill();
        content.Name = "Content";
        row.Tran_Content = content;
        return root.With(content);
    });

    const float Sol_DevAddGoods_Width = DevTools.Sol_DevAddGoods.Size, Gap = 12;

    public void InitData(List<InBagItemCfgsItem> goods, string selected, Action<Sol_DevAddGoods> touched)
    {
        (inBagItemCfgsItems, curSelectGoods) = (goods, selected);
        for (var i = 0; i < goods.Count; i++)
        {
            // As i rises by one and each missing cell is added at once, equality is enough to
            // catch the first index without a cell.
            if (i == _solDevAddGoodsList.Count)
            {
                // Cells stand 132 apart, at 0, 132, 264 and 396, so the fourth ends at 516, the
                // row's full width.
                var made = Sol_DevAddGoods.Instantiate(Tran_Content!).Anchored(Anchor.Left).At(i * (Sol_DevAddGoods_Width + Gap), 0);
                _solDevAddGoodsList.Add(made.GetComponent<Sol_DevAddGoods>()!);
            }
            var cell = _solDevAddGoodsList[i];
            cell.Node.SetActive(true);
            cell.InitData(goods[i], selected, touched);
        }
        // A row that held 4 goods and now gets 1 hides cells 1 to 3, which would otherwise still
        // show the former goods.
        for (var i = goods.Count; i < _solDevAddGoodsList.Count; i++) _solDevAddGoodsList[i].Node.SetActive(false);
    }
}
