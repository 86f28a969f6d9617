using Bluelight.Engine;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Mayor;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Training;

namespace Bluelight.Playtest.Campaign;

// The badges a player follows outside the lessons: the online reward's dot in the city, and in the office the dots of
// the free quick training, the mayor's missions, the recruitment desk's tickets and the bag. The office tab itself wears no badge, so the bot looks in
// once a visit while no call waits, as a player who goes through the tabs does, and taps each badged card there once.
sealed partial class CampaignBot
{
    bool m_InOffice;
    int m_OfficeVisitSeen = -1;
    readonly HashSet<string> m_OfficeTapped = new(StringComparer.Ordinal);
    bool m_BagSeen;

    /// <summary>The online reward's button shows its dot: the reward is ready to take.</summary>
    bool TakeOnlineReward() =>
        OnCityPage(out var city) && city.m_Group_CityResident is { } resident
        && resident.m_PPImg_RedDot_OnlineRwd is { ActiveInHierarchy: true } && hands.Tap(Shown(resident.m_UIBtn_OnlineRwd));

    /// <summary>The online reward pop: its lit Get when a reward is ready, else closed.</summary>
    bool AnswerOnlineReward(Pop_OnlineRwd pop) =>
        pop.m_Tran_Light is { ActiveInHierarchy: true } && Shown(pop.m_UIBtn_Get) is { } get ? hands.Tap(get) : Close(pop);

    bool GoToOffice()
    {
        if (m_OfficeVisitSeen == m_Visit || !OnCityPage(out _) || FindActive<Window_Main>() is not { } main) return false;
        if (main.m_Tran_OfficeLock is { ActiveInHierarchy: true } || !main.m_UIBtn_Office.IsAlive() || AnswerableCallWaits()) return false;
        m_OfficeVisitSeen = m_Visit;
        m_OfficeTapped.Clear();
        m_OfficeScrolls = 0;
        return m_InOffice = hands.Tap(Shown(main.m_UIBtn_Office));
    }

    /// <summary>In the office with nothing over it: the next badged card not yet tapped this look, else back to the city.</summary>
    bool WorkOffice()
    {
        if (!m_InOffice || TopPop() is not null || FindActive<Window_Main>() is not { curPageType: EWindowMainPageType.Office } main) return false;
        if (!AnswerableCallWaits())
        {
            var train = FindActive<Group_Train>();
            if (TapBadged("quick-training", train?.m_UIBtn_ExpBookIMME)) return true;
            if (TapBadged("mayor", FindActive<Group_MayorMission>()?.m_UIBtn_Open)) return true;
            // The desk's corner counts the tickets held: they are drawn there.
            if (TapBadged("recruit", FindActive<Group_Recruit>()?.m_UIBtn_Open)) return m_DrawTickets = true;
            if (TapBadged("bag", FindActive<Group_Bag>()?.m_UIBtn_Open)) return true;
            // The store room is looked into once even with no badge: a newcomer opens every door of a new page.
            if (!m_BagSeen && Shown(FindActive<Group_Bag>()?.m_UIBtn_Open) is { } bag)
                return (m_BagSeen = hands.Tap(bag)) || ScrollOfficeToward(bag);
        }
        m_InOffice = false;
        return hands.Tap(main.m_UIBtn_City?.Node);
    }

    // A card's dot stands on the button's own node (or on the card the button covers).
    bool TapBadged(string what, UIButton? button)
    {
        if (Shown(button) is not { } node || m_OfficeTapped.Contains(what)) return false;
        if (!node.GetComponentsInChildren<RedDot>(includeInactive: false).Any(DotShown)) return false;
        if (!hands.Tap(node)) return ScrollOfficeToward(node);
        m_OfficeTapped.Add(what);
        if (what == "bag") m_BagSeen = true;
        return true;
    }

    // The office's cards stand in a list taller than the screen: one lower down is scrolled into sight first.
    bool ScrollOfficeToward(Node card) =>
        m_OfficeScrolls++ < MostOfficeScrolls && hands.ScrollToward(FindActive<Window_Office>()?.m_Scrr_Map?.Node, card);

    int m_OfficeScrolls;
    const int MostOfficeScrolls = 12;

    /// <summary>The quick training's confirm: the free one is taken; one that costs gems is left.</summary>
    bool ConfirmQuickTraining(Pop_TrainIMMEMakeSure pop) => hands.Tap(Shown(pop.m_UIBtn_Free)) || Close(pop);

    /// <summary>The mayor's missions: the first new one is started, else the menu is closed. Repeats are left: each
    /// holds the bot in its inquiry for minutes while the city's calls wait, for a small award. A mission lost is tried
    /// again only a couple of player levels later, as a player who saw it was too hard comes back stronger; trying it
    /// at every visit stalled the climb for an hour at levels 12 to 14.</summary>
    bool StartMayorMission(Pop_MayorMissionMenu pop)
    {
        var level = Level();
        foreach (var mission in pop.m_MayorMissionRpcL.Where(m => m.Node.ActiveInHierarchy && m.cfg is not null))
        {
            if (Shown(mission.m_UIBtn_Start) is not { } start) continue;
            if (m_MayorTried.TryGetValue(mission.cfg!.ID, out var tried) && level < tried + MayorRetryLevels) continue;
            m_MayorTried[mission.cfg.ID] = level;
            return hands.Tap(start);
        }
        return Close(pop);
    }

    readonly Dictionary<string, int> m_MayorTried = new(StringComparer.Ordinal);
    const int MayorRetryLevels = 2;
}
