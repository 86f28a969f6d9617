/*
 * Drives EMCaseObserver through whole inquiries and checks what it reports and in which order. The
 * result pops are replaced by lists that catch their arguments, so a test presses a pop's button
 * by calling the callback it was given. Start wires the observer's own callbacks to write into one
 * list of calls, which makes the order of start, won, end and exit visible. The fixture supplies
 * the run and the clock, and the static pop openers are put back when a test is done.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;

namespace Bluelight.Game.Tests.EmCase;

public sealed class EMCaseObserverTests : IDisposable
{
    readonly EMCaseFixture _f = new();
    readonly EMCaseObserver _observer = new();
    readonly List<EMCaseFailedPopArgs> _failed = new();
    readonly List<EMCaseSuccPopArgs> _succ = new();
    readonly List<string> _calls = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so these hold the real openers before
    /// the constructor swaps them.
    /// </summary>
    readonly Action<EMCaseFailedPopArgs> _openFailed = EMCaseResultPops.OpenFailed;
    readonly Action<EMCaseSuccPopArgs> _openSucc = EMCaseResultPops.OpenSucc;

    public EMCaseObserverTests()
    {
        EMCaseResultPops.OpenFailed = _failed.Add;
        EMCaseResultPops.OpenSucc = _succ.Add;
    }

    public void Dispose()
    {
        EMCaseResultPops.OpenFailed = _openFailed;
        EMCaseResultPops.OpenSucc = _openSucc;
        _f.Dispose();
    }

    static EMCaseProcedureMgr Run => EMCaseFixture.Run;

    /// <summary>
    /// Writes a line for each callback; the exit line gains "with jump" only when the observer
    /// hands over a jump to make.
    /// </summary>
    void Start() => _observer.StartWantedInquiry(_f.Wanted, false, () => _calls.Add("start"),
        r => _calls.Add("end " + r), (r, jump) => _calls.Add("exit " + r + (jump is null ? "" : " with jump")), () => _calls.Add("won"));

    [Fact]
    public void A_missing_row_starts_nothing()
    {
        _observer.StartWantedInquiry(null, false, () => _calls.Add("start"), null, null);
        Assert.Empty(_calls);
        Assert.Null(Run.curProcedure);
        Assert.Contains(_f.P.Messages(Bluelight.Engine.LogLevel.Warning), m => m.Contains("通缉令配置为空"));
    }

    [Fact]
    public void A_lost_wanted_run_offers_one_extension_then_none()
    {
        Start();
        Assert.IsType<EMCaseProcedure_Dealing>(Run.curProcedure);
        Assert.Equal(["start"], _calls);
        // One second past the 60 of the Wanted row, so the run is lost and the failure pop opens.
        _f.Seconds(61);
        var first = Assert.Single(_failed);
        Assert.Equal((1, 30f, 0, 2), (first.extendLeft, first.extendDur, first.cur, first.need));

        first.onExtend();
        // The extension adds its 30 seconds to the 60 and lets the same run go on, so "start" is
        // not reported a second time.
        Assert.Equal((90f, 1, false), (Run.totalDur, Run.extendTotalDurCount, Run.isPause));
        Assert.Equal(["start"], _calls);
        // The run stopped near 60, so 29 seconds more leave it just short of 90 and the next 2
        // carry it over.
        _f.Seconds(29);
        Assert.Single(_failed);
        _f.Seconds(2);
        Assert.Equal(2, _failed.Count);
        Assert.Equal(0, _failed[1].extendLeft);

        _failed[1].onCancel();
        Assert.Equal("end Lose", _calls[^1]);
    }

    [Fact]
    public void A_given_up_run_offers_no_extension()
    {
        Start();
        _f.Seconds(3);
        Run.PlayerAbandon();
        // The one extension is still unused here, yet giving up offers none.
        Assert.Equal(0, Assert.Single(_failed).extendLeft);
    }

    [Fact]
    public void A_jump_chosen_on_the_failure_pop_waits_until_the_mode_is_left()
    {
        Start();
        Run.PlayerAbandon();
        // The button ends the run at once but only stores the jump; Exit hands it to the exit
        // callback and empties onExitJump, so it cannot be made twice.
        _failed[0].onJumpBuildPF();
        Assert.Equal("end Lose", _calls[^1]);
        Assert.NotNull(_observer.onExitJump);
        Run.Exit(EEMCaseResult.Lose);
        Assert.Equal("exit Lose with jump", _calls[^1]);
        Assert.Null(_observer.onExitJump);
    }

    [Fact]
    public void A_target_of_no_clues_is_won_before_the_run_starts()
    {
        // Zero clues are already found at the start, so the success pop opens inside Start without
        // a frame being run.
        _f.Wanted.PassClueCount = 0;
        EMCaseResultPops.OpenSucc = a => { _succ.Add(a); _calls.Add("success pop"); };
        Start();
        var succ = Assert.Single(_succ);
        // What was won is kept before the pop shows; the pop's button ends the run.
        Assert.Equal(["won", "success pop", "start"], _calls);
        Assert.Equal(("", ""), (succ.name, succ.picture));
        succ.onClaim();
        Assert.Equal("end Win", _calls[^1]);
        Assert.True(Run.isPause);
    }

    [Theory]
    [InlineData(true, "gem")]
    [InlineData(false, "cash")]
    public void A_won_mayor_mission_pays_its_first_or_repeat_rewards(bool firstStart, string goods)
    {
        // The constructor does not swap this opener, so the test does it and restores it in the
        // finally block, even when an assertion fails.
        var open = EMCaseResultPops.OpenMayorMissionSucc;
        var shown = new List<MayorMissionSuccPopArgs>();
        EMCaseResultPops.OpenMayorMissionSucc = shown.Add;
        try
        {
            var row = new MayorMissionCfgsItem
            {
                ID = "MM_1", CityLv = 1, InquiryDur = 30, CallerLimit = 1, PassClueCount = 0, SpawnCaseIntv = 5,
                FirstRwd = { new GoodsItemCfgs { GoodsID = "gem", GoodsAmount = "5" } },
                ReRwd = { new GoodsItemCfgs { GoodsID = "cash", GoodsAmount = "100" } },
            };
            // With a clue target of zero the mission is won within this call. The run allows no
            // extension in this mode, and the choice made in onAward reaches the end callback as
            // its first value.
            _observer.StartMayorMissionInquiry(row, firstStart, null, (doubled, r) => _calls.Add($"end {doubled} {r}"), null);
            Assert.Equal((EEMCaseMode.MayorMission, 0, 0f), (Run.mode, Run.canExtendTotalDurCount, Run.perTotalExtendDur));
            var pop = Assert.Single(shown);
            Assert.Equal(goods, Assert.Single(pop.rewards).Key);
            Assert.Equal(firstStart, pop.isFirstStart);
            pop.onAward(true);
            Assert.Equal(["end True Win"], _calls);
        }
        finally { EMCaseResultPops.OpenMayorMissionSucc = open; }
    }

    [Fact]
    public void A_restart_runs_the_same_inquiry_again()
    {
        Start();
        _f.Seconds(5);
        Run.Restart();
        // A restart leaves the old run as lost without an "end" line, then starts the same row
        // with its clock back at zero.
        Assert.Equal(["start", "exit Lose", "start"], _calls);
        Assert.Equal(EEMCaseMode.Wanted, Run.mode);
        Assert.Equal(0f, Run.keepDur);
    }
}
