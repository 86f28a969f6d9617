using Bluelight.Game.EmCase;

namespace Bluelight.Game.DevTools;

/// <summary>Ends the running inquiry of one kind at once: won by a count of dealt cases no run can reach, lost by a
/// time past any run's length. Only a run of that kind in its dealing state is touched.</summary>
static class DevEMCaseRun
{
    public static void Win(EEMCaseMode mode, string none) => WithDealing(mode, none, run => run.AddDealtCaseCount(999999999));

    // The dealing state sees the time is up at its next check and ends the run as timed out.
    public static void Lose(EEMCaseMode mode, string none) => WithDealing(mode, none, run => run.AddKeepDur(1000000000f));

    static void WithDealing(EEMCaseMode mode, string none, Action<EMCaseProcedureMgr> act)
    {
        var run = EMCaseProcedureMgr.Instance;
        if (run?.curProcedure is EMCaseProcedure_Dealing && run.mode == mode) act(run);
        else DevGUIRenderer.Tell(none);
    }
}
