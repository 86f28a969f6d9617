/*
 * Installs the optional guides when their manager exists, then opens the city view and the main
 * window a frame apart. It logs two durations: opening both, and the time since this procedure was
 * entered, which also goes to the statistics.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shell;

/// <summary>Opens the city and the main window behind the fade, lifts it, and enters play.</summary>
public sealed class Procedure_EntryViewMain : RoutineProcedure
{
    double m_EntryGameStartTime;

    public override void OnEnter(IProcedureMgr ctrl)
    {
        // Read before the base call starts the routine, so the reported seconds cover Run from its
        // first step.
        m_EntryGameStartTime = GameWorld.Current?.Time.RealTime ?? 0;
        base.OnEnter(ctrl);
    }

    protected override IEnumerator Run()
    {
        if (GuideOptionalManager.Instance is { } hints)
        {
            OptionalGuides.Install(hints);
            hints.Init();
        }
        var watch = Stopwatch.StartNew();
        ViewMgr.Instance.Open<View_Main>()?.Focus();
        yield return Wait.Frame;
        Window_Main.Open();
        yield return Wait.Frame;
        Log.i(string.Format(CultureInfo.InvariantCulture, "加载游戏场景耗时:{0}ms", watch.ElapsedMilliseconds));
        UITransitions.Hide(() =>
        {
            var seconds = (float)((GameWorld.Current?.Time.RealTime ?? 0) - m_EntryGameStartTime);
            Log.i(string.Format(CultureInfo.InvariantCulture, "进入游戏花费的时长:{0}s", seconds));
            MStatistics.ReportEnterMain(seconds);
            // Leaving removes this procedure's routine; that cuts nothing off, as Run has no step
            // after the fade call.
            StartNext<Procedure_InGame>();
        });
    }
}
