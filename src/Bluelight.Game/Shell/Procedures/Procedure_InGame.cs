/*
 * Ends the start-up on entry: clears the restart flag, turns multi-touch back on and, last,
 * broadcasts that play was entered.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>The state of play; it stays current until a restart.</summary>
public sealed class Procedure_InGame : GameProcedureBase
{
    public override void OnEnter(IProcedureMgr ctrl)
    {
        base.OnEnter(ctrl);
        GameProcedureMgr.Instance.m_IsRestart = false;
        if (GameWorld.Current?.GetService<InputState>() is { } input) input.MultiTouch = true;
        GameObserverMgr.Instance.OnlineObserver.TryShowOfflineAwardPop();
        // Passes that method's in-play check because ProcedureSwitch records this procedure as
        // current before entering it.
        GameMgr.TryRestoreIAP();
        MEventCentre.Broadcast(MEventType.OnProcedureEntryInGame_NoArgs);
    }
}
