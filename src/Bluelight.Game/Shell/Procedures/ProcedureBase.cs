using System.Collections;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>A procedure machine: a procedure moves on only by asking it to start the next one.</summary>
public interface IProcedureMgr
{
    void StartProcedure<T>() where T : ProcedureBase, new();
}

/// <summary>One state of a procedure machine; most run one named routine between entering and leaving.</summary>
public abstract class ProcedureBase
{
    protected IProcedureMgr? m_ProcedureMgr;
    protected string m_HashCode = "";

    public string logTag => GetType().FullName ?? GetType().Name;

    /// <summary>Keeps the machine and the own hash text, the key of the procedure's routine, and starts the routine
    /// under it. Overrides call it first.</summary>
    public virtual void OnEnter(IProcedureMgr ctrl)
    {
        m_ProcedureMgr = ctrl;
        m_HashCode = InstanceKeys.Next();
        if (Run() is { } routine) CoroutineMgr.Instance.AddCoroutine(m_HashCode, routine);
    }

    /// <summary>Stops the procedure's routine.</summary>
    public virtual void OnExit() => CoroutineMgr.Instance.RemoveCoroutine(m_HashCode);

    /// <summary>The procedure's steps, from entering to leaving; none unless a procedure has some. The last step starts
    /// the next procedure, so stopping the routine there cuts nothing off.</summary>
    protected virtual IEnumerator? Run() => null;

    protected void StartNext<T>() where T : ProcedureBase, new() => m_ProcedureMgr!.StartProcedure<T>();
}

/// <summary>Base of the procedures of the game's own machine.</summary>
public abstract class GameProcedureBase : ProcedureBase;

/// <summary>The one move of every procedure machine: the current procedure is left, the next made, recorded and entered.</summary>
public static class ProcedureSwitch
{
    public static void Start<T>(ref ProcedureBase? current, IProcedureMgr machine) where T : ProcedureBase, new()
    {
        current?.OnExit();
        var next = new T();
        current = next;
        Log.i("Procedure", "Enter=>" + typeof(T).FullName);
        next.OnEnter(machine);
    }
}
