using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Police;

namespace Bluelight.Playtest.Campaign;

// The patrols' captains, as a player appoints them: a force card at the station wears a badge on its captain's corner
// when a free officer would lead it, or lead it better. The player opens the force, taps the empty corner (or Change
// under the captain) and appoints the first officer the list offers to appoint, as it puts the best first. A captain
// of the force's level takes its calls alone, which the bot never saw while it left every force but the lesson's
// without one.
sealed partial class CampaignBot
{
    // The forces whose captain the bot has looked at in this visit to the station: a badge still lit after the choice
    // (the list's best free officer no better after all) is not followed round again until the next visit.
    readonly HashSet<string> m_CaptainLooked = new();
    bool m_ChoosingCaptain;

    /// <summary>Officers made a patrol's captain over the run, by the bot's own taps.</summary>
    public int CaptainsAppointed { get; private set; }

    void NewStationVisitForCaptains() => m_CaptainLooked.Clear();

    /// <summary>The force card's captain badge is lit, and the bot has not yet followed it this visit.</summary>
    bool CaptainBadged(Sol_PFCell cell) =>
        DotShown(cell.m_RedDot_PFCaptain) && cell.pfCfg is { } pf && !m_CaptainLooked.Contains(pf.ID);

    /// <summary>Whether the station has a captain to appoint: the badge its force cards would show.</summary>
    static bool CaptainWanted(PFUserData forces) =>
        PFBadgeRules.FreeOfficers() is { Count: > 0 } free
        && (GameDataMgr.PFCfgs?.GetListCopy() ?? []).Any(pf => forces.IsBuild_PF(pf.ID) && PFBadgeRules.CouldGetBetterCaptain(pf, free));

    /// <summary>In a force's pop whose captain's corner wears the badge: the empty corner, or Change under the captain.</summary>
    bool OpenCaptainChoice(Pop_PFDetail pop)
    {
        if (pop.pfCfg is not { } pf || m_CaptainLooked.Contains(pf.ID)) return false;
        var button = DotShown(pop.m_RedDot_PFCaptain_Empty) ? Shown(pop.m_UIBtn_Captain)
            : DotShown(pop.m_RedDot_PFCaptain_Change) ? Shown(pop.m_UIBtn_Change) : null;
        if (button is null) return false;
        m_CaptainLooked.Add(pf.ID);
        return m_ChoosingCaptain = hands.Tap(button);
    }

    /// <summary>The captain list the bot opened: the first row, in the list's order, that offers Appoint; a list opened
    /// any other way, or one with nobody free in sight, is closed.</summary>
    bool ChooseCaptain(Pop_PFCaptainSelect pop)
    {
        var asked = m_ChoosingCaptain;
        m_ChoosingCaptain = false;
        var appoint = asked ? FirstAppoint(pop) : null;
        if (appoint is null) return Close(pop);
        if (!hands.Tap(appoint)) return false;
        CaptainsAppointed++;
        Features.Note("did:captain");
        return true;
    }

    static Bluelight.Engine.Node? FirstAppoint(Pop_PFCaptainSelect pop) =>
        (pop.m_TV_Captain?.LiveCells ?? []).OrderBy(c => c.index)
            .Select(c => c.node.GetComponent<Sol_PFCaptainSelectCell>())
            .Select(cell => Shown(cell?.m_UIBtn_WorkOn)).FirstOrDefault(b => b is not null);
}
