using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>The node under which every view is placed; it lives for the process.</summary>
public sealed class GameRootMgr : GameBase, IMgr
{
    /// <summary>The running launch's view root.</summary>
    public static GameRootMgr? Instance
    {
        get => LaunchSlot<GameRootMgr>.Value;
        private set => LaunchSlot<GameRootMgr>.Value = value;
    }

    protected override void OnCreate() => Instance = this;

    public void Init() { }
    public void Clear() { }

    /// <summary>The views' parent node: the game root's, made on first need in the running world.</summary>
    public static Node Root()
    {
        if (Instance.IsAlive() && Instance!.World == GameWorld.Current) return Instance.tran;
        var root = GameWorld.Current!.Find("GameRoot") ?? GameWorld.Current.Add(new Node("GameRoot"));
        return (root.GetComponent<GameRootMgr>() ?? root.AddComponent(new GameRootMgr())).tran;
    }
}
