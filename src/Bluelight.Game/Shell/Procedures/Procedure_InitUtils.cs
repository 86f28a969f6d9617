using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Services;

namespace Bluelight.Game.Shell;

/// <summary>Starts the version request and the run-time services, then waits for the bundle loader.</summary>
public sealed class Procedure_InitUtils : RoutineProcedure
{
    protected override IEnumerator Run()
    {
        UpdateVersionHelper.StartGetVersionInfo();
        RunTimeDataMapMgr.Instance.Init();
        CoroutineMgr.Instance.Init();
        TimerMgr.Instance.Init();
        TimeHelper.Instance.Init();
        ABResMapHelper.Init();
        GameAccelMgr.Instance.Init();
        yield return AssetBundleMgr.Instance.Init();
        StartNext<Procedure_Launcher>();
    }
}
