using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>
/// The in-game shop's save record: the day the exchange offers were last rolled, each exchange item's offer and
/// count, and each recruitment offer's guarantee counter and total of draws. The record rolls the day's offers
/// itself; the shop's screens only read them.
/// </summary>
public sealed class ShopUserData : BaseUserData<ShopUserData>
{
    public const string ExpRecruitID = "ShopPoliceRole_1004";

    public int totalDay;
    public List<ShopUserItemDataArgs> shopUserItems = new();
    public List<ShopPoliceItemDataArgs> shopPoliceItems = new();

    ShopUserItemDataArgs? Item(string ID) => shopUserItems.FirstOrDefault(i => i.ID == ID);

    /// <summary>Gives an exchange item a new offer and clears the day's count; announced only for an item seen before.</summary>
    public void ResetExcItem(string ID, string poolID)
    {
        if (Item(ID) is { } item)
        {
            item.BuyCount = 0;
            item.poolID = poolID;
            SaveData();
            MEventCentre.Broadcast(MEventType.OnShopExcItemDailyBuyNumChanged_Args, new OnShopExcItemDailyBuyNumChanged_Args(ID));
            return;
        }
        shopUserItems.Add(new ShopUserItemDataArgs { ID = ID, poolID = poolID });
        SaveData();
    }

    /// <summary>Draws every exchange slot's offer anew from its weighted pool, in table order, with its count of the
    /// day started afresh, and marks the roll as today's. A slot with an empty pool keeps what it has.</summary>
    public void RollExcItems()
    {
        foreach (var row in GameDataMgr.ShopExcItemCfgs?.GetListCopy() ?? []) RollExcItem(row);
        totalDay = Tools.GetTotalDay(true);
        SaveData();
    }

    /// <summary>Rolls the offers when the record was last rolled on an earlier day. Both the day's change and the
    /// first screen to read an offer ask, in either order at midnight, so the day's offers are rolled once: a second
    /// roll would change what the player just saw and hand back the takes already spent.</summary>
    public void RollExcItemsIfNewDay()
    {
        // A clock set back gives an earlier day, which is no new day: the spent takes stay spent.
        if (totalDay < Tools.GetTotalDay(true)) RollExcItems();
    }

    /// <summary>The slot's offer of today: a record last rolled on an earlier day rolls every slot first, and a slot
    /// whose recorded offer the table no longer has (or that has none yet) gets a new one.</summary>
    public ItemPoolItem? GetTodayExcItem(ShopExcItemCfgsItem row)
    {
        RollExcItemsIfNewDay();
        var id = GetExcItemPoolId(row.ID);
        // The last entry of that ID in pool order, as an edited table may repeat one.
        return (string.IsNullOrEmpty(id) ? null : row.ItemPool.LastOrDefault(e => e.ID == id)) ?? RollExcItem(row);
    }

    ItemPoolItem? RollExcItem(ShopExcItemCfgsItem row)
    {
        var pick = row.ItemPool.ToList()._GetRandElementByWeight(ExcDraws.Random);
        if (pick is not null) ResetExcItem(row.ID, pick.ID);
        return pick;
    }

    // The offers draw from a source of their own, made from the launch's seed: rolling them (at a new game's first
    // day, at each day change) then leaves every other draw of the game, the city's calls and its traffic, where it
    // was.
    sealed class ExcDraws
    {
        readonly GameRandom m_Random = Extend_Random.Branch("ShopExc");

        public static GameRandom Random => GameWorld.Launch.Own<ExcDraws>().m_Random;
    }

    public void AddExcItemNum(string ID)
    {
        if (Item(ID) is not { } item) return;
        item.BuyCount++;
        item.TotalCount++;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnShopExcItemDailyBuyNumChanged_Args, new OnShopExcItemDailyBuyNumChanged_Args(ID));
    }

    public int GetExcItemNum(string ID) => Item(ID)?.BuyCount ?? 0;
    public string? GetExcItemPoolId(string ID) => Item(ID)?.poolID;
    public int GetTotalExcItemNum(string ID) => Item(ID)?.TotalCount ?? 1;

    /// <summary>Whether the item's current offer can be taken for nothing today.</summary>
    public bool IsExcItemFree(string ID)
    {
        var count = GetExcItemNum(ID);
        var poolID = GetExcItemPoolId(ID);
        if (GameDataMgr.ShopExcItemCfgs?.GetConfig(ID)?.ItemPool.FirstOrDefault(p => p.ID == poolID) is not { } entry) return false;
        return count < entry.DailyMax && string.IsNullOrEmpty(entry.UseGoodsID) && count < (int.TryParse(entry.UsePrice, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var free) ? free : 0);
    }

    /// <summary>The counters of a recruitment offer, made (and saved) the first time they are asked for.</summary>
    public ShopPoliceItemDataArgs GetOrNew(string ID)
    {
        if (shopPoliceItems.LastOrDefault(i => i.ID == ID) is { } found) return found;
        var entry = new ShopPoliceItemDataArgs { ID = ID };
        shopPoliceItems.Add(entry);
        SaveData();
        return entry;
    }

    public int GetRecruitCount(string ID) => GetOrNew(ID).RecruitCount;

    public void AddRecruitCount(string ID, int count)
    {
        GetOrNew(ID).RecruitCount += count;
        SaveData();
    }

    public void ResetRecruitCount(string ID)
    {
        GetOrNew(ID).RecruitCount = 0;
        SaveData();
    }

    public void AddPoliceNum(string ID, int count)
    {
        if (shopPoliceItems.FirstOrDefault(i => i.ID == ID) is not { } entry) return;
        entry.TotalCount += count;
        SaveData();
    }

    public int GetTotalPoliceNum(string ID) => shopPoliceItems.FirstOrDefault(i => i.ID == ID)?.TotalCount ?? 0;

    /// <summary>
    /// The price of one draw of the experience offer: its base price, grown by its factor once for every officer
    /// recruited through it, in whole units. A price that is not "base;factor" is a content mistake and costs 0.
    /// </summary>
    public BigNumber GetShopPoliceRole_1004Price()
    {
        var parts = (GameDataMgr.ShopRecruitPoliceCfgs?.GetConfig(ExpRecruitID)?.UsePrice ?? "").Split(';');
        if (parts.Length != 2)
        {
            Log.e("经验招聘 错误的 物品消耗配置");
            return BigNumber.zero;
        }
        var price = new BigNumber(parts[0]);
        var n = GetTotalPoliceNum(ExpRecruitID);
        if (n > 0) price *= new BigNumber(parts[1]).Pow(n);
        return price.FloorToInt();
    }
}

public sealed class ShopUserItemDataArgs
{
    public string ID = "";
    public int BuyCount;
    public string poolID = "";
    public int TotalCount = 1;
}

public sealed class ShopPoliceItemDataArgs
{
    public string ID = "";
    public int RecruitCount;
    public int TotalCount;
}
