using Bluelight.Engine;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Mayor;
using Bluelight.Game.UI.Training;

namespace Bluelight.Playtest.Campaign;

// The badges a player follows outside the lessons: the online reward's dot in the city, and in the office the dots of
// the free quick training, the mayor's missions and the bag. The office tab itself wears no badge, so the bot looks in
// once a visit while no call waits, as a player who goes through the tabs does, and taps each badged card there once.
sealed partial class CampaignBot
{
    bool m_InOffice;
    int m_OfficeVisitSeen = -1;
    readonly HashSet<string> m_OfficeTapped = new(StringComparer.Ordinal);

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
            if (TapBadged("bag", FindActive<Group_Bag>()?.m_UIBtn_Open)) return true;
        }
        m_InOffice = false;
        return hands.Tap(main.m_UIBtn_City?.Node);
    }

    // A card's dot stands on the button's own node (or on the card the button covers).
    bool TapBadged(string what, UIButton? button)
    {
        if (Shown(button) is not { } node || m_OfficeTapped.Contains(what)) return false;
        if (!node.GetComponentsInChildren<RedDot>(includeInactive: false).Any(DotShown)) return false;
        m_OfficeTapped.Add(what);
        return hands.Tap(node);
    }

    /// <summary>The quick training's confirm: the free one is taken; one that costs gems is left.</summary>
    bool ConfirmQuickTraining(Pop_TrainIMMEMakeSure pop) => hands.Tap(Shown(pop.m_UIBtn_Free)) || Close(pop);

    /// <summary>The mayor's missions: the first new one is started, else the menu is closed. Repeats are left: each
    /// holds the bot in its inquiry for minutes while the city's calls wait, for a small award.</summary>
    bool StartMayorMission(Pop_MayorMissionMenu pop) =>
        pop.m_MayorMissionRpcL.Where(m => m.Node.ActiveInHierarchy).Select(m => Shown(m.m_UIBtn_Start)).FirstOrDefault(b => b is not null) is { } start
            ? hands.Tap(start) : Close(pop);
}
