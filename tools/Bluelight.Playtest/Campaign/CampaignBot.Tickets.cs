using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Playtest.Campaign;

// The recruitment desk the office's ticket badge led to: the offers whose price reads in tickets the bag holds are
// drawn, the best officers' offer first, as many at once as the confirm's second button takes. Gems are kept: an
// offer priced in gems because its tickets ran out is passed over.
sealed partial class CampaignBot
{
    // Set by the tap on the badged desk; the desk that opens then is drawn from.
    bool m_DrawTickets;
    // Set by the tap on an offer drawn with tickets: its confirm draws as many as it offers.
    bool m_DrawingTickets;

    /// <summary>Tickets drawn at the desk over the run, by the bot's own taps.</summary>
    public int TicketsDrawn { get; private set; }

    bool DrawTickets(Pop_Recruit pop)
    {
        var asked = m_DrawTickets;
        m_DrawTickets = false;
        if (!asked || TicketOffer(pop) is not { } offer) return Close(pop);
        return m_DrawingTickets = hands.Tap(offer);
    }

    // The open offer priced in a ticket the bag holds, the highest quality first (the offers stand in that order
    // from the bottom: the street offer, then the elite).
    static Bluelight.Engine.Node? TicketOffer(Pop_Recruit pop) =>
        (pop.m_RecruitPoliceItemGroup?.CellItems ?? [])
            .Where(c => c.Node.ActiveInHierarchy && SystemUnlockHelper.CheckIsUnlock(c.Node, false) && PricedInHeldTickets(c.cfgId))
            .OrderByDescending(c => GameDataMgr.ShopRecruitPoliceCfgs?.GetConfig(c.cfgId)?.QualityID.Max() ?? "")
            .Select(c => Shown(c.buyBtn)).FirstOrDefault(b => b is not null);

    // What the offer's price line reads: its ticket with the count held before it.
    static bool PricedInHeldTickets(string offer) =>
        GameDataMgr.ShopRecruitPoliceCfgs?.GetConfig(offer) is { } row
        && Bag.GetGoods(row.UseGoodsID) is { IsRaffleTicket: true } ticket && ticket.Count.ToLong(0) >= row.UsePrice.ToLong(1);

    bool ConfirmTicketDraw(Pop_PoliceConfirmBuy pop)
    {
        m_DrawingTickets = false;
        if (pop.onePayGoods is not { } price || !Bag.GetGoods(price.GetGoodsID()).IsRaffleTicket) return Close(pop);
        var many = pop.tenBtnObj is { ActiveInHierarchy: true } ? Shown(pop.rightBtn) : null;
        var draws = many is not null ? pop.tenCanLotteryCount : 1;
        if (!hands.Tap(many ?? Shown(pop.lBtn))) return Close(pop);
        TicketsDrawn += draws;
        return true;
    }

    /// <summary>The drawn cards: each new officer shown is taken on with the button under him, then the draw is left
    /// by its Ok once the cards have turned (the buttons wait until then; a draw again would spend more).</summary>
    bool TakeRecruits(Pop_ShopPoliceLotteryCard pop) =>
        hands.Tap(ButtonNamed(pop.Node, "Btn_NextNew", "newPoliceBtn") ?? ButtonNamed(pop.Node, "Btn_Ok"));
}
