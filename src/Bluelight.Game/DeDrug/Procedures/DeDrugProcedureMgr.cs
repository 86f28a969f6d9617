using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// Entering and leaving the event city, a machine of its own beside the game's, which stays in play meanwhile:
/// Entry (cover, launch the event's observers, swap the main city for the event city), InGame (the player is in the
/// event city) and Exit (cover, swap back, clear the observers). After a visit the finished Exit stays recorded until
/// the next <see cref="Init"/>, so callers can tell it is already on its way out.
/// </summary>
public sealed class DeDrugProcedureMgr : Singleton<DeDrugProcedureMgr>, IMgr, IProcedureMgr
{
    ProcedureBase? m_CurProcedure;

    DeDrugProcedureMgr() { }

    public string logTag => GetType().FullName!;
    public ProcedureBase? curProcedure => m_CurProcedure;

    /// <summary>Forgets the procedure of an earlier visit; the entry points call it right before Entry.</summary>
    public void Init() => m_CurProcedure = null;

    /// <summary>Leaves the current procedure; it stays recorded.</summary>
    public void Clear() => m_CurProcedure?.OnExit();

    public void StartProcedure<T>() where T : ProcedureBase, new() => ProcedureSwitch.Start<T>(ref m_CurProcedure, this);

    public bool IsInGame => m_CurProcedure is DeDrugProcedure_InGame;
    public bool IsExiting => m_CurProcedure is DeDrugProcedure_Exit;
    /// <summary>Entering, or in the event city: anything but none or the (finished) Exit.</summary>
    public bool IsInside => m_CurProcedure is not null and not DeDrugProcedure_Exit;

    /// <summary>Takes the player into the event city.</summary>
    public void Enter()
    {
        Init();
        StartProcedure<DeDrugProcedure_Entry>();
    }

    /// <summary>Takes the player back to the main city, unless already on the way.</summary>
    public void Leave()
    {
        if (m_CurProcedure is null or DeDrugProcedure_Exit) return;
        StartProcedure<DeDrugProcedure_Exit>();
    }
}
