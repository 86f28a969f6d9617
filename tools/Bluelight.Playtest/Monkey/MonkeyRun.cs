using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Playtest.Monkey;

/// <summary>
/// Random play on the headless host, drawing every frame as a window would: taps, drags and keys anywhere, moves of
/// the device's date and time zone, pauses, trips to the background and relaunches. After every input it checks what
/// a player would notice (<see cref="MonkeyChecks"/>); each fault found is a problem of the report.
/// </summary>
sealed partial class MonkeyRun
{
    const int FramesPerInput = 6;
    static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Tab, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down, Key.A, Key.Z, Key.Q];
    static readonly TimeZoneInfo[] Zones =
    [
        TimeZoneInfo.Utc,
        TimeZoneInfo.CreateCustomTimeZone("Monkey+9", TimeSpan.FromHours(9), "Monkey+9", "Monkey+9"),
        TimeZoneInfo.CreateCustomTimeZone("Monkey+5:30", new TimeSpan(5, 30, 0), "Monkey+5:30", "Monkey+5:30"),
        TimeZoneInfo.CreateCustomTimeZone("Monkey-5", TimeSpan.FromHours(-5), "Monkey-5", "Monkey-5"),
    ];

    readonly HeadlessHost _host;
    readonly GameRandom _random;
    readonly MonkeyChecks _checks;
    readonly Report _report;
    readonly string _phase;
    // How far the device's date stands from the true time, which the stepped clock's run time keeps.
    TimeSpan _dateShift;

    public MonkeyRun(HeadlessHost host, int seed, Report report, string phase)
    {
        _host = host;
        _random = new GameRandom(seed);
        _report = report;
        _phase = phase;
        _checks = new MonkeyChecks(host, Problem);
    }

    public MonkeyCounts Counts { get; } = new();
    public bool Trace { get; init; }

    /// <summary>Plays until <paramref name="seconds"/> of the game's time have passed in the foreground.</summary>
    public void Play(double seconds)
    {
        var played = 0.0;
        _checks.Relaunched();
        while (played < seconds)
        {
            var before = _host.Clock.RealTimeSinceStartup;
            try { Act(); }
            catch (Exception e)
            {
                Problem($"the game threw {e.GetType().Name}: {e.Message}");
                Relaunch();
            }
            var foreground = _host.Clock.RealTimeSinceStartup - before - Counts.AwayOfLastInput;
            Counts.AwayOfLastInput = 0;
            played += foreground;
            _checks.Look(foreground, Trace);
            _checks.HelpIntoPlay(TapAt);
        }
        Counts.PlaySeconds = _checks.PlaySeconds;
        if (Counts.PlaySeconds <= 0) Problem($"the game never reached play in {played:0} s");
    }

    void Act()
    {
        var roll = _random.Next(1000);
        switch (roll)
        {
            case < 560: Tap(); break;
            case < 680: Drag(); break;
            case < 760: PressKey(); break;
            case < 900: Idle(_random.Range(1, 12)); break;
            case < 935: Minimise(); break;
            case < 955: MoveDate(); break;
            case < 970: ChangeZone(); break;
            // A start takes some twenty seconds of loading, so relaunches are kept rare enough to leave time to play.
            case < 975: Relaunch(); break;
            default: Pause(); break;
        }
    }

    void Problem(string message) => _report.Problem("monkey", $"{_phase} at {_host.Clock.RealTimeSinceStartup:0}s: {message}");

    Vector2 RandomPoint() => new(_random.Range(0f, HostDisplay.CanvasSize.X), _random.Range(0f, HostDisplay.CanvasSize.Y));

    void Tap() => TapAt(RandomPoint());

    void TapAt(Vector2 canvas)
    {
        _host.Tap(canvas);
        Step(FramesPerInput);
        Counts.Taps++;
    }

    void Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        var steps = _random.Range(3, 20);
        _host.Input.MovePointer(_host.Display.CanvasToScreen(from));
        _host.Input.SetPointerButton(true);
        Step(1);
        for (var i = 1; i <= steps; i++)
        {
            _host.Input.MovePointer(_host.Display.CanvasToScreen(Vector2.Lerp(from, to, i / (float)steps)));
            Step(1);
        }
        _host.Input.SetPointerButton(false);
        Step(FramesPerInput);
        Counts.Drags++;
    }

    void PressKey()
    {
        var key = Keys[_random.Next(Keys.Length)];
        _host.Input.SetKey(key, true);
        if (_random.Next(4) == 0) _host.Input.AddText("a1 ");
        Step(1);
        _host.Input.SetKey(key, false);
        Step(FramesPerInput);
        Counts.Keys++;
    }

    void Idle(int seconds)
    {
        Step((int)(seconds / _host.FrameTime));
        Counts.Idles++;
    }

    // Minimised for a moment, or put away for up to a day: the game is paused and time runs on.
    void Minimise() => Away(_random.Range(2, 90));

    void Pause() => Away(_random.Next(3) == 0 ? _random.Range(3600, 86400) : _random.Range(60, 1800));

    void Away(int seconds)
    {
        _host.Away(seconds);
        Counts.AwayOfLastInput += seconds;
        Counts.Aways++;
        Step(FramesPerInput);
        _checks.CameBack(seconds);
    }

    // The player moves the device's date: back 8 hours, a year on, or back to the true time; the game may be
    // relaunched at once to start on it.
    void MoveDate()
    {
        TimeSpan[] moves = [TimeSpan.FromHours(-8), TimeSpan.FromDays(365), -_dateShift];
        var move = moves[_random.Next(moves.Length)];
        if (move == TimeSpan.Zero) move = TimeSpan.FromHours(-8);
        _dateShift += move;
        _host.Clock.SetWallClock(_host.Clock.UtcNow + move);
        Counts.DateMoves++;
        if (Trace) Console.WriteLine($"{_host.Clock.RealTimeSinceStartup:0}s date moved {move.TotalHours:0.#} h (now {_dateShift.TotalHours:0.#} h off)");
        if (_random.Next(3) == 0) Relaunch();
    }

    void ChangeZone()
    {
        var zone = Zones[_random.Next(Zones.Length)];
        _host.Clock.TimeZone = zone;
        Counts.ZoneChanges++;
        _checks.ZoneChanged();
        if (Trace) Console.WriteLine($"{_host.Clock.RealTimeSinceStartup:0}s zone {zone.Id}");
        if (_random.Next(4) == 0) Relaunch();
    }

    void Relaunch()
    {
        try { _host.Relaunch(); }
        catch (Exception e)
        {
            Problem($"the relaunch threw {e.GetType().Name}: {e.Message}");
        }
        Counts.Relaunches++;
        _checks.Relaunched();
    }

    // Bundles load on the thread pool in real time, which the stepped clock outruns; while the game is loading the
    // host leaves the pool a moment now and then.
    void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            if (!_checks.InPlay && i % 4 == 0) SpinWait.SpinUntil(static () => false, 1);
        }
    }
}

/// <summary>What the monkey did.</summary>
sealed class MonkeyCounts
{
    public int Taps, Drags, Keys, Idles, Aways, DateMoves, ZoneChanges, Relaunches;
    public double AwayOfLastInput, PlaySeconds;
    public int Inputs => Taps + Drags + Keys + Idles + Aways + DateMoves + ZoneChanges + Relaunches;
}
