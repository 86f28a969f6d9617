using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.EmCase;
using Bluelight.Game.Fight;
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

    static EMCaseProcedureMgr Inquiry => EMCaseProcedureMgr.Instance;

    /// <summary>Taps the city tab's corner when it shows the inquiry or the arrest ready: on the city page it opens the poster.</summary>
    bool OpenWantedPoster()
    {
        if (!OnCityPage(out _) || FindActive<Window_Main>() is not { } main) return false;
        var inquiryReady = main.m_PPImg_WantedClue is { ActiveInHierarchy: true };
        var arrestReady = main.m_PPImg_WantedArrest is { ActiveInHierarchy: true } && m_Now >= m_NextArrestTry;
        return (inquiryReady || arrestReady) && hands.Tap(main.m_UIBtn_City?.Node);
    }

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

    /// <summary>The arrest fight's line-up: the strongest officer left into each empty place, then fight.</summary>
    bool PlayArrestFight()
    {
        if (FindActive<Window_Fight>() is not { } window || TopPop() is not null) return false;
        if (window.m_Group_FightSelectPolice is not { Node.ActiveInHierarchy: true, isStartFighting: false } lineUp) return false;
        var room = FightProcedureMgr.Instance.GetFightTeamData(FightProcedureMgr.PoliceTeam)?.GetAEmptySlotIndex() > 0;
        if (room)
        {
            var free = lineUp.Node.GetComponentsInChildren<Sol_FightSelectPoliceCell>(includeInactive: false)
                .Where(c => c.Node.ActiveInHierarchy && c.policeCfg is not null && !c.isSelect)
                .MaxBy(c => GameDataMgr._PoliceUserData?.GetPoliceNowFightValue(c.policeCfg!.ID) ?? BigNumber.zero);
            if (free is not null && hands.Tap(Shown(free.m_UIBtn))) return true;
        }
        return hands.Tap(Shown(lineUp.m_UIBtn_Fight));
    }

    /// <summary>A lost arrest: leave it, and let the forces grow before the next try.</summary>
    bool LeaveLostFight(Pop_FightFailed lost)
    {
        if (!m_FightingTraining) m_NextArrestTry = m_Now + RetryArrestAfter;
        m_FightingTraining = false;
        return hands.Tap(Shown(lost.m_UIBtn_Exit));
    }
}
