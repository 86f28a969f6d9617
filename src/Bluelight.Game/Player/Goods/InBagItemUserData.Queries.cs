using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// Lists of what the bag holds, for the bag screen, the officer cards and the not-enough texts.
public sealed partial class InBagItemUserData
{
    /// <summary>Entries above zero, in list order.</summary>
    public List<InBagItemUserDataArgs> GetAllGoods() => LiveEntries.Where(e => e.entry.HasAny(e.row)).Select(e => e.entry).ToList();

    /// <summary>Entries above zero shown in the bag whose tags share a bit with the mask.</summary>
    public List<InBagItemUserDataArgs> GetAllShowBagGoods(EGoodsTag mask) =>
        LiveEntries.Where(e => e.row.IsShowInBag && (e.row.goodsTag & (int)mask) != 0 && e.entry.HasAny(e.row)).Select(e => e.entry).ToList();

    /// <summary>Entries above zero whose row carries every bit of the tag.</summary>
    public List<InBagItemUserDataArgs> GetAllCards(EGoodsTag tag) =>
        LiveEntries.Where(e => e.row.IsGoodsTag(tag) && e.entry.HasAny(e.row)).Select(e => e.entry).ToList();

    /// <summary>The summed amount of every experience-book prop.</summary>
    public long GetMainExpPropCount()
    {
        long sum = 0;
        foreach (var row in GameDataMgr.InBagItemCfgs?.GetListCopy() ?? [])
            if (row.IsGoodsTag(EGoodsTag.ExpBookProp))
                sum = GoodsAmount.SaturatingAdd(sum, GoodsAmount.Whole(FindBagItemData(row.ID)?.Amount));
        return sum;
    }

    /// <summary>The "not enough" text: the goods' name, its icon and the missing amount, written as every screen
    /// writes amounts (the check's own text of a sum can carry float noise, "303.99999").</summary>
    public string GetNotEnoughMsg(string id, string missing)
    {
        var goods = Bag.GetGoods(id);
        return "Shared_1006_F3".ToLanguageFormat(goods.ItemName.ToLanguage(), goods.IconRes, missing.ShownAmountText());
    }
}
