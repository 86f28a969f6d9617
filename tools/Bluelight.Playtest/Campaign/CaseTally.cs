using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// How the calls of the city ended: solved, lost at the scene, or left unanswered until they expired. A case's result
/// is set once it ends; one that expired is already in its alert-failed status when it is.
/// </summary>
sealed class CaseTally
{
    public int Won { get; private set; }
    public int Lost { get; private set; }
    public int Expired { get; private set; }
    /// <summary>Calls solved by a patrol that went out alone, its captain of the level to take them.</summary>
    public int WonAlone { get; private set; }

    // Each patrol's calls solved alone, and the player's level when it first took one: the calls a patrol's captain
    // takes alone are much of a run's experience, and which patrols get a captain of their level differs by seed.
    readonly SortedDictionary<string, (int count, int fromLevel)> m_AloneByPatrol = new(StringComparer.Ordinal);

    void CountAlone(string patrol)
    {
        WonAlone++;
        m_AloneByPatrol[patrol] = m_AloneByPatrol.TryGetValue(patrol, out var seen)
            ? (seen.count + 1, seen.fromLevel)
            : (1, GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0);
    }

    /// <summary>The calls solved alone, by patrol, with the level each patrol began at.</summary>
    public string AloneLine() =>
        "calls solved alone by patrol: " + string.Join(", ", m_AloneByPatrol.Select(p => $"{p.Key} {p.Value.count} from level {p.Value.fromLevel}"));

    /// <summary>Where the player was when each call expired ("city page", "border town", a pop's name...), asked of
    /// the run at that moment, so a report can tell calls lost to the pace from calls lost to a screen held elsewhere.</summary>
    public Func<string>? Where { get; init; }

    readonly List<(string where, string kind, string patrols, int level)> m_ExpiredNotes = new();

    /// <summary>The expired calls grouped by where the player was, by call kind, and by the state of its patrols.</summary>
    public IEnumerable<string> ExpiredSummary()
    {
        static string Count<T>(IEnumerable<T> items, Func<T, string> key) =>
            string.Join(", ", items.GroupBy(key).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}"));
        yield return $"calls expired by where the player was: {Count(m_ExpiredNotes, n => n.where)}";
        yield return $"calls expired by kind: {Count(m_ExpiredNotes, n => n.kind)}";
        yield return $"calls expired by their patrols: {Count(m_ExpiredNotes, n => n.patrols)}";
        // Those a player in the city could have answered are the bot's to mend; the rest are the game's pace.
        yield return $"calls expired with a patrol free, by where the player was: {Count(m_ExpiredNotes.Where(n => n.patrols == "one free"), n => n.where)}";
        yield return $"calls expired by level: {string.Join(", ", m_ExpiredNotes.GroupBy(n => n.level).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}"))}";
    }

    /// <summary>Starts counting once the game's events run; called every look, it listens once, and again after the
    /// game restarts (the restart drops every listener, and the counts stood still from then on).</summary>
    public void Listen()
    {
        if (MEventCentre.IsListening(this)) return;
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseResultChanged_Args, Count);
    }

    /// <summary>Seconds in which a call waited while a free patrol of its kind stood at the station.</summary>
    public double MissedSeconds { get; private set; }

    public void Sample(double seconds)
    {
        if (GameObserverMgr.Instance?.CaseObserver is not null && CampaignBot.AnswerableCallWaits()) MissedSeconds += seconds;
    }

    void Count(OnGeneralArgs args)
    {
        if (args?._obj is not CaseUserDataArgs ended) return;
        if (ended.CaseResult == ECaseResult.Win)
        {
            Won++;
            if (ended.IsAutoAlert) CountAlone(ended.PFID);
        }
        else if (ended.CaseResult == ECaseResult.Lose && ended.GetCurStatus() == ECaseStatus.AlertFailed)
        {
            Expired++;
            m_ExpiredNotes.Add((Where?.Invoke() ?? "-", ended.GetCaseTypeCfg()?.ID ?? "-", Patrols(ended), GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0));
        }
        else if (ended.CaseResult == ECaseResult.Lose) Lost++;
    }

    // The patrols of the kind the call needed as it expired: none built, all out on other calls, or one free.
    static string Patrols(CaseUserDataArgs call)
    {
        if (call.GetCaseTypeCfg()?.GetReqPFTypeCfg()?.ID is not { } kind || GameDataMgr._PFUserData is not { } forces) return "no kind";
        var built = forces.FindBuildPFData(kind).ToList();
        if (built.Count == 0) return "none built";
        var free = built.Count(pf => !forces.IsDealCase(pf.ID, out _));
        return free == 0 ? $"all {built.Count} busy" : "one free";
    }

    /// <summary>The counts, and the wanted criminal's count as the city tab shows it.</summary>
    public string Line()
    {
        var wanted = GameDataMgr._WantedUserData?.GetCurWantedData();
        var row = wanted is null ? null : GameDataMgr.WantedCfgs?.GetConfig(wanted.ID);
        var hunt = wanted is null || row is null ? "no wanted criminal"
            : wanted.IsCurPassInquiry() ? $"{wanted.ID} to arrest"
            : $"{wanted.ID} {wanted.DealCaseCount}/{row.InquiryCaseCount}";
        return $"solved {Won}, lost {Lost}, expired {Expired}, {MissedSeconds / 60:0.0} min a call waited for a free patrol; {hunt}";
    }
}
