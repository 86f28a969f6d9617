using System.Diagnostics;
using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Guide;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.UI;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.Shell;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// A new game played by the bot on the headless host (or in the real window, to watch it): three visits of a quarter of an hour a day, the game left in
/// the background between them, on a stepped clock, until the level asked for or the last day. It keeps what a report
/// needs: the level, the groups of the tutorial completed, the minutes played, the minute of each new level, the
/// errors the game logged, and how much faster than real time the host ran.
/// </summary>
sealed class CampaignRun
{
    // Visits start at 08:00, 13:00 and 20:00 of each day.
    static readonly double[] VisitStartHours = [8, 13, 20];
    const double VisitSeconds = 15 * 60;
    // The bot looks at the screen four times a second of play.
    const int FramesPerLook = 15;
    // A tutorial group that has not moved on for this long is stuck.
    const double StuckSeconds = 180;
    const string RefusedJump = "的目标界面尚未开放,放弃跳转";
    // Minutes without anything worth doing are bounded within any two hours of play.
    public const int WindowMinutes = 120;
    readonly SortedDictionary<int, string?> m_MinuteWorth = new();

    readonly IPlayHost m_Host;
    readonly CampaignBot m_Bot;
    readonly BotHands m_Hands;
    readonly List<string> m_Errors = new();
    readonly Report m_Report;
    double m_WaitedForLoads;

    /// <param name="game">What is played: a new game by default, or a scene of the journeys, to look at a later part
    /// of the game without playing up to it.</param>
    /// <param name="window">Plays in the real window, drawing what the bot looks at, rather than on the headless host.</param>
    public CampaignRun(int seed, string dataFolder, Report report, Func<IGame>? game = null, bool window = false)
    {
        m_Report = report;
        var start = new DateTime(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc);
        const double frameTime = 1.0 / 30;
        m_Host = window
            ? WindowPlayHost.Open(game ?? GameEntry.Create, seed, dataFolder, start, frameTime)
            : new HeadlessPlayHost(new HeadlessHost(game ?? GameEntry.Create, seed, dataFolder, start, developer: false) { FrameTime = frameTime });
        // Loads end on a fixed frame rather than when the disk answers, so one seed plays one game.
        if (m_Host.World.GetService<AssetStore>() is { } store) store.SettleReads = true;
        Calls = new CaseTally { Where = ExpiredWhere };
        m_Hands = new BotHands(m_Host);
        m_Bot = new CampaignBot(m_Hands);
        m_Host.Log.AddListener(e =>
        {
            if (e.Level == LogLevel.Error) m_Errors.Add(e.Message);
            // The jump helper's word for a jump whose screen is not open yet: the tap that asked for it led nowhere.
            else if (e.Level == LogLevel.Warning && e.Message.Contains(RefusedJump, StringComparison.Ordinal)) m_Bot.JumpRefused(e.Message);
        });
    }

    public int Level => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0;
    /// <summary>The lesson groups completed, and those never completed, by name.</summary>
    public static IEnumerable<string> GuidesDone => (GameDataMgr._GuideUserData?.GuideCompleteDataL ?? []).Where(g => g.IsComplete).Select(g => g.GuideType).Order();
    public static IEnumerable<string> GuidesNotDone => Enum.GetNames<GuideGroupType>().Where(n => n.StartsWith("Guide", StringComparison.Ordinal)).Except(GuidesDone).Order();
    public int Guides => GameDataMgr._GuideUserData?.GuideCompleteDataL.Count(g => g.IsComplete) ?? 0;
    public double PlaySeconds { get; private set; }
    public int Days { get; private set; }
    public int Cases => GameDataMgr._CaseUserData?.GetCurCompleteCaseCount() ?? 0;
    public readonly SortedDictionary<int, double> LevelMinutes = new();

    /// <summary>Each mission the bar showed, in turn, with the minute of play it came: the way a player is led on.</summary>
    public readonly List<(string id, double minute)> MissionMinutes = new();
    public double HeadlessSpeed { get; private set; }

