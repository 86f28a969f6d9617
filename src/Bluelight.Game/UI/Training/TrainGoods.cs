using Bluelight.Engine;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Training;

/// <summary>The goods rows of the training pops: one widget per goods with its amount, reused, surplus hidden.</summary>
public static class TrainGoods
{
    public const float Size = 96;

    public static void Show(IEnumerable<(string ID, string Amount)> goods, List<GoodsTemplate> cells, Template template, Node? content)
    {
        if (content is null) return;
        var used = 0;
        foreach (var (id, amount) in goods)
        {
            if (cells.Count <= used) cells.Add(template.Instantiate(content).Prefer(Size, Size).GetComponent<GoodsTemplate>()!);
            var cell = cells[used++];
            cell.Node.SetActive(true);
            cell.Init(id).ShowAmount(amount).RefreshGoodsInfoUI();
        }
        for (var i = used; i < cells.Count; i++) cells[i].Node.SetActive(false);
    }
}
