using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Playtest.Scripts;

/// <summary>
/// What the town is doing at one moment, one line a thing: the frame, how many draws the launch's random source
/// gave, the money, the calls waiting and the cases being dealt with, and where each patrol car, street car and
/// citizen stands. Two plays of one script on one seed must give the same lines whatever the window's size: only
/// what is drawn may depend on the view.
/// </summary>
static class TownDigest
{
    public static List<string> Take(World world)
    {
        var lines = new List<string> { $"frame {world.Time.FrameCount}", $"draws {world.Random.Draws}" };
        // Before the game is in, the records the money and the cases live in may not be loaded: reading them then
        // would make them, and change the run being watched.
        if (GameProcedureMgr.HasInstance && GameProcedureMgr.Instance.curProcedure is Procedure_InGame)
        {
            lines.Add($"money {new BigNumber(Bag.Money.Count).ToString(6)}");
            var cases = GameObserverMgr.Instance.CaseObserver;
            foreach (var call in cases.GetAllWaitAlertCaseIns())
                lines.Add($"call {call.GetCaseTypeCfg()?.ID} at {call.GetCrimeCasePointID()}");
            foreach (var dealt in cases.GetAllCaseDealIns((ECaseStatus)~0))
                lines.Add($"case {dealt.GetCaseTypeCfg()?.ID} {dealt.GetCurStatus()} by {dealt.m_Data.PFID} at {dealt.GetCrimeCasePointID()}");
        }
        if (View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle) is { } cars)
        {
            foreach (var (id, car) in cars.m_PFAgentD.OrderBy(p => p.Key, StringComparer.Ordinal))
                lines.Add($"patrol {id} {Where(car.Node)} {car.machine?.curState?.GetType().Name}");
            foreach (var (id, car) in cars.m_CityAgentD.OrderBy(p => p.Key, StringComparer.Ordinal))
                lines.Add($"car {id} {Where(car.Node)}");
        }
        if (View_Main.GetSlot<Slot_ViewMain_Character>(ESlotViewMain.Character) is { } people)
            foreach (var (id, person) in people.m_CityAgentD.OrderBy(p => p.Key, StringComparer.Ordinal))
                lines.Add($"citizen {id} {Where(person.Node)}");
        if (View_Main.GetCitySceneCam()?.targetCam is { } cam) lines.Add($"{ViewLine}camera {At(cam.Node.Position)}");
        return lines;
    }

    // Lines of what is shown rather than done: told beside a difference to help read it, never compared.
    const string ViewLine = "view: ";

    static string Where(Node node) => node.IsAlive() ? At(node.Position) : "gone";

    static string At(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.00}, {p.Z:0.00})");

    /// <summary>The lines that differ between two takes, at most <paramref name="limit"/>; empty when they agree.</summary>
    public static List<string> Differences(IReadOnlyList<string> before, IReadOnlyList<string> now, int limit = 8)
    {
        var done = now.Where(l => !l.StartsWith(ViewLine, StringComparison.Ordinal)).ToList();
        var was = before.Where(l => !l.StartsWith(ViewLine, StringComparison.Ordinal)).ToList();
        if (done.SequenceEqual(was)) return [];
        var gone = was.Except(done).Select(l => "was: " + l);
        var come = done.Except(was).Select(l => "now: " + l);
        var views = before.Except(was).Select(l => "was " + l).Concat(now.Except(done).Select(l => "now " + l));
        return gone.Concat(come).Take(limit).Concat(views).ToList();
    }
}
