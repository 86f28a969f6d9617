using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.EmCase;

/// <summary>A procedure of the inquiry run: one routine under its hash text from entering to leaving.</summary>
public abstract class EMCaseProcedureBase : ProcedureBase
{
    EMCaseProcedureMgr? m_EMCaseProcedureMgr;
    bool m_Looked;

    public EMCaseProcedureMgr? procedureMgr
    {
        get
        {
            if (!m_Looked) { m_EMCaseProcedureMgr = m_ProcedureMgr as EMCaseProcedureMgr; m_Looked = true; }
            return m_EMCaseProcedureMgr;
        }
    }

    protected abstract override IEnumerator Run();
}

/// <summary>Enters the mode's scene behind the transition: the view, then the window with all four groups.</summary>
public sealed class EMCaseProcedure_EntryEMCaseScene : EMCaseProcedureBase
{
    public const string ViewName = nameof(EGameView.View_EMCase);
    /// <summary>The window's four groups: progress, waiting calls, case results and the bottom bar.</summary>
    public const int AllPages = 15;

    protected override IEnumerator Run()
    {
        var covered = false;
        UITransitions.Play(() => covered = true, true);
        while (!covered) yield return null;
        if (ViewMgr.Instance.Open<ViewBase>(ViewName) is { } view) view.Focus();
        else Log.e(logTag, "紧急案件场景打开失败:" + ViewName);
        WindowMgr.Instance.OpenByName(EMCaseScreens.WindowName, AllPages);
        var gone = false;
        UITransitions.Hide(() => gone = true);
        while (!gone) yield return null;
        procedureMgr?.StartProcedure<EMCaseProcedure_Dealing>();
    }
}

/// <summary>The running inquiry: the run clock ticks once a second of game time and the spawner tries with it.</summary>
public sealed class EMCaseProcedure_Dealing : EMCaseProcedureBase
{
    public override void OnEnter(IProcedureMgr ctrl)
    {
        var run = ctrl as EMCaseProcedureMgr;
        if (run is not null)
        {
            run.ResumeClock();
            if (run.dealtCaseCount >= run.totalCaseCount) run.EndRun();
            run.OnStart();
        }
        base.OnEnter(ctrl);
    }

    protected override IEnumerator Run()
    {
        var run = procedureMgr;
        if (run is null) yield break;
        var second = new WaitSeconds(1f);
        while (true)
        {
            if (run.isPause) { yield return null; continue; }
            run.TryTimerSpawnCase();
            yield return second;
            run.AddKeepDur(1f);
            run.CheckTimeOut();
        }
    }
}

/// <summary>Leaves the mode: the scene's view and every screen close at once.</summary>
public sealed class EMCaseProcedure_Exit : EMCaseProcedureBase
{
    protected override IEnumerator Run()
    {
        if (ViewMgr.Instance.IsOpen(EMCaseProcedure_EntryEMCaseScene.ViewName)) ViewMgr.Instance.Close(EMCaseProcedure_EntryEMCaseScene.ViewName);
        WindowMgr.Instance.CloseAll();
        PopMgr.Instance.CloseAll();
        StackPopMgr.Instance.CloseAll();
        yield break;
    }
}
