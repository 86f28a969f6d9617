using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Story;

namespace Bluelight.Playtest.Monkey;

/// <summary>
/// What the monkey watches between inputs: errors and warnings in the log, a start that does not reach play, an
/// offline award for more time than really passed, a daily boundary left beyond the coming midnight, and money that
/// is no longer a sound amount.
/// </summary>
sealed class MonkeyChecks
{
    // Seconds of game time a start may take, with the monkey's help at the title, before it counts as stuck.
    const double StartLimit = 240;
    // Seconds the start button, and the story's skip button, show before the monkey is given them. A player who has
    // seen the story once skips it within seconds, and a new game's story starts again at every relaunch: waited on
    // longer, a run whose date moves relaunch it often would never see play.
    const double StartHelpAfter = 8;
    const double SkipHelpAfter = 4;
    // Day checks run once a second: a boundary may lag a move of the date or zone by this much.
    const double BoundaryGrace = 3;

    readonly HeadlessHost _host;
    readonly Action<string> _problem;
    readonly List<LogEntry> _lines = new();
    double _sinceLaunch, _leftPlayAt = -1, _boundaryFrom;
    long _lastOnlineStamp;
    // Each fault is told once, however often it comes back: its text with the numbers taken out.
    readonly HashSet<string> _told = new();
    long _lastAwardPop;
    bool _reportedStuck;
    string _tracedProcedure = "", _helpShown = "";
    double _helpShownAt;

    public MonkeyChecks(HeadlessHost host, Action<string> problem)
    {
        _host = host;
        _problem = problem;
        host.Log.AddListener(e => { if (e.Level >= LogLevel.Warning) lock (_lines) _lines.Add(e); });
    }

    double Now => _host.Clock.RealTimeSinceStartup;

    public bool InPlay => GameProcedureMgr.HasInstance && GameProcedureMgr.Instance.curProcedure is Procedure_InGame;

    /// <summary>Seconds of the foreground spent in play: a run that never gets there has tested little.</summary>
    public double PlaySeconds { get; private set; }

    public void Relaunched()
    {
        _sinceLaunch = 0;
        _reportedStuck = false;
        _helpShown = "";
        _boundaryFrom = Now + BoundaryGrace;
    }

    public void CameBack(int seconds) => _boundaryFrom = Now + BoundaryGrace;

    public void ZoneChanged() => _boundaryFrom = Now + BoundaryGrace;

    /// <summary>Looks after an input that took <paramref name="played"/> seconds in the foreground.</summary>
    public void Look(double played, bool trace)
    {
        _sinceLaunch += played;
        TakeLog();
        if (InPlay)
        {
            PlaySeconds += played;
            CheckAwardPop();
            CheckMoney();
            if (Now >= _boundaryFrom) CheckDayBoundaries();
            NoteLastOnline();
        }
        else if (!_reportedStuck && _sinceLaunch > StartLimit)
        {
            _reportedStuck = true;
            _problem($"the start did not reach play in {StartLimit} s; it stands in {Procedure()}");
        }
        if (trace && Procedure() is var now && now != _tracedProcedure)
        {
            _tracedProcedure = now;
            Console.WriteLine($"{Now:0}s {now} after {_sinceLaunch:0} s of this launch, money {Money()}, level {GameDataMgr._CityUserData?.GetNowPlayerLv()}");
        }
    }

    /// <summary>
    /// Random taps alone may take long to find the way in: once the title's start button or the story's skip button
    /// has shown for a while, the monkey is given it, as a player would soon find it.
    /// </summary>
    public void HelpIntoPlay(Action<Vector2> tap)
    {
        if (InPlay) return;
        var (name, button, after) = WindowMgr.Instance.FindActive<Window_Start>() is { CanTouchStart: true } start
            ? ("start", start.Node.Find("Start"), StartHelpAfter)
            : _host.World.FindComponent<StackPop_Skip>() is { Node.ActiveInHierarchy: true } skip
                ? ("skip", skip.m_UIBtn_Skip?.Node, SkipHelpAfter)
                : ("", null, 0);
        if (button is null) return;
        if (name != _helpShown) (_helpShown, _helpShownAt) = (name, _sinceLaunch);
        if (_sinceLaunch - _helpShownAt < after) return;
        var screen = _host.World.GetService<IScreenQuery>();
        if (screen is null || !screen.TryGetScreenRect(button, out var r)) return;
        tap(_host.Display.ScreenToCanvas(new Vector2(r.X + r.W / 2, r.Y + r.H / 2)));
    }

    // A fault's kind: its words up to the first "=" or ":" with the numbers taken out, so a table's many duplicate
    // rows count once.
    static string Kind(string message)
    {
        var text = System.Text.RegularExpressions.Regex.Replace(message, "[0-9]+", "N");
        var cut = text.IndexOfAny(['=', ':']);
        return cut > 0 ? text[..cut] : text.Length > 60 ? text[..60] : text;
    }

    static string Procedure() => GameProcedureMgr.HasInstance ? GameProcedureMgr.Instance.curProcedure?.GetType().Name ?? "none" : "none";

    void TakeLog()
    {
        LogEntry[] lines;
        lock (_lines)
        {
            lines = _lines.ToArray();
            _lines.Clear();
        }
        foreach (var l in lines)
            if (_told.Add(l.Level + Kind(l.Message)))
                _problem($"the game logged {(l.Level == LogLevel.Error ? "an error" : "a warning")}: {l.Message}");
    }

    // The game stamps the last second played once a second while in play; the real time of the last new stamp is
    // when the player was truly last seen.
    void NoteLastOnline()
    {
        var stamp = TempUserData.lastOnlineTime;
        if (stamp == _lastOnlineStamp) return;
        _lastOnlineStamp = stamp;
        _leftPlayAt = Now;
    }

    // An award shown on coming back may count no more than the time since the player was last in play.
    void CheckAwardPop()
    {
        if (_host.World.FindComponent<Pop_OfflineAward>() is not { } pop || pop.Id == _lastAwardPop) return;
        _lastAwardPop = pop.Id;
        if (_leftPlayAt < 0) return;
        var really = Now - _leftPlayAt;
        if (pop.offlineTime > really + 3)
            _problem($"the offline award counts {pop.offlineTime} s away, but only {really:0} s passed");
    }

    // A handle of its own each time: the game's cached one, taken before the records load, would read 0 for the run.
    static string Money() => Bag.GetGoods("currency_money_1").Count;

    void CheckMoney()
    {
        var text = Money();
        var money = new BigNumber(text);
        if (!float.IsFinite(money.x) || money < BigNumber.zero) _problem($"money is {text}");
    }

    // After a moved date or zone, no day boundary may stay beyond the coming one, or the resets wait for it.
    void CheckDayBoundaries()
    {
        if (GameDataMgr._DailyUserData is not { } daily || !Tools.IsGetServerTime()) return;
        var coming = Tools.GetNow24TimeStamp(true);
        foreach (var part in daily.Parts)
        {
            var stamp = part.GetStoreNextDayStamp();
            if (stamp > coming + 1)
            {
                _problem($"{part.GetType().Name} waits for a day boundary {stamp - coming} s beyond the coming one");
                _boundaryFrom = double.MaxValue; // once is enough
            }
        }
    }
}
