using System.Globalization;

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

    /// <summary>Keeps the machine and the own hash text, the key of the procedure's routine. Overrides call it first.</summary>
    public virtual void OnEnter(IProcedureMgr ctrl)
    {
        m_ProcedureMgr = ctrl;
        m_HashCode = GetHashCode().ToString(CultureInfo.InvariantCulture);
    }

    public virtual void OnExit() { }
}

/// <summary>Base of the procedures of the game's own machine.</summary>
public abstract class GameProcedureBase : ProcedureBase;
