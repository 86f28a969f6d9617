using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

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
    // The start button is tapped for the monkey once it has shown this long: random taps alone may take long to find it.
    const double StartHelpAfter = 20;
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

    public MonkeyChecks(HeadlessHost host, Action<string> problem)
    {
        _host = host;
        _problem = problem;
        host.Log.AddListener(e => { if (e.Level >= LogLevel.Warning) lock (_lines) _lines.Add(e); });
    }

    double Now => _host.Clock.RealTimeSinceStartup;

    public bool InPlay => GameProcedureMgr.HasInstance && GameProcedureMgr.Instance.curProcedure is Procedure_InGame;

    public void Relaunched()
    {
        _sinceLaunch = 0;
        _reportedStuck = false;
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
        if (trace && (int)Now % 60 == 0) Console.WriteLine($"{Now:0}s {Procedure()} money {Bag.Money.Count}");
    }

    /// <summary>At the title for a while, the monkey is given the start button, as a player would soon find it.</summary>
    public void HelpIntoPlay(Action<Vector2> tap)
    {
        if (InPlay || _sinceLaunch < StartHelpAfter) return;
        if (WindowMgr.Instance.FindActive<Window_Start>() is not { CanTouchStart: true } start) return;
        if (start.Node.Find("Start") is not { } button) return;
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

    void CheckMoney()
    {
        var money = new BigNumber(Bag.Money.Count);
        if (!float.IsFinite(money.x) || money < BigNumber.zero) _problem($"money is {Bag.Money.Count}");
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
