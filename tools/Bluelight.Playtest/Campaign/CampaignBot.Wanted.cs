using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.EmCase;
using Bluelight.Game.Fight;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.UI.Wanted;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// The hunt for wanted criminals, as a player plays it: when the city tab's corner says the inquiry or the arrest is
/// ready, open the poster and start it; in the inquiry send the strongest free patrol to each call it can take; in the
/// arrest fight put the strongest officers in the empty places, fight, and watch the playback to its end.
/// </summary>
sealed partial class CampaignBot
{
    // A lost arrest is tried again only after some more play, when the forces may have grown.
    const double RetryArrestAfter = 10 * 60;
    double m_NextArrestTry;
    int m_LineUpTaps;

    /// <summary>Each arrest fight lost: the player level it was for, the minute of play and the line-up that lost it.</summary>
    public List<(int level, double minute, string lineUp)> ArrestsLost { get; } = new();

    // The officers sent into the last arrest fight, as "1001 L20 R1", so a lost fight says who lost it.
    string m_LastLineUp = "";

    static EMCaseProcedureMgr Inquiry => EMCaseProcedureMgr.Instance;

    /// <summary>Taps the city tab's corner when it shows the inquiry or the arrest ready: on the city page it opens the
    /// poster. A new criminal's face is looked at once too, while the corner still counts the cases to deal: a player
    /// wants to see who the city hunts next.</summary>
    bool OpenWantedPoster()
    {
        if (!OnCityPage(out _) || FindActive<Window_Main>() is not { } main) return false;
        var inquiryReady = main.m_PPImg_WantedClue is { ActiveInHierarchy: true };
        var arrestReady = main.m_PPImg_WantedArrest is { ActiveInHierarchy: true } && m_Now >= m_NextArrestTry;
        var newFace = main.m_PPImg_WantedFalse is { ActiveInHierarchy: true } && m_PosterSeenAtLevel != Level();
        if (!(inquiryReady || arrestReady || newFace) || !hands.Tap(main.m_UIBtn_City?.Node)) return false;
        m_PosterSeenAtLevel = Level();
        return true;
    }

    // The level at which the poster was last opened; the criminal changes with each arrest, which raises the level.
    int m_PosterSeenAtLevel;

    static int Level() => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0;

    bool AnswerPoster(Pop_WantedDetail poster)
    {
        if (Shown(poster.m_UIBtn_InquiryTrue) is { } start) return hands.Tap(start);
        if (Shown(poster.m_UIBtn_Arrest) is { } arrest && m_Now >= m_NextArrestTry) return hands.Tap(arrest);
        return Close(poster);
    }

    /// <summary>In the inquiry's district, with nothing over it: open the dispatch of a call that a free patrol can take.</summary>
    bool PlayInquiryRun()
    {
        if (FindActive<Window_EMCase>() is not { m_Group_EMCase_WaitAlert: { } calls } || TopPop() is not null) return false;
        foreach (var bubble in calls.callerBubbles)
            if (bubble.trackCase is { } call && FreeInquiryForces(call).Any() && hands.Tap(Shown(bubble.btn))) return true;
        return false;
    }

    static IEnumerable<EMCasePFData> FreeInquiryForces(EMCaseIns call) =>
        call.GetCaseTypeCfg()?.GetReqPFTypeCfg() is { } kind
            ? Inquiry.FindBuildPFData(kind.ID).Where(pf => !Inquiry.IsDealCase(pf.ID, out _))
            : [];

    /// <summary>Chooses the free patrol of the greatest ability, then sends it.</summary>
    bool DispatchToInquiry(Pop_EMCaseDispatchPF pop)
    {
        if (pop.curSelectPF is { } chosen && !Inquiry.IsDealCase(chosen.ID, out _)) return hands.Tap(Shown(pop.m_UIBtn_Yes));
        var best = pop.m_SelectPFL
            .Where(s => s.Node.ActiveInHierarchy && s.pfCfg is { } pf && !Inquiry.IsDealCase(pf.ID, out _))
            .MaxBy(s => s.pfCfg!.Ability);
        return best?.m_Group_EMCaseDispatchPF?.m_UIBtn_Select is { } select ? hands.Tap(Shown(select)) : Close(pop);
    }