    /// <summary>The game's clock when the bot stopped.</summary>
    public DateTime EndUtc => m_Host.Clock.UtcNow;

    /// <summary>Play time over the processor time of the stepping thread alone: what the host's own work allows, on a
    /// shared machine where the wall clock also counts the moments the thread waited for a processor.</summary>
    public double ProcessorSpeed { get; private set; }

    /// <summary>Plays day after day until <paramref name="untilLevel"/> (0: none), <paramref name="maxDays"/> or
    /// <paramref name="maxMinutes"/> of play (0: no limit).</summary>
    public void Play(int untilLevel, int maxDays, double maxMinutes = 0)
    {
        m_MaxPlaySeconds = maxMinutes > 0 ? maxMinutes * 60 : double.PositiveInfinity;
        var wall = Stopwatch.StartNew();
        var cpu = Verbs.ThreadCpu.Now();
        double played = 0;
        for (var day = 0; day < maxDays && !Done(untilLevel); day++)
        {
            Days = day + 1;
            for (var v = 0; v < VisitStartHours.Length && !Done(untilLevel); v++)
            {
                if (day > 0 || v > 0) AwayUntil(day, VisitStartHours[v]);
                played += Visit(untilLevel);
            }
        }
        // The host's own speed: the moments it left to the loading threads are not its work.
        var working = wall.Elapsed.TotalSeconds - m_WaitedForLoads;
        HeadlessSpeed = working > 0 ? played / working : 0;
        var processor = (Verbs.ThreadCpu.Now() - cpu).TotalSeconds;
        ProcessorSpeed = processor > 0 ? played / processor : 0;
        if (untilLevel > 0 && Level < untilLevel) LevelStands = WhyLevelStands();
        m_Host.Quit();
    }

    double m_MaxPlaySeconds = double.PositiveInfinity;
    double m_NextDecision;

    /// <summary>Seconds of play the bot lets pass after each tap before it decides again: 0 taps as fast as the screen
    /// allows; a few seconds is a person reading each lesson line and pop before tapping on.</summary>
    public double ThinkSeconds { get; init; }

    /// <summary>Seconds between two taps on the same button, at most: the time to see the tap took.</summary>
    const double RepeatTapSeconds = 1;

    /// <summary>Seconds of play between the bot's own visits to the station, when no lesson, hint or mission's Go
    /// takes it there; infinity for a newcomer who goes only where the screen leads.</summary>
    public double StationEverySeconds { init => m_Bot.StationEverySeconds = value; }

    bool Done(int untilLevel) => (untilLevel > 0 && Level >= untilLevel) || PlaySeconds >= m_MaxPlaySeconds || m_Host.Closed;

