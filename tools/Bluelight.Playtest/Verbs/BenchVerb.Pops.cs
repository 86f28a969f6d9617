using System.Diagnostics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.Services;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Settings;
using Bluelight.Game.UI.Widgets;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

// Pops of the shell opened in the running game, each from the tap a player makes or the call that tap makes, a few
// times over. A pop counts as open in the first frame after the tap in which it is drawn and a tap on its button (or,
// for a pop without one, on the middle of the screen) reaches it. Its own opening spring (a tenth of a second from 0.8
// to full size) is no load: the pop is drawn and takes taps from its first frame, so the count ends there. Two figures
// per pop: the frames until it is open, and what those frames cost in median frames of the same game before it opened.
// The cost is bounded on the process's processor time, as the city's and the story's frames are: a single opening's
// wall time also counts each moment another program held the processor, and on a shared machine that swung the same
// build's figure between 1.2 and 2.9 frames. The wall-clock cost is told beside it.
// A pop closes by its own close call, which also throws its built tree away, so every open builds it afresh.
static partial class BenchVerb
{
    const int PopFrameLimit = 2, PopRepeats = 5, PopWaitFrames = 120;

    /// <summary>A pop, how it is opened, and the button a tap must reach once it is open (none: the pop blocks taps);
    /// a pop measured in two forms names its figures after the form.</summary>
    sealed record PopCase(string Name, string Trigger, Action<GameDriver> Open, string? Button, string? Figure = null);

    static void Pops(Report report)
    {
        var data = Directory.CreateTempSubdirectory("bluelight-bench-").FullName;
        try
        {
            using var driver = GameDriver.Open(data, seed: 1, windowSize: null, SceneCatalog.Find("patrol-ready")!);
            driver.Step(600);
            if (!TapNode(driver, "GameMgr/UIRoot/CanvasRoot/FrontWindowContent/Window_Start/Start"))
            {
                report.Problem("bench", "pops: the title's start button could not be tapped");
                return;
            }
            driver.Step(400);
            var frame = MedianFrame(driver, 120);
            report.Figure("pops-main-frame-ms", Ms(frame.WallMs));
            report.Figure("pops-main-frame-cpu-ms", Ms(frame.CpuMs));
            foreach (var pop in ShellPops()) MeasurePop(driver, pop, frame, report);
            foreach (var window in ShopWindows()) MeasureWindow(driver, window, frame, report);
            UnlockShopProducts();
            driver.Step(10);
            foreach (var pop in ShopPops()) MeasurePop(driver, pop, frame, report);
            DispatchFromWaitingCalls(driver, frame, report);
            foreach (var e in driver.TakeErrors()) report.Problem("bench", $"pops: the game logged an error: {e}");
        }
        finally
        {
            LetGoOfLaunch();
            TryDelete(data);
        }
    }

    static IEnumerable<PopCase> ShellPops()
    {
        yield return new(nameof(Pop_Setting), "tap", d => TapNode(d, "GameMgr/UIRoot/CanvasRoot/FrontWindowContent/Window_Main/Gear"), "Btn_Close");
        yield return new(nameof(Pop_LanguageChoose), "call", _ => Pop_LanguageChoose.Open(), "Btn_Close");
        yield return new(nameof(Pop_ReportBug), "call", _ => Pop_ReportBug.Open(), "Btn_Close");
        yield return new(nameof(Pop_Rate), "call", _ => Pop_Rate.OpenRate(null), "Btn_Close");
        yield return new(nameof(Pop_ADMakeSureTip), "call", _ => Pop_ADMakeSureTip.OpenAdMakeSure()?.SetCancelAction(p => p.Close()), "Btn_Pop_ADMakeSureTip_1003");
        yield return new(nameof(Pop_CommonTip), "call", _ => Pop_CommonTip.OpenGoBackToTitle(), "Cancel");
        yield return new(nameof(Pop_OnlineRwd), "call", _ => Pop_OnlineRwd.Open(), "Btn_Close");
        yield return new(nameof(Pop_SignIn), "call", _ => Pop_SignIn.Open(), "Btn_Close");
        yield return new(nameof(Pop_OfflineAward), "call", _ => Pop_OfflineAward.Open(new Pop_OfflineAward_Strategy_Main(new BigNumber("14.4K")), 7200), "Btn_Pop_OfflineAward_1005");
        yield return new(nameof(Pop_Loading), "call", _ => Pop_Loading.Open("Pop_Loading_1001", 10, () => false), null);
        yield return new(nameof(Pop_Yes2LineTip), "call", _ => Pop_Yes2LineTip.Open()?.SetTitle("Pop_MayorMissionTip_1001")
            .SetContent("Pop_MayorMissionTip_1002").SetAgreeButtonTxt("Pop_MayorMissionTip_1003", "30").SetCancelButtonTxt("Pop_MayorMissionTip_1005").RefreshUI(null), "Btn_Pop_Yes2LineTip_1001");
        yield return new(nameof(Pop_Mask), "call", _ => Pop_Mask.Open(), null);
        yield return new(nameof(Pop_VersionUpdate), "call", _ => UpdateVersionHelper.OpenPop(new ChannelVersionInfo { title = "Version 1.4" }), "Btn_VersionUpdate_Download");
        foreach (var pop in BagPops()) yield return pop;
        foreach (var pop in RewardPops()) yield return pop;
    }

