using System.Globalization;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>A goods and an amount: what prices and rewards are made of.</summary>
public interface IGoods
{
    string GetGoodsID();

    /// <summary>The amount as text: a whole number, or big-number text for big-number goods.</summary>
    string GetGoodsCount();
}

/// <summary>A plain goods-and-amount value.</summary>
public sealed class DefaultGoods : IGoods
{
    public readonly string goodsID;
    public string goodsCount { get; private set; }

    public DefaultGoods(string id, string count)
    {
        goodsID = id;
        goodsCount = count;
    }

    public DefaultGoods(string id, long count) : this(id, count.ToString(CultureInfo.InvariantCulture)) { }

    public string GetGoodsID() => goodsID;
    public string GetGoodsCount() => goodsCount;

    /// <summary>Adds the other amount to this one, in the number kind of this value's own goods row.</summary>
    public void Add(IGoods target)
    {
        var row = GameDataMgr.InBagItemCfgs?.GetConfig(goodsID);
        goodsCount = GoodsAmount.Add(row?.IsBigNumberCheck() == true, goodsCount, target.GetGoodsCount());
    }

    public override string ToString() => goodsID + " x" + goodsCount;
}