    /// <summary>The game in the background until the next visit's hour.</summary>
    void AwayUntil(int day, double hour)
    {
        var next = new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc).AddDays(day).AddHours(hour);
        var seconds = (next - m_Host.Clock.UtcNow).TotalSeconds;
        if (seconds <= 0) return;
        m_Earned.GoingAway(CampaignBot.Money());
        m_Host.Away(seconds);
        m_BackAt = PlaySeconds;
        m_Bot.BackFromAway();
    }

    double Visit(int untilLevel)
    {
        double seconds = 0;
        var lastGuideChange = PlaySeconds;
        var lastGuideState = "";
        // Nothing is shown, so the frame's draw list is left empty; what is seen is still worked out for the game.
        if (!m_Host.Draws) RenderSystem.Of(m_Host.World).FillDrawList = false;
        while (seconds < VisitSeconds)
        {
            // A player who has just tapped reads what the tap brought before the next one, unless the tap was the same
            // button again: levelling a piece of gear ten times is ten quick taps, not ten readings of the page.
            if (PlaySeconds >= m_NextDecision && m_Bot.Act(PlaySeconds))
                m_NextDecision = PlaySeconds + (m_Hands.Repeated ? Math.Min(ThinkSeconds, RepeatTapSeconds) : ThinkSeconds);
            if (Trace && (int)(PlaySeconds * 4) % 20 == 0) Console.WriteLine(TraceLine());
            m_Host.Step(FramesPerLook);
            LetLoadsRun();
            var step = FramesPerLook * m_Host.FrameTime;
            seconds += step;
            PlaySeconds += step;
            TakeErrors();
            if (GameProcedureMgr.HasInstance && GameProcedureMgr.Instance.curProcedure is Procedure_InGame) { Calls.Listen(); Calls.Sample(step); }
            NoteLevel();
            NoteShot();
            NoteTownLeft();
            Operation.Note(CampaignBot.InTown, step);
            NoteWorth();
            NoteMemory();
            if (Done(untilLevel)) break;

            var state = GuideState();
            if (state != lastGuideState)
            {
                if (Trace) Console.WriteLine($"{PlaySeconds:0}s tutorial: {(state == "" ? "none" : state)}");
                lastGuideState = state;
                lastGuideChange = PlaySeconds;
            }
            else if (GuideManager.IsGuiding && PlaySeconds - lastGuideChange > StuckSeconds)
            {
                m_Report.Problem("campaign", $"the tutorial stood still for {StuckSeconds} s at {state}");
                lastGuideChange = PlaySeconds;
            }
        }
        return seconds;
    }

    // Bundles load on the thread pool in real time, which the stepped clock outruns: while the game waits for one
    // (starting up, or the tutorial's first group), the host leaves the pool a moment.
    void LetLoadsRun()
    {
        var starting = !GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame;
        var guideLoading = GuideManager.IsGuiding && GuideManager.Instance?._GuideDialog is null;
        if (!starting && !guideLoading) return;
        var slept = Stopwatch.StartNew();
        SpinWait.SpinUntil(static () => false, 1);
        m_WaitedForLoads += slept.Elapsed.TotalSeconds;
    }

    /// <summary>The minutes of play at which the money in hand is noted, with the income and what it could buy.</summary>
    /// <remarks>Every minute of the first twenty, when the first purchases are made or missed, then more sparsely.</remarks>
    public static readonly int[] MoneyMinutes = [.. Enumerable.Range(1, 20), 25, 30, 40, 60, 90, 120];
    public readonly List<(int minute, string money, string income, string purchases)> MoneyNotes = new();

    /// <summary>How the calls ended, over the whole run.</summary>
    public CaseTally Calls { get; }

    // When the player last came back to the game. Calls left waiting at the end of a visit ran out in the background,
    // and the game finds them expired within its first seconds back.
    double m_BackAt = double.NegativeInfinity;
    const double BackSeconds = 3;

    string ExpiredWhere()
    {
        var where = PlaySeconds - m_BackAt <= BackSeconds ? "away between visits" : WhereThePlayerIs();
        if (Trace) Console.WriteLine($"{PlaySeconds:0}s call expired, level {Level}, {where}, waiting: {string.Join(",", GameObserverMgr.Instance.CaseObserver.GetAllWaitAlertCaseIns().Select(c => c.GetCaseTypeCfg()?.ID))}");
        return where;
    }

    static string WhereThePlayerIs() =>
        PurchaseHold.Now()
        ?? (CampaignBot.TopPopName() is var pop && pop != "-" ? pop : $"{WindowMgr.Instance?.FindActive<Window_Main>()?.curPageType} page");

    /// <summary>The calls and the wanted count at the same minutes as the money.</summary>
    public readonly List<(int minute, string calls)> CallNotes = new();

    // A minute counts as stuck when no look in it found anything worth doing; the first thing found is kept.
    void NoteWorth()
    {
        var minute = (int)(PlaySeconds / 60);
        if (MoneyMinutes.Contains(minute) && (MoneyNotes.Count == 0 || MoneyNotes[^1].minute != minute))
        {
            MoneyNotes.Add((minute, new BigNumber(Bag.Money.Count).ToString(4), CampaignBot.IncomePerTick().ToString(4), CampaignBot.Purchases()));
            CallNotes.Add((minute, Calls.Line()));
        }
        // Everything open to buy is summed every few seconds of play, not at each look: over three weeks the sum
        // at every look was a large part of the run, and money piles up over minutes, not moments.
        if (PlaySeconds >= m_NextIdleMoneyLook && !m_IdleMoneyMinutes.Contains(minute))
        {
            m_NextIdleMoneyLook = PlaySeconds + IdleMoneyLookSeconds;
            if (CampaignBot.MoneyWithNowhereToGo()) m_IdleMoneyMinutes.Add(minute);
        }
        NoteHoard(minute);
        m_MinuteWorth.TryGetValue(minute, out var found);
        m_MinuteWorth[minute] = found ?? m_Bot.SomethingWorthDoing();
    }

    /// <summary>What the first look of each watched minute found worth doing, and in how many minutes: "call 80, ...".</summary>
    public string WorthByKind =>
        string.Join(", ", m_MinuteWorth.Values.GroupBy(w => w is null ? "nothing" : w.Split(' ')[0])
            .OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}"));

    readonly SortedSet<int> m_IdleMoneyMinutes = new();
    double m_NextIdleMoneyLook;
    const double IdleMoneyLookSeconds = 5;

    /// <summary>Minutes of income that money earned in play may reach before it counts as piled up: a few minutes
    /// between visits to the station, and the rewards that come on top of them (a new day's sign-in gift, a mission's
    /// pay). What comes in while the border town, a lesson, an inquiry run or a fight holds the screen is not counted:
    /// the first wanted inquiry, its arrest and the new level's lessons keep a newcomer from the station for minutes
    /// together, and the city pays on through a stay in the town, where its money cannot be spent.</summary>
    public const double HoardIncomeMinutes = 10;

    /// <summary>The most money earned in play and held at once over the run, in minutes of the income then.</summary>
    public double MostHeldIncomeMinutes { get; private set; }

    readonly SortedDictionary<int, double> m_HoardMinutes = new();
    readonly EarnedMoney m_Earned = new();
    // A lump spent within a player's walk to the station is not a hoard: the bot exchanging diamonds for the money a
    // purchase needs held it for two seconds on its way to the station, and that counted as a minute piled up.
    readonly LastingExcess m_HoardLasting = new(EarnedMoney.HeldGraceSeconds);

    void NoteHoard(int minute)
    {
        if (!GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return;
        var earned = m_Earned.Look(CampaignBot.Money(), PopMgr.Instance.FindActive<Pop_OfflineAward>() is not null, PurchaseHold.Now() is not null, PlaySeconds);
        var income = CampaignBot.IncomePerMinute();
        if (income <= BigNumber.zero) return;
        var held = (earned / income).ToFloat();
        MostHeldIncomeMinutes = Math.Max(MostHeldIncomeMinutes, held);
        if (!m_HoardLasting.Look(held > HoardIncomeMinutes, PlaySeconds)) return;
        // What the money could have gone to when it first piled up in that minute: whether the content had nothing
        // within reach or the bot was away from the station.
        if (!m_HoardMinutes.ContainsKey(minute))
            HoardNotes.Add((minute, Level, $"{(CampaignBot.InTown ? "in the border town" : $"in the city, {PlaySeconds - m_LeftTownAt:0} s after leaving the town")}; {CampaignBot.Purchases()}; income {CampaignBot.IncomePerMinute().ToString(4)} a minute"));
        m_HoardMinutes[minute] = Math.Max(held, m_HoardMinutes.GetValueOrDefault(minute));
    }

    /// <summary>For the first look of each hoard minute: the level, where the bot was and what was open to buy.</summary>
    public readonly List<(int minute, int level, string note)> HoardNotes = new();

    /// <summary>The minutes of play (from 0) in which, at some look, the money earned in play
    /// and still in hand was more than <see cref="HoardIncomeMinutes"/> minutes of income, with the most it reached
    /// in each (in minutes of income).</summary>
    public IReadOnlyDictionary<int, double> HoardMinutes => m_HoardMinutes;

    /// <summary>The minutes of play (from 0) in which, at some look, the money in hand was more
    /// than all that was open to buy.</summary>
    public IReadOnlyCollection<int> IdleMoneyMinutes => m_IdleMoneyMinutes;

    /// <summary>The minutes of play (from 0) in which there was nothing worth doing.</summary>
    public IEnumerable<int> StuckMinutes => m_MinuteWorth.Where(m => m.Value is null).Select(m => m.Key);

    /// <summary>The most stuck minutes that fall within any <see cref="WindowMinutes"/> minutes of play.</summary>
    public int MostStuckInWindow => MostInWindow(StuckMinutes.ToList());

    internal static int MostInWindow(List<int> minutes)
    {
        var most = 0;
        for (int first = 0, last = 0; last < minutes.Count; last++)
        {
            while (minutes[last] - minutes[first] >= WindowMinutes) first++;
            most = Math.Max(most, last - first + 1);
        }
        return most;
    }

    /// <summary>The taps on a lesson, a mission's Go or a jump that opened nothing.</summary>
    public IReadOnlyList<string> DeadEndTaps => m_Bot.DeadEndTaps;

    void NoteLevel()
    {
        if (Level > 0 && !LevelMinutes.ContainsKey(Level)) LevelMinutes[Level] = Math.Round(PlaySeconds / 60, 1);
        if (GameDataMgr._NMUserData?.GetNowInBarNMData().FirstOrDefault()?.ID is { } mission && (MissionMinutes.Count == 0 || MissionMinutes[^1].id != mission))
            MissionMinutes.Add((mission, Math.Round(PlaySeconds / 60, 1)));
    }

    /// <summary>In the window, the folder that gets a picture of the canvas at each minute of play (null: none).</summary>
    public string? ShotFolder { get; init; }
    int m_LastShotMinute = -1;

    void NoteShot()
    {
        var minute = (int)(PlaySeconds / 60);
        if (ShotFolder is null || m_Host is not WindowPlayHost window || minute == m_LastShotMinute) return;
        m_LastShotMinute = minute;
        Directory.CreateDirectory(ShotFolder);
        window.Screenshot(Path.Combine(ShotFolder, $"minute-{minute:000}.png"));
    }

    bool m_WasInTown;
    double m_LeftTownAt = double.NegativeInfinity;

    // When the bot last came out of the border town, for the hoard notes.
    void NoteTownLeft()
    {
        var inTown = CampaignBot.InTown;
        if (!inTown && m_WasInTown) m_LeftTownAt = PlaySeconds;
        m_WasInTown = inTown;
    }

    /// <summary>Each occurrence of the border operation the run met: entries, town minutes and milestones.</summary>
    public OperationTally Operation { get; } = new();

    /// <summary>Resident memory each minute of play, when asked for; printed as it is taken so a long run can be watched.</summary>
    public MemoryLog? Memory { get; init; }

    void NoteMemory()
    {
        if (Memory is null || !Memory.Look((int)(PlaySeconds / 60), Verbs.ResidentMemory.Now)) return;
        var (minute, m) = Memory.Samples[^1];
        // The atlas's pages are 16 MB each where they are drawn; it starts afresh rather than open pages without end.
        var atlas = m_Host.World.GetService<AssetStore>()?.Atlas;
        // The collector's own account as it last left it (no collection asked for): what of the process's own memory
        // is its heap, and how much of that was still in use.
        var heap = GC.GetGCMemoryInfo();
        const long Mb = 1024 * 1024;
        Console.WriteLine($"memory at minute {minute}: resident {m.ResidentMb} MB (own {m.AnonymousMb}, files {m.FileMb}, shared {m.SharedMb}; " +
            $"heap {heap.TotalCommittedBytes / Mb}, live {(heap.HeapSizeBytes - heap.FragmentedBytes) / Mb}), " +
            $"atlas pages {atlas?.Pages.Count}, sharper copies {atlas?.DetailCount}, fresh starts {atlas?.FreshStarts}, level {Level}, {CampaignBot.TopPopName() ?? "no pop"}");
    }

    /// <summary>The part of each visit the bot spends in the border town while the operation runs.</summary>
    public double EventShare { init => m_Bot.EventShare = value; }

    void TakeErrors()
    {
        foreach (var e in m_Errors) m_Report.Problem("campaign", $"the game logged an error: {e}");
        m_Errors.Clear();
    }

    // What the tutorial is doing: its group and the steps done so far.
    static string GuideState() =>
        GuideManager.IsGuiding
            ? $"{GuideManager.Instance?._CurrentGuideID} after {GameDataMgr._GuideUserData?.CompleteGuideIdL.LastOrDefault()}"
            : "";

    public int Taps => m_Hands.Taps;
    public int Scrolls => m_Hands.Scrolls;
    public FeatureLog Features => m_Bot.Features;
    public int ShopBuys => m_Bot.ShopBuys;
    public IReadOnlyList<(int level, double minute, string lineUp)> ArrestsLost => m_Bot.ArrestsLost;
    public int OfficerLevelsBought => m_Bot.LevelsBought;
    public int OfficerRanksBought => m_Bot.RanksBought;
    public int CaptainsAppointed => m_Bot.CaptainsAppointed;
    public int TicketsDrawn => m_Bot.TicketsDrawn;

    /// <summary>Why the level stands where it does, when the game itself stops it from rising.</summary>
    /// <remarks>A level is won only by arresting the current wanted criminal, which its detail pop and arrest fight do.</remarks>
    public string? LevelStands { get; private set; }

    static string? WhyLevelStands()
    {
        if (GameDataMgr._WantedUserData?.GetCurWantedData() is not { } wanted) return "there is no wanted criminal to arrest, and only an arrest raises the level";
        // The poster is there; the inquiry's scene and the arrest fight's window come with their own parts of the game.
        if (string.IsNullOrEmpty(ABLoadHelper.GetGoABName("View_EMCase")) || string.IsNullOrEmpty(ABLoadHelper.GetGoABName("Window_Fight")))
            return $"a level rises only by arresting a wanted criminal ({wanted.ID}) after its inquiry and arrest fight, and the game has no inquiry scene or arrest fight yet";
        return null;
    }

    /// <summary>Print a line of what the game and the bot are doing every five seconds of play.</summary>
    public bool Trace { get; init; }

    string TraceLine() =>
        $"{PlaySeconds:0}s {(GameProcedureMgr.HasInstance ? GameProcedureMgr.Instance.curProcedure?.GetType().Name : "-")} level {Level} money {TracedMoney()} " +
        $"guide [{GuideState()}] page {Bluelight.Game.UI.WindowMgr.Instance?.FindActive<Window_Main>()?.curPageType} pop {CampaignBot.TopPopName()} draws {m_Host.World.Random.Draws} cases {Cases} taps {m_Hands.Taps} refused {m_Hands.Refused} ({m_Hands.LastRefusal}) " +
        $"{CampaignBot.TownLine()}cars {Cars()} wanted {WantedState()} calls {string.Join(",", GameObserverMgr.Instance.CaseObserver.GetAllWaitAlertCaseIns().Select(c => c.GetCaseTypeCfg()?.ID))}";

    // The money is read only once the game is in: a goods handle taken before the bag's record loads would be cached
    // empty, and the game itself would then see no money.
    static string TracedMoney() =>
        GameProcedureMgr.HasInstance && GameProcedureMgr.Instance.curProcedure is Procedure_InGame ? CampaignBot.Money().ToString(4) : "-";

    static string Cars() => string.Join(",", GameObserverMgr.Instance.CaseObserver.GetAllCaseDealIns(Bluelight.Game.Data.ECaseStatus.WaitArriveCrime)
        .Select(c => Bluelight.Game.Cases.CaseMap.Car(c.m_Data.PFID) is { } car ? $"{c.m_Data.PFID}:{car.isInTask}:{car.machine?.curState?.GetType().Name}" : "nocar"));

    static string WantedState() =>
        !SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, false) ? "locked"
        : GameDataMgr._WantedUserData?.GetCurWantedData() is { } w ? $"{w.ID} {w.DealCaseCount}{(w.IsPassInquiry ? " inquired" : "")}" : "none";
}