    /// <summary>The arrest fight's line-up: the strongest officers, by the fight value each card shows. A weaker one
    /// left in a place from the last fight is taken out first, then the strongest left out goes into each empty place;
    /// then fight.</summary>
    bool PlayArrestFight()
    {
        if (FindActive<Window_Fight>() is not { } window || TopPop() is not null) return false;
        if (window.m_Group_FightSelectPolice is not { Node.ActiveInHierarchy: true, isStartFighting: false } lineUp) return false;
        var team = FightProcedureMgr.Instance.GetFightTeamData(FightProcedureMgr.PoliceTeam);
        var places = team?.slotCount ?? 0;
        var cells = lineUp.Node.GetComponentsInChildren<Sol_FightSelectPoliceCell>(includeInactive: false)
            .Where(c => c.Node.ActiveInHierarchy && c.policeCfg is not null)
            .OrderByDescending(c => GameDataMgr._PoliceUserData?.GetPoliceNowFightValue(c.policeCfg!.ID) ?? BigNumber.zero)
            .ThenBy(c => c.policeCfg!.ID, StringComparer.Ordinal).ToList();
        var best = cells.Take(places).Select(c => c.policeCfg!.ID).ToHashSet();
        // A line-up is set in a few taps; one that will not settle (a card the team refuses) is fought as it stands.
        if (m_LineUpTaps++ < 2 * places + 2)
        {
            if (cells.FirstOrDefault(c => c.isSelect && !best.Contains(c.policeCfg!.ID)) is { } weaker && hands.Tap(Shown(weaker.m_UIBtn))) return true;
            if (team?.GetAEmptySlotIndex() > 0 && cells.FirstOrDefault(c => !c.isSelect && best.Contains(c.policeCfg!.ID)) is { } stronger && hands.Tap(Shown(stronger.m_UIBtn))) return true;
        }
        m_LineUpTaps = 0;
        if (!m_FightingTraining) Features.Note("did:arrest-fight");
        m_LastLineUp = string.Join(" ", cells.Where(c => c.isSelect).Select(c => LineUpEntry(c.policeCfg!.ID)));
        return hands.Tap(Shown(lineUp.m_UIBtn_Fight));
    }

    static string LineUpEntry(string id)
    {
        var police = GameDataMgr._PoliceUserData;
        var rank = police?.GetPoliceRankLv(id) ?? 0;
        // The cards held against the next rank's price: whether a rank was there to buy before the fight.
        var price = GameDataMgr.PoliceCfgs?.GetConfig(id) is { } row ? row.GetTargetRankCostCardItem(rank) : [];
        var cards = string.Join("+", price.Select(c => $"{Bag.GetGoods(c.CardGoodsID).Count}/{c.GoodsCount}"));
        return $"{id.Split('_')[^1]} L{police?.GetPoliceLv(id)} R{rank}" + (cards.Length > 0 ? $" cards {cards}" : "");
    }

    /// <summary>What the bag holds for ranks and recruits at the end: the tickets and gems, and each owned officer's
    /// level and rank with its cards against the next rank's price.</summary>
    public static string RankSupplies()
    {
        var owned = GameDataMgr.PoliceCfgs?.datas.Where(r => GameDataMgr._PoliceUserData?.IsPoliceHave(r.ID) == true) ?? [];
        return $"gold tickets {Bag.G_Raffleticket.Count}, blue tickets {Bag.A_Raffleticket.Count}, gems {Bag.Diamond.Count}; " +
            string.Join(", ", owned.Select(r => LineUpEntry(r.ID)));
    }

    /// <summary>A lost arrest: leave it, and let the forces grow before the next try.</summary>
    bool LeaveLostFight(Pop_FightFailed lost)
    {
        if (!m_FightingTraining)
        {
            m_NextArrestTry = m_Now + RetryArrestAfter;
            ArrestsLost.Add((Level(), Math.Round(m_Now / 60, 1), m_LastLineUp));
        }
        m_FightingTraining = false;
        return hands.Tap(Shown(lost.m_UIBtn_Exit));
    }
}
