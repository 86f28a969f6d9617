using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Player;

/// <summary>A handle on one goods: its row, its live bag entry, its texts, and adding, taking and setting its amount.</summary>
public sealed class BagItemOperation
{
    public readonly string m_GoodsID;
    public InBagItemCfgsItem? m_GoodsConfig { get; private set; }

    /// <summary>The bag's own entry object, so its amount is always the current one.</summary>
    public InBagItemUserDataArgs? item { get; private set; }

    public BagItemOperation(string id)
    {
        m_GoodsID = id;
        LoadDataRequire();
    }

    void LoadDataRequire()
    {
        m_GoodsConfig = GameDataMgr.InBagItemCfgs?.GetConfig(m_GoodsID);
        item = GameDataMgr._InBagItemUserData?.FindBagItemData(m_GoodsID);
    }

    public string GoodsID => m_GoodsID;
    public string ItemName => m_GoodsConfig is { } row ? row.NameID.ToLanguage() : "";
    public string IconRes => m_GoodsConfig?.IconResName ?? "";
    public bool IsBigNumber => m_GoodsConfig?.IsBigNumberCheck() == true;
    public bool IsGoodsTag(EGoodsTag tag) => m_GoodsConfig?.IsGoodsTag(tag) == true;
    public bool IsPoliceDebris => IsGoodsTag(EGoodsTag.PoliceDebris);
    public bool IsRandomDebris => IsGoodsTag(EGoodsTag.RandomDebris);
    public bool IsPoliceCard => IsGoodsTag(EGoodsTag.PoliceCard);
    public bool IsRaffleTicket => IsGoodsTag(EGoodsTag.RaffleTicket);
    public bool IsExpBookProp => IsGoodsTag(EGoodsTag.ExpBookProp);
    public bool IsMoneyProp => IsGoodsTag(EGoodsTag.MoneyProp);

    public string Count => item?.Amount ?? "0";

    /// <summary>The store limit. Screens should not need it, so every read is logged.</summary>
    public string TotalStoreCount
    {
        get
        {
            Log.e("非法调用物品最大存储容量");
            return m_GoodsConfig?.GetStoreLimit() ?? "0";
        }
    }

    public bool Add(string count) => Bag.Record?.AddItemAmount(m_GoodsID, count) == true;
    public bool Release(string count) => Bag.Record?.ReleaseItemAmount(m_GoodsID, count) == true;
    public bool SetCount(string count) => Bag.Record?.SetItemAmountValue(m_GoodsID, count) == true;

    /// <summary>The goods icon followed by the number, for the rich-text widget.</summary>
    public string GetGoodsRichText(string num) => "<Sprite=" + IconRes + "/>" + num;

    /// <summary>The description; props that pay income or experience books show what they are worth now.</summary>
    public string Des
    {
        get
        {
            if (m_GoodsConfig is not { } row) return "";
            if (row.ItemType != nameof(EBagItemType.Prop)) return row.DescriptionID.ToLanguage();
            BigNumber value;
            switch (row.BagItemAffectType)
            {
                case "MoneyProp":
                    var interval = GameDataMgr.GameSettings?.data?.CARwdIntv ?? 0;
                    var perPayout = GameObserverMgr.Instance.OnlineObserver.CalculateBasePerPlaceRwd();
                    value = interval > 0 ? perPayout * (60f / interval) : BigNumber.zero;
                    break;
                case "ExpBookProp":
                    var passLv = GameDataMgr._TrainUserData?.GetPassLv() ?? 0;
                    value = GameDataMgr.TrainFightCfgs?.GetRewardExpBookPerMin(passLv) ?? BigNumber.zero;
                    break;
                default:
                    return row.DescriptionID.ToLanguage();
            }
            // Without a minutes entry the prop is worth nothing, and says so rather than guessing a length.
            var minutes = row.PropAffectParms.Count > 0 ? row.PropAffectParms[0].ToLong(0) : 0;
            return row.DescriptionID.ToLanguageFormat((value * minutes).FloorToInt().ToShown());
        }
    }
}
