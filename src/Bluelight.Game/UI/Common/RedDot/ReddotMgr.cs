using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI;

/// <summary>The tree resource: each item names a key and the keys below it.</summary>
public sealed class ReddotDataCfg
{
    public List<ReddotDataItem> data { get; set; } = new();
    public int index { get; set; } = 1;
}

public sealed class ReddotDataItem
{
    public string key { get; set; } = "";
    public string[]? children { get; set; }
    public int index { get; set; }
}

/// <summary>
/// The badge tree: features mark leaves on or off for a tag (saved in the red-dot record); an inner key is on while
/// any leaf below it is on; badge views registered on a key follow its state.
/// </summary>
public sealed partial class ReddotMgr : Singleton<ReddotMgr>
{
    const string NoTree = "[Reddot System] please init reddot system before use it  -->  ReddotManager.Instance.Init()";

    ReddotMgr() { }

    Dictionary<string, ReddotNode>? m_ReddotNodeDic;
    internal RedDotData? _reddotData;

    /// <summary>Whether the tree has been read: screens built outside a running game (the gallery) read it first.</summary>
    public bool IsInitialised => m_ReddotNodeDic is not null;

    /// <summary>Reads the tree over the record and starts the listener.</summary>
    public void Init(IRedDotData redDotUserData, IRedDotListener listener)
    {
        _reddotData = new RedDotData(redDotUserData);
        var cfg = JsonUtil.FromJson<ReddotDataCfg>(BuiltInResources.LoadText("ReddotDataCfg") ?? "", "ReddotDataCfg");
        if (cfg is null) Log.e("==未发现配置文件 ReddotDataCfg");
        else
        {
            m_ReddotNodeDic = new();
            foreach (var item in cfg.data) AddNode(item);
        }
        listener.RegisterListener();
    }

    public void AddReddotNode(ReddotDataItem item)
    {
        if (m_ReddotNodeDic is null) throw new InvalidOperationException("m_ReddotNodeDic is NULL");
        AddNode(item);
    }

    void AddNode(ReddotDataItem item)
    {
        var parent = NodeOf(item.key);
        foreach (var childKey in item.children ?? [])
        {
            var child = NodeOf(childKey);
            parent.AddChild(child);
        }
    }

    ReddotNode NodeOf(string key)
    {
        if (!m_ReddotNodeDic!.TryGetValue(key, out var node)) m_ReddotNodeDic[key] = node = new ReddotNode(this, key);
        return node;
    }

    public void MarkReddot(RedDotTypes key, bool state, string tag = "default") => MarkReddot(key.ToString(), state, tag);

    /// <summary>Turns a leaf on or off for a tag; marking before the tree is read, an unknown key or an inner key throws.</summary>
    public void MarkReddot(string key, bool state, string tag = "default")
    {
        var node = Leaf(key);
        if (_reddotData!.SetRedDotState(state, key, tag)) node.SetActive(state, tag);
    }

    ReddotNode Leaf(string key)
    {
        if (m_ReddotNodeDic is null) throw new InvalidOperationException(NoTree);
        if (!m_ReddotNodeDic.TryGetValue(key, out var node)) throw new KeyNotFoundException(Absent(key));
        if (!node.IsLeafNode) throw new InvalidOperationException("[红点系统] 不允许直接操作 非 叶节点 节点key为[" + key + "]");
        return node;
    }

    static string Absent(string key) =>
        "[Reddot System] there is no node which key is '" + key + "' in reddot tree，please add node to reddot tree or modify key";

    public void RegisterReddot(RedDot redDot)
    {
        if (m_ReddotNodeDic is null) throw new InvalidOperationException(NoTree);
        if (!m_ReddotNodeDic.TryGetValue(redDot.RedDotKey, out var node))
        {
            Log.w(Absent(redDot.RedDotKey));
            return;
        }
        node.Register(redDot);
    }

    public void UnRegisterReddot(RedDot redDot)
    {
        if (m_ReddotNodeDic is null) throw new InvalidOperationException(NoTree);
        if (!m_ReddotNodeDic.TryGetValue(redDot.RedDotKey, out var node))
        {
            Log.w(Absent(redDot.RedDotKey));
            return;
        }
        node.Unregister(redDot);
    }

    public bool GetKeyState(string key) => GetLeafKeyState(key, "");
    public bool GetKeyState(RedDotTypes key) => GetKeyState(key.ToString());

    /// <summary>A leaf's state for the tag, an inner key's state for any tag; false (with a warning) for an unknown key.</summary>
    public bool GetLeafKeyState(string key, string tag)
    {
        if (m_ReddotNodeDic?.TryGetValue(key, out var node) != true)
        {
            Log.w(Absent(key));
            return false;
        }
        return node!.IsActive(node.IsLeafNode ? tag : "");
    }

    /// <summary>The distinct keys of every leaf below the key, or the key itself when it is a leaf.</summary>
    public List<string> FindTargetKeyAllLeafKeys(string key) =>
        m_ReddotNodeDic?.TryGetValue(key, out var node) == true ? [.. node!.Leaves().Select(l => l.Key).Distinct()] : [];

    public List<string> GetLeafKeys() => m_ReddotNodeDic is null ? [] : [.. m_ReddotNodeDic.Values.Where(n => n.IsLeafNode).Select(n => n.Key)];

    /// <summary>Removes every saved tag of the key and turns it off for "default", recomputing its parents.</summary>
    /// <remarks>An inner key clears every leaf below it: a feature that starts afresh (a new event occurrence) clears
    /// its whole branch, and throwing there would stop the feature.</remarks>
    public void ClearKey(RedDotTypes redDotType)
    {
        if (_reddotData is null || m_ReddotNodeDic is null) return;
        var key = redDotType.ToString();
        if (m_ReddotNodeDic.TryGetValue(key, out var inner) && !inner.IsLeafNode)
        {
            foreach (var leaf in inner.Leaves().Select(l => l.Key).Distinct().ToList()) ClearLeaf(leaf);
            return;
        }
        ClearLeaf(key);
    }

    void ClearLeaf(string key)
    {
        _reddotData!.RemoveRedDotByKey(key);
        var node = Leaf(key);
        _reddotData.SetRedDotState(false, key, "default");
        node.SetActive(false, "default");
    }

    public void DebugState()
    {
        if (m_ReddotNodeDic is null) return;
        Log.i(string.Join("\n", m_ReddotNodeDic.Values.Select(n => $"key:{n.Key}, state:{n.IsActive("")}")));
    }

    /// <summary>Restart: the tree is emptied (it stays present) and the record dropped.</summary>
    public void Clear()
    {
        m_ReddotNodeDic?.Clear();
        _reddotData = null;
    }

    internal bool IsSaved(string key, string tag) => _reddotData?.IsRedDotActive(key, tag) ?? false;
}