    static void MeasurePop(GameDriver driver, PopCase pop, FrameCost frame, Report report)
    {
        var frames = new List<int>();
        var costs = new List<FrameCost>();
        for (var i = 0; i < PopRepeats; i++)
        {
            var t = FrameCost.Now();
            pop.Open(driver);
            // A tap presses in frames of its own; the frame that releases it is the one that opens the pop.
            if (pop.Trigger == "tap") t = FrameCost.Now();
            var shown = StepUntilOpen(driver, pop.Name, pop.Button);
            var spent = FrameCost.Now() - t;
            if (shown is null)
            {
                report.Problem("bench", $"pops: {pop.Name} was not open {PopWaitFrames} frames after its {pop.Trigger}");
                return;
            }
            frames.Add(shown.Value);
            costs.Add(spent / frame);
            PopMgr.Instance.Find(pop.Name)?.Close();
            driver.Step(10);
        }
        Report(report, pop.Figure ?? pop.Name, pop.Trigger, frames, costs);
    }

    static void Report(Report report, string name, string trigger, List<int> frames, List<FrameCost> costs)
    {
        var f = frames.Max();
        var cost = costs.Select(c => c.CpuMs).Order().ElementAt(costs.Count / 2);
        var wall = costs.Select(c => c.WallMs).Order().ElementAt(costs.Count / 2);
        report.Figure($"pop-{name}-frames", f);
        report.Figure($"pop-{name}-cost-frames", Math.Round(cost, 2));
        report.Figure($"pop-{name}-cost-frames-wall", Math.Round(wall, 2));
        if (f > PopFrameLimit) report.Problem("bench", $"pops: {name} is open {f} frames after its {trigger} (at most {PopFrameLimit})");
        if (cost > PopFrameLimit) report.Problem("bench", $"pops: opening {name} costs {cost:0.00} main frames (at most {PopFrameLimit})");
    }

    // The dispatch pop opens after the camera has flown to the call's site, as the game asks: the flight is counted on
    // its own, and the limit holds for the frames from the flight's end until the pop is open.
    static void DispatchFromWaitingCalls(GameDriver driver, FrameCost frame, Report report)
    {
        const string waitingCalls = "GameMgr/UIRoot/CanvasRoot/BackWindowContent/Window_City/Group_Case/WaitAlert/Btn";
        const string dispatch = "Btn_Dispatch";
        var name = nameof(Bluelight.Game.UI.Cases.Pop_CaseDispatchPF);
        var flights = new List<int>();
        var frames = new List<int>();
        var costs = new List<FrameCost>();
        for (var i = 0; i < PopRepeats; i++)
        {
            if (!TapNode(driver, waitingCalls))
            {
                report.Problem("bench", "pops: the city's waiting-calls button could not be tapped");
                return;
            }
            // The release starts the flight under the mask; the frame that ends the flight opens the pop.
            var (flight, t) = (0, FrameCost.Now());
            for (driver.Step(); flight < PopWaitFrames && PopMgr.Instance.FindActive<Pop_Mask>() is not null; driver.Step())
            {
                flight++;
                t = FrameCost.Now();
            }
            int? shown = IsOpen(driver, name, dispatch) ? 1 : StepUntilOpen(driver, name, dispatch) + 1;
            var spent = FrameCost.Now() - t;
            if (shown is null)
            {
                report.Problem("bench", $"pops: {name} was not open {PopWaitFrames} frames after the camera's flight");
                return;
            }
            flights.Add(flight);
            frames.Add(shown.Value);
            costs.Add(spent / frame);
            // The player's close hands the case back to its timer and the camera back to the city.
            if (!TapNode(driver, "GameMgr/UIRoot/CanvasRoot/PopContent/Pop_CaseDispatchPF/Frame/Btn_Close"))
            {
                report.Problem("bench", "pops: the dispatch pop's close button could not be tapped");
                return;
            }
            driver.Step();
            // Closing zooms the camera back out under the mask; the next tap waits for it.
            for (var w = 0; w < PopWaitFrames && PopMgr.Instance.FindActive<Pop_Mask>() is not null; w++) driver.Step();
            driver.Step(10);
        }
        report.Figure("pop-dispatch-flight-frames", flights.Max());
        Report(report, name, "camera flight", frames, costs);
    }

