using System.Collections;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>A game procedure that runs one routine under its hash text from entering to leaving.</summary>
public abstract class RoutineProcedure : GameProcedureBase
{
    public override void OnEnter(IProcedureMgr ctrl)
    {
        base.OnEnter(ctrl);
        CoroutineMgr.Instance.AddCoroutine(m_HashCode, Run());
    }

    public override void OnExit()
    {
        base.OnExit();
        CoroutineMgr.Instance.RemoveCoroutine(m_HashCode);
    }

    /// <summary>The procedure's steps; the last one starts the next procedure, so stopping the routine there cuts nothing off.</summary>
    protected abstract IEnumerator Run();

    protected void StartNext<T>() where T : ProcedureBase, new() => m_ProcedureMgr!.StartProcedure<T>();
}
