using System.Globalization;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI;

/// <summary>
/// A badge that counts raffle tickets: shown while its key is on, with the number of tickets of its goods tag the
/// bag holds ("99+" past 99), so the recruitment desk says how many draws wait there.
/// </summary>
public sealed class RedDot_ShopRaffleTicket : RedDot
{
    public Label? m_PPText_Amount;
    /// <summary>The goods tag whose goods are counted.</summary>
    public int m_GoodsTag;

    protected override void OnStart()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnGoodsCountChanged);
        base.OnStart();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDestroy()
    {
        MEventCentre.RemoveListener(this);
        base.OnDestroy();
    }

    void OnGoodsCountChanged(OnGoodsCountChanged_Args args)
    {
        if (GameDataMgr.InBagItemCfgs?.GetConfig(args.m_ID)?.IsGoodsTag(m_GoodsTag) == true) Refresh();
    }

    /// <summary>Writes the count of tickets held.</summary>
    public void Refresh()
    {
        if (m_PPText_Amount is null)
        {
            Log.w(GetType().FullName, "需要一个文本组件显示数量");
            return;
        }
        m_PPText_Amount.Text = Shown(Count(m_GoodsTag));
    }

    /// <summary>The tickets of a goods tag in the bag, each goods' amount read as a whole number (none when absent).</summary>
    public static long Count(int goodsTag) =>
        (GameDataMgr.InBagItemCfgs?.GetTargetTagItems(goodsTag) ?? []).Sum(row => Bag.GetGoods(row.ID).Count.ToLong(0));

    public static string Shown(long count) => count > 99 ? "99+" : count.ToString(CultureInfo.InvariantCulture);
}
