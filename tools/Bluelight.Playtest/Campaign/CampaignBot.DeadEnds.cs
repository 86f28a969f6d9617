using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Playtest.Campaign;

// Taps that promise to lead somewhere (a lesson's hand, a mission's Go, a hint's hand) and are watched for a moment
// afterwards: when what follows is a lock notice, or nothing on screen changed at all, the tap led into a dead end.
sealed partial class CampaignBot
{
    // How long a screen may take to answer a tap: a jump waits a few tenths of a second before it shows its hand.
    const double AnswerSeconds = 2;
    // How often a player opens the mission and follows its Go while the patrols are out; the station waits its turn.
    const double MissionLookSeconds = 180;

    (double at, string what, string? notice, string screen)? m_Watch;
    bool m_WatchSawChange;
    double m_NextMissionLook = MissionLookSeconds;
    bool m_WantsGo;
    readonly List<string> m_DeadEnds = new();

    /// <summary>The taps on a lesson, a mission's Go or a jump that opened nothing, each with what it was and what the game said.</summary>
    public IReadOnlyList<string> DeadEndTaps => m_DeadEnds;

    /// <summary>Counts a jump the game refused (its screen is not open yet) as the dead end of the tap that asked for it.</summary>
    public void JumpRefused(string message) => DeadEnd($"a jump opened nothing: {message}");

    /// <summary>A lesson's tip that asks for a tap while neither a hand nor a lifted button shows what to tap: the
    /// step points at something hidden or locked. Counted once for each step.</summary>
    void NoteLessonWithNothingToTap()
    {
        if (GuideManager.Instance is not { } guide || guide._TextTips is not { } tips || !tips.Node.ActiveInHierarchy) return;
        if (tips._GuideText?.Text is not { Length: > 0 } asked || !m_StepsWithNothingToTap.Add($"{guide._CurrentGuideID}|{asked}")) return;
        DeadEnd($"lesson {guide._CurrentGuideID} asks \"{asked}\" with nothing shown to tap");
    }

    readonly HashSet<string> m_StepsWithNothingToTap = new();

    // The second of play goes with it, so a trace of the run can be read at that moment.
    void DeadEnd(string what) => m_DeadEnds.Add($"{what} (at {m_Now:0} s)");

    /// <summary>Taps and watches what follows. Only a tap that was made is watched: one refused because something lay
    /// over the button led nowhere by itself.</summary>
    bool TapWatched(Func<bool> tap, string what)
    {
        var (notice, screen) = (Notice(), ScreenState());
        if (!tap()) return false;
        m_Watch = (m_Now, what, notice, screen);
        m_WatchSawChange = false;
        return true;
    }

    void CheckWatch()
    {
        if (m_Watch is not { } w) return;
        if (Notice() is { } notice && notice != w.notice && !NoCallWaits(notice) && !IsGoodNews(notice))
        {
            DeadEnd($"{w.what} showed \"{notice}\"");
            m_Watch = null;
            return;
        }
        // Any change at all is an answer: the bot's next taps may bring the same screen back before the time is up.
        m_WatchSawChange |= ScreenState() != w.screen;
        if (m_Now - w.at < AnswerSeconds) return;
        if (!m_WatchSawChange && w.what.StartsWith("mission Go", StringComparison.Ordinal)) DeadEnd($"{w.what} changed nothing on screen ({w.screen})");
        m_Watch = null;
    }

    /// <summary>What a call's Go says when no call of its kind waits: the city it opened is the answer, and the next
    /// call comes by itself, so the player was not led into a dead end. The waiting-calls button says no call waits
    /// when its hint's call was taken in the frame the hand was tapped (the hint shows only while a call waits for a
    /// free patrol, and goes the frame after): the same answer, not a way that leads nowhere.</summary>
    static bool NoCallWaits(string notice) =>
        notice == "JumpToMainCaseType_1001".ToLanguage() || notice == "Group_Case_1001".ToLanguage();

    /// <summary>A notice that tells of something the tap achieved (a patrol that now takes cases on its own, when the
    /// officer a lesson raised is its captain): an answer, not a dead end.</summary>
    static bool IsGoodNews(string notice)
    {
        var format = "Shared_1012_F1".ToLanguage();
        var at = format.IndexOf("{0}", StringComparison.Ordinal);
        return at >= 0 && notice.Length > format.Length - 3
            && notice.StartsWith(format[..at], StringComparison.Ordinal) && notice.EndsWith(format[(at + 3)..], StringComparison.Ordinal);
    }

    /// <summary>The floating notice on screen, if one shows.</summary>
    static string? Notice() =>
        UIMgr.Instance?.uiFloatText is { } floating && floating.Node.ActiveInHierarchy ? floating.m_Text?.TextInput : null;

    string ScreenState() =>
        $"{TopPop()?.GetType().Name}|{FindActive<Window_Main>()?.curPageType}|{GuideManager.Instance?.HandTips?.IsShowing()}";

    /// <summary>Now and then, with nothing else to do, the player opens the mission strip to see what leads on.</summary>
    bool FollowMissionPath()
    {
        if (m_Now < m_NextMissionLook || !OnCityPage(out var city) || city.m_Group_CityResident?.m_UIBtn_NM is not { } missions) return false;
        m_NextMissionLook = m_Now + MissionLookSeconds;
        if (!missions.Node.ActiveInHierarchy) return false;
        m_WantsGo = true;
        return hands.Tap(missions.Node);
    }

    /// <summary>The mission's Go, when the player came to follow it; otherwise the pop is closed.</summary>
    bool FollowGo(Pop_NMDetail mission)
    {
        var go = m_WantsGo ? Shown(mission.m_UIBtn_Jump) : null;
        m_WantsGo = false;
        if (go is null) return Close(mission);
        // What the Go opens is worked on: the officer it shows is raised, the gear it shows bought before a call calls the bot away.
        StartRaising();
        m_BoughtThisVisit = false;
        m_TrainingAsked = mission.m_NMCfg?.GetJumpType() == nameof(EJumpType.JumpToTrainFight);
        m_RecruitOffers = mission.m_NMCfg?.GetJumpType() == nameof(EJumpType.JumpToRecruitPolice) && mission.m_NMCfg.GetJumpValues() is [_, var first, var second] ? (first, second) : null;
        return TapWatched(() => hands.Tap(go), $"mission Go of {mission.m_NMCfg?.GetID()}");
    }
}
