using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Playtest.Campaign;

// The officers page, as a player uses it between calls: every few minutes, while no call waits for a free patrol, the
// player opens it and looks at the badges (the order is OfficerTurns'). A card of the first few (the best officers, who
// make the arrest line-up) whose badge says it can be raised is opened, levelled a few levels and ranked up when its
// cards are there, and the next lowest badged card follows, so the books go round the line-up rather than into one
// officer; a card further down the list is scrolled to and ranked up when its rank badge shows. A call that comes in
// ends the trip.
sealed partial class CampaignBot
{
    // How often the player looks in at the officers, in seconds of play; a trip cut short by a call comes back sooner.
    const double OfficerTripEverySeconds = 150, OfficerTripRetrySeconds = 20;
    // The places of the arrest line-up: the cards the player keeps raised.
    const int LineUpPlaces = 6;
    // Levels bought for one officer before the next badged card of the line-up has its turn.
    const int LevelsPerTurn = 5;

    double m_NextOfficerTrip = OfficerTripRetrySeconds;
    bool m_OnOfficerTrip;
    int m_LevelsThisTurn;
    bool m_RankingUp;
    // A rank-up that could not be paid after all is not asked again for the same officer in this turn.
    bool m_RankGaveUp;
    int m_RankTaps;
    readonly HashSet<string> m_RaisedThisRound = new();
    bool m_BoughtThisRound;
    double m_TripStart;
    // Notches of the wheel turned toward the card whose turn it is; the page's whole list is a few screens long.
    int m_ScrollsToCard;
    const int MostScrollsToCard = 40;
    // A trip gives way to the calls after this long, however many badges are left.
    const double MostTripSeconds = 90;

    /// <summary>Officers raised in levels and in ranks over the run, by the bot's own taps.</summary>
    public int LevelsBought { get; private set; }
    public int RanksBought { get; private set; }

    /// <summary>With the city quiet and its time come, the player opens the officers page.</summary>
    bool GoToOfficers()
    {
        if (m_Now < m_NextOfficerTrip || !OnCityPage(out _) || FindActive<Window_Main>() is not { } main) return false;
        if (main.m_Tran_PoliceLock is { ActiveInHierarchy: true } || AnswerableCallWaits()) return false;
        m_NextOfficerTrip = m_Now + OfficerTripEverySeconds;
        m_RaisedThisRound.Clear();
        (m_BoughtThisRound, m_TripStart) = (false, m_Now);
        return m_OnOfficerTrip = hands.Tap(Shown(main.m_UIBtn_Police));
    }

    /// <summary>On the officers page with nothing over it: the next badged card, or back to the city.</summary>
    bool WorkOfficersPage()
    {
        if (!m_OnOfficerTrip || TopPop() is not null || FindActive<Window_Main>() is not { curPageType: EWindowMainPageType.Police } main) return false;
        if (FindActive<Window_Police>() is not { } page) return false;
        // The cards are built over a few frames: a player waits for them to show.
        if (!page.isRefreshHavePoliceOver) return true;
        if (AnswerableCallWaits())
        {
            m_NextOfficerTrip = m_Now + OfficerTripRetrySeconds;
            return EndOfficerTrip(main);
        }
        var cells = page.Node.GetComponentsInChildren<Sol_MapPoliceCell>(includeInactive: false)
            .Where(c => c.Node.ActiveInHierarchy && c.policeData is not null).ToList();
        var cards = cells.Select((c, place) => new OfficerCard(c.policeCfg!.id, place, c.policeData!.GetLv(),
            DotShown(c.m_RedDot_Property1), DotShown(c.m_RedDot_Property2))).ToList();
        var next = OfficerTurns.Next(cards, LineUpPlaces, m_RaisedThisRound);
        if (next is null && OfficerTurns.AnyOpen(cards, LineUpPlaces) && m_BoughtThisRound && m_Now - m_TripStart < MostTripSeconds)
        {
            // Every badged card had its turn, one of them took a level or a rank, and the badges still say there is
            // more to buy: another round. A round that bought nothing (a rank whose cards the grid would not give)
            // ends the trip.
            m_RaisedThisRound.Clear();
            m_BoughtThisRound = false;
            next = OfficerTurns.Next(cards, LineUpPlaces, m_RaisedThisRound);
        }
        if (m_Now - m_TripStart >= MostTripSeconds || next is not { } turn) return EndOfficerTrip(main);
        var cell = cells[turn.Card.Place];
        // A card below the screen is scrolled to first; its turn starts once the tap has opened it. One the list
        // will not bring into reach loses its turn rather than holding up the trip.
        if (!hands.Tap(cell.m_UIBtn_Cell?.Node))
        {
            if (++m_ScrollsToCard <= MostScrollsToCard && hands.ScrollToward(page.m_Scrr_Map?.Node, cell.Node)) return true;
            m_RaisedThisRound.Add(turn.Card.Id);
            m_ScrollsToCard = 0;
            return false;
        }
        m_ScrollsToCard = 0;
        m_RaisedThisRound.Add(turn.Card.Id);
        StartRaising(turn.RankOnly);
        return true;
    }

    /// <summary>The officer about to be opened is to be raised: his turn starts.</summary>
    void StartRaising(bool rankOnly = false) =>
        (m_RaisingOfficer, m_RankOnlyTurn, m_OfficerLevelAtTap, m_LevelsThisTurn, m_RankGaveUp, m_RankAsks) = (true, rankOnly, null, 0, false, 0);