    /// <summary>Steps a frame at a time until the pop is open; the number of frames stepped, or null when it never is.</summary>
    static int? StepUntilOpen(GameDriver driver, string name, string? button) => FramesUntil(driver, () => IsOpen(driver, name, button));

    /// <summary>Steps a frame at a time until <paramref name="open"/> holds; the number of frames stepped, or null when it never does.</summary>
    static int? FramesUntil(GameDriver driver, Func<bool> open)
    {
        for (var n = 1; n <= PopWaitFrames; n++)
        {
            driver.Step();
            if (open()) return n;
        }
        return null;
    }

    /// <summary>The pop is shown and a tap on its button reaches that button; a pop without one takes a tap on its
    /// middle, itself or through the pop mask right behind it.</summary>
    static bool IsOpen(GameDriver driver, string name, string? button) => IsShown(driver, PopMgr.Instance.Find(name), button);

    static bool IsShown(GameDriver driver, UGUIBase? shown, string? button)
    {
        if (shown is not { IsActiveAndEnabled: true } pop || driver.Screen is not { } screen) return false;
        var target = button is null ? pop.Node : Descendant(pop.Node, button);
        if (target is null || !screen.TryGetScreenRect(target, out var rect) || rect.W <= 0 || rect.H <= 0) return false;
        var hit = screen.HitTest(rect.Center);
        if (button is null) return hit is not null && (hit.IsDescendantOf(target) || hit == PopMgr.Instance.PopMask?.Node);
        return hit is not null && hit.IsDescendantOf(target);
    }

    static Node? Descendant(Node root, string name)
    {
        foreach (var child in root.Children)
            if (!child.ActiveInHierarchy) continue;
            else if (child.Name == name) return child;
            else if (Descendant(child, name) is { } found) return found;
        return null;
    }

    /// <summary>Presses on a node's middle and lets go, as a player would; the next frame sees the release. False when the
    /// node is not there to tap.</summary>
    static bool TapNode(GameDriver driver, string path)
    {
        if (driver.World.Find(path) is not { ActiveInHierarchy: true } node || driver.Screen is not { } screen
            || !screen.TryGetScreenRect(node, out var rect)) return false;
        var at = driver.ScreenToCanvas(rect.Center);
        driver.PressAt(at);
        driver.PointerAt(at, down: false);
        return true;
    }

    /// <summary>The median wall and processor time of <paramref name="count"/> frames, each taken apart.</summary>
    static FrameCost MedianFrame(GameDriver driver, int count)
    {
        var times = new FrameCost[count];
        for (var i = 0; i < count; i++)
        {
            var t = FrameCost.Now();
            driver.Step();
            times[i] = FrameCost.Now() - t;
        }
        return new(times.Select(x => x.WallMs).Order().ElementAt(count / 2), times.Select(x => x.CpuMs).Order().ElementAt(count / 2));
    }

    /// <summary>Time spent, on the wall clock and in the process's processor time, in milliseconds; divided by a
    /// frame's, each in frames.</summary>
    readonly record struct FrameCost(double WallMs, double CpuMs)
    {
        public static FrameCost Now() => new(Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency, ProcessCpu.Now().TotalMilliseconds);
        public static FrameCost operator -(FrameCost a, FrameCost b) => new(a.WallMs - b.WallMs, a.CpuMs - b.CpuMs);
        public static FrameCost operator /(FrameCost a, FrameCost frame) => new(a.WallMs / frame.WallMs, a.CpuMs / frame.CpuMs);
    }
}
