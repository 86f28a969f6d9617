using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>The game's procedure machine: exactly one current procedure, from start-up through play and restarts.</summary>
[MonoSingleton("GameMgr/GameProcedureMgr")]
public sealed class GameProcedureMgr : MonoSingleton<GameProcedureMgr>, IProcedureMgr
{
    internal bool m_IsRestart;
    ProcedureBase? m_CurProcedure;

    /// <summary>The start-up now running follows a restart (no logo; the restart's fade is lifted by the launcher).</summary>
    public bool isRestart => m_IsRestart;
    public ProcedureBase? curProcedure => m_CurProcedure;

    /// <summary>Forgets the current procedure, fixes the main thread's culture and starts from the first procedure.</summary>
    public void Init()
    {
        m_CurProcedure = null;
        var culture = CultureInfo.GetCultureInfo("en-GB");
#pragma warning disable RS0030 // setting it, once at start, so that whatever formats without a culture agrees on every machine
        CultureInfo.CurrentCulture = culture;
#pragma warning restore RS0030
        CultureInfo.DefaultThreadCurrentCulture = culture;
        m_IsRestart = false;
        StartProcedure<Procedure_InitUtils>();
    }

    public void StartProcedure<T>() where T : ProcedureBase, new() => ProcedureSwitch.Start<T>(ref m_CurProcedure, this);

    public void SetIsRestartStatus(bool value) => m_IsRestart = value;

    /// <summary>Leaves the current procedure but keeps it as current.</summary>
    public void Clear() => m_CurProcedure?.OnExit();
}
