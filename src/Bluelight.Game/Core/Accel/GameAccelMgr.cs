namespace Bluelight.Game.Core;

/// <summary>The time-scale nodes by key: a root and one child of the root per 3D view.</summary>
public sealed class GameAccelMgr : Singleton<GameAccelMgr>, IMgr
{
    readonly Dictionary<EAccelKey, GameAccel> m_GameAccelD = new();
    readonly string logTag = typeof(GameAccelMgr).FullName!;

    GameAccelMgr() { }

    public IReadOnlyDictionary<EAccelKey, GameAccel> gameAccelD => m_GameAccelD;

    public GameAccel? FindGameAccel(EAccelKey key)
    {
        if (m_GameAccelD.TryGetValue(key, out var node)) return node;
        Log.i(logTag, "未查询到Key为:" + key + "的游戏加速器");
        return null;
    }

    /// <summary>The node of the key, made (with factor 1 and no parent) when missing.</summary>
    public GameAccel CreateGameAccel(EAccelKey key)
    {
        if (FindGameAccel(key) is { } existing) return existing;
        Log.i(logTag, "未查询到Key为:" + key + "的游戏加速器,所以创建一个新的");
        var node = new GameAccel(key);
        m_GameAccelD[key] = node;
        node.OnCreate();
        return node;
    }

    /// <summary>Drops the node; everything still under it sees factor 0.</summary>
    public void RemoveGameAccel(EAccelKey key)
    {
        if (m_GameAccelD.Remove(key, out var node)) node.OnDestroy();
    }

    public GameAccel CreateViewMainAccel() => CreateViewAccel(EAccelKey.ViewMain);
    public GameAccel CreateViewFightAccel() => CreateViewAccel(EAccelKey.ViewFight);
    public GameAccel CreateViewDeDrugAccel() => CreateViewAccel(EAccelKey.ViewDeDrug);
    public GameAccel CreateViewCaseAccel() => CreateViewAccel(EAccelKey.ViewCase);

    GameAccel CreateViewAccel(EAccelKey key)
    {
        var node = CreateGameAccel(key);
        node.ChangeParent(FindGameAccel(EAccelKey.Root));
        return node;
    }

    public void Init() => CreateGameAccel(EAccelKey.Root);

    public void Clear()
    {
        var nodes = m_GameAccelD.Values.ToList();
        m_GameAccelD.Clear();
        foreach (var node in nodes) node.OnDestroy();
    }
}