    // An officer below the line-up is opened for his rank alone: the books stay for the line-up.
    bool m_RankOnlyTurn;

    // Taps on Rank up in one officer's turn, at most: a rank or two, and a tap that opened no pop (a lock's notice)
    // is not repeated for the rest of the turn.
    const int MostRankAsks = 3;
    int m_RankAsks;

    static bool DotShown(RedDot? dot) => dot is { IsActive: true, target.ActiveInHierarchy: true };

    bool EndOfficerTrip(Window_Main main)
    {
        m_OnOfficerTrip = false;
        m_RaisingOfficer = false;
        return hands.Tap(main.m_UIBtn_City?.Node);
    }

    /// <summary>An officer the bot came to raise (from its trip or a mission's Go): his rank first when its badge says
    /// the cards are there, then his Level up while each tap raises him, a few levels a turn; any other officer's page,
    /// or one whose last tap raised nothing, is closed.</summary>
    bool RaiseOfficer(Pop_PoliceDetails pop)
    {
        var level = pop.policeData?.GetLv();
        if (!m_RaisingOfficer || level is null) return CloseOfficer(pop);
        if (!m_RankGaveUp && m_RankAsks < MostRankAsks && RankOffered(pop) is { } rank)
        {
            (m_RankingUp, m_RankTaps) = (true, 0);
            m_RankAsks++;
            return hands.Tap(rank);
        }
        if (m_RankOnlyTurn) return CloseOfficer(pop);
        var tookLast = m_OfficerLevelAtTap is null || level > m_OfficerLevelAtTap;
        if (m_OfficerLevelAtTap is { } before && level > before) { Features.Note("did:level"); m_BoughtThisRound = true; LevelsBought += (int)(level.Value - before); m_LevelsThisTurn += (int)(level.Value - before); }
        if (!tookLast || m_LevelsThisTurn >= LevelsPerTurn || Shown(pop.m_UIBtn_UpLv) is not { } up) return CloseOfficer(pop);
        m_OfficerLevelAtTap = level;
        return hands.Tap(up);
    }

    /// <summary>The rank-up a player reads on the officer's page: beside Level up, the button wearing its badge; at
    /// the level cap, the wide Rank up that stands alone in Level up's place, lit with its shine once ranks are open
    /// (its badge stays on the card outside, as the small button that carried it is gone). Its pop shows whether the
    /// cards are there.</summary>
    static Bluelight.Engine.Node? RankOffered(Pop_PoliceDetails pop) =>
        (pop.m_PPImg_UpRank2 is { Node.ActiveInHierarchy: true } ? Shown(pop.m_UIBtn_UpRank2) : null)
        ?? (DotShown(pop.m_RedDot_RankUp) ? Shown(pop.m_UIBtn_UpRank) : null);

    // By its own close button: a skill cell named for a lookout answers to the "Ok" a pop's close is looked up by.
    bool CloseOfficer(Pop_PoliceDetails pop)
    {
        m_RaisingOfficer = false;
        return hands.Tap(Shown(pop.m_UIBtn_Close)) || Close(pop);
    }

    // Taps in one rank-up pop, at most: each chooses a card or a cost, and a cost has a few cards.
    const int MostRankTaps = 40;
    const int GridWaitLooks = 4;

    /// <summary>The rank-up the bot asked for: each cost still short is chosen and filled from the cards the grid
    /// offers, then the rank is raised; one opened any other way, or one whose cards do not suffice, is closed.</summary>
    bool RankUp(Pop_PoliceUpRank pop)
    {
        // A mission's Go whose hand led here asked for the rank as much as the bot's own tap did.
        if (!m_RankingUp && m_RaisingOfficer && !m_RankGaveUp) (m_RankingUp, m_RankTaps) = (true, 0);
        if (!m_RankingUp || ++m_RankTaps > MostRankTaps) return CloseRankUp(pop);
        var costs = pop.m_Tran_CostContent?.GetComponentsInChildren<Sol_RankCostCardInfoCell>(includeInactive: false).Where(c => c.Node.ActiveInHierarchy).ToList() ?? [];
        if (costs.FirstOrDefault(c => !c.IsMeet) is not { } open)
        {
            m_RankingUp = false;
            m_OfficerLevelAtTap = null;
            RanksBought++;
            m_BoughtThisRound = true;
            Features.Note("did:rank");
            return hands.Tap(Shown(pop.m_UIBtn_RankUp));
        }
        if (!open.isSelect) return hands.Tap(Shown(open.m_UIBtn_Cell));
        var card = pop.Node.GetComponentsInChildren<Sol_CostPoliceCardCell>(includeInactive: false)
            .FirstOrDefault(c => c.Node.ActiveInHierarchy && c.m_Tran_CostCard is { ActiveInHierarchy: true } && c.selectCount < CardsInBag(c));
        if (card is not null && hands.Tap(Shown(card.m_UIBtn_Cell))) return true;
        // The grid of cards fills a frame or two after the pop opens: a player waits a moment before giving up.
        return m_RankTaps <= GridWaitLooks || CloseRankUp(pop);
    }

    static long CardsInBag(Sol_CostPoliceCardCell card) => Bluelight.Game.Player.Bag.GetGoods(card.cardID).Count.ToLong(0);

    bool CloseRankUp(Pop_PoliceUpRank pop)
    {
        (m_RankingUp, m_RankGaveUp) = (false, true);
        return Close(pop);
    }
}
