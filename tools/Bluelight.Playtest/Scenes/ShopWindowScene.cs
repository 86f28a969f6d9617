using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.Shop;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The shop scene's player (level 5, the first goods row and the cash exchange open) with the standalone shop
/// window opened over the city once play begins, as the game's own callers would open it; or
/// the same window for a player below the level recruitment opens at.
/// </summary>
sealed class ShopWindowScene(bool recruitOpen = true) : IGame
{
    readonly IGame _game = new ShopScene(recruitOpen: recruitOpen);

    public void Boot(World world, HostContext host)
    {
        _game.Boot(world, host);
        world.Add(new Node("ShopWindowOpener")).AddComponent(new OpenInPlay());
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();

    sealed class OpenInPlay : Component
    {
        protected override void OnUpdate()
        {
            if (!GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return;
            Window_Shop.Open();
            Node.Destroy(Node);
        }
    }
}
