using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>The factory of game objects; it holds nothing yet, so start-up and restart have nothing to set up or drop.</summary>
public sealed class GameFactoryMgr : Singleton<GameFactoryMgr>, IMgr
{
    GameFactoryMgr() { }

    public void Init() { }
    public void Clear() { }
}
