/*
 * Runs the real game unchanged and adds one node that watches it each frame, pressing start once
 * the login procedure is current and the start window accepts touches.
 */
using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Playtest.Scenes.Bench;

/// <summary>A new game that presses start as soon as it may, so that it plays its opening story.</summary>
sealed class StoryScene : IGame
{
    readonly IGame _game = GameEntry.Create();

    public void Boot(World world, HostContext host)
    {
        _game.Boot(world, host);
        var presser = new Node("StartPresser");
        presser.AddComponent(new StartPresser());
        world.Add(presser);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();

    sealed class StartPresser : Component
    {
        protected override void OnUpdate()
        {
            // HasInstance is asked first, so frames before the procedure manager exists are
            // skipped. No press is remembered: it repeats on each frame where both conditions
            // still hold.
            if (!GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_Login) return;
            if (WindowMgr.Instance.FindActive<Window_Start>() is { CanTouchStart: true } start) start.Btn_StartGame();
        }
    }
}
