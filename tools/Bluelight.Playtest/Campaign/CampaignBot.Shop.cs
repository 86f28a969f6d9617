using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.UI;

namespace Bluelight.Playtest.Campaign;

// The shop's exchanges, as a player who pays no real money uses them: once a visit, while no call waits, the shop is
// opened and every offer that is free, paid by a stand-in ad, or paid with gems in hand is taken, the day's supplies
// first and then the cash for an ad. What a card says it costs and what the top bar says is in hand decide.
sealed partial class CampaignBot
{
    bool m_InShop;
    int m_ShopVisitSeen = -1;
    int m_Visit;
    int m_ShopTaps;
    bool m_CashInSight;
    // Taps in one look at the shop, at most: a few offers, each with its confirm.
    const int MostShopTaps = 24;

    /// <summary>Exchanges taken over the run.</summary>
    public int ShopBuys { get; private set; }

    bool GoToShop()
    {
        if (m_ShopVisitSeen == m_Visit || !OnCityPage(out _) || FindActive<Window_Main>() is not { } main) return false;
        if (main.m_Tran_IAPLock is { ActiveInHierarchy: true } || !main.m_UIBtn_IAPShop.IsAlive() || AnswerableCallWaits()) return false;
        // A station visit that is due comes first: out of the border town with its income in hand, the shop's cash
        // on top of it came to more than ten minutes of income held before the bot reached the station.
        if (m_Now >= m_NextStationVisit && Forces is { } forces && WantsStation(forces)) return false;
        m_ShopVisitSeen = m_Visit;
        m_ShopTaps = 0;
        m_CashInSight = false;
        return m_InShop = hands.Tap(Shown(main.m_UIBtn_IAPShop));
    }

    /// <summary>In the shop with nothing over it: the next offer worth taking, else back to the city.</summary>
    bool WorkShop()
    {
        if (!m_InShop || TopPop() is not null || FindActive<Window_Main>() is not { curPageType: EWindowMainPageType.IAPShop } main) return false;
        if (FindActive<Window_IAPShop>() is not { } shop) return false;
        if (++m_ShopTaps <= MostShopTaps && !AnswerableCallWaits())
        {
            // The supplies tab brings the day's offers into sight first, as it does for a player.
            if (m_ShopTaps == 1 && hands.Tap(Shown(shop.m_UIBtn_Goods))) return true;
            var goods = shop.Node.GetComponentsInChildren<Shop_Goods_Item>(includeInactive: false)
                .FirstOrDefault(o => o.Node.ActiveInHierarchy && o.canBuy && o._shopConfirm is { } offer && Payable(offer.useGoodsId, offer.useGoodsPrice));
            if (goods is not null) return hands.Tap(Shown(goods.m_UIBtn_Buy)) || hands.ScrollToward(shop.m_Scrr_Map?.Node, goods.Node);
            var cash = m_CashTakenVisit == m_Visit ? null : shop.Node.GetComponentsInChildren<Shop_Money_Item>(includeInactive: false)
                .FirstOrDefault(o => o.Node.ActiveInHierarchy && GameDataMgr.ShopExcMoneyCfgs?.GetConfig(o.excMoneyID) is { UseGoodsID.Length: 0 });
            if (cash is not null && !m_CashInSight)
            {
                m_CashInSight = true;
                if (hands.Tap(Shown(shop.m_UIBtn_Money))) return true;
            }
            if (cash is not null)
            {
                m_CashTakenVisit = m_Visit;
                // A player who has just taken a pile of cash goes to spend it: the station comes before the office.
                // Out of the border town with its income in hand, the cash took it past ten minutes of income while
                // the bot looked in at the office first.
                m_NextStationVisit = 0;
                return hands.Tap(Shown(cash.m_UIBtn_Buy)) || hands.ScrollToward(shop.m_Scrr_Map?.Node, cash.Node);
            }
        }
        m_InShop = false;
        return hands.Tap(main.m_UIBtn_City?.Node);
    }

    // The cash for an ad is taken once a visit: it pays a couple of minutes of income.
    int m_CashTakenVisit = -1;

    /// <summary>Free, an ad, or gems the top bar shows enough of.</summary>
    static bool Payable(string goods, string price) =>
        goods.Length == 0 || (goods == Bag.Diamond.GoodsID && long.TryParse(price, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) && Bag.Diamond.Count.ToLong(0) >= n);

    /// <summary>The confirmation of an offer the bot chose in the shop: paid; any other is closed.</summary>
    bool ConfirmShopBuy(Pop_ShopConfirmBuy pop)
    {
        if (!m_InShop || Shown(pop.m_UIBtn_Pay) is not { } pay) return Close(pop);
        ShopBuys++;
        Features.Note("did:exchange");
        return hands.Tap(pay);
    }

    /// <summary>A stand-in ad plays: the player watches it to its end.</summary>
    static bool AdPlaying() => UIMgr.Instance?.m_RootCanvas?.Node.Find(Bluelight.Game.Ads.AdStandInPanel.NodeName) is { ActiveInHierarchy: true };

    /// <summary>Each visit counts anew for the shop.</summary>
    void NewVisit()
    {
        m_Visit++;
        NewEventVisit();
    }
}
