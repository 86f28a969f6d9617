using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI;

/// <summary>The saved marks: which tags of which keys are on. Every change saves the record.</summary>
public sealed class RedDotData(IRedDotData data)
{
    readonly IRedDotData _iRedDotData = data;

    public List<string>? Find(string key) =>
        string.IsNullOrEmpty(key) ? null : _iRedDotData.GetRedDotDic().GetValueOrDefault(key);

    /// <summary>Whether the key has <paramref name="tag"/> on; an empty tag asks for any.</summary>
    public bool IsRedDotActive(string key, string tag)
    {
        if (Find(key) is not { Count: > 0 } tags) return false;
        return string.IsNullOrEmpty(tag) || tags.Contains(tag);
    }

    /// <summary>Turns a tag of a key on or off; true when something changed (and was saved).</summary>
    public bool SetRedDotState(bool state, string key, string tag)
    {
        var dic = _iRedDotData.GetRedDotDic();
        dic.TryGetValue(key, out var tags);
        if (state)
        {
            if (tags is not null && !string.IsNullOrEmpty(tag) && tags.Contains(tag)) return false;
            if (tags is null) dic[key] = [tag];
            else tags.Add(tag);
        }
        else if (tags is not { Count: > 0 } || !tags.Remove(tag)) return false;
        _iRedDotData.SaveData();
        return true;
    }

    public void RemoveRedDotByKey(string key)
    {
        if (Find(key) is not { } tags) return;
        tags.Clear();
        _iRedDotData.SaveData();
    }
}

/// <summary>What the entry procedure gives the tree to listen with.</summary>
public interface IRedDotListener
{
    void RegisterListener();
}

/// <summary>Starts the badge check timer of the main game; its check has nothing to do yet.</summary>
public sealed class RedDotListener : IRedDotListener
{
    public void RegisterListener() => TimerMgr.Instance.AddTimerRepeat("RedDotListenerTime", 1.5f, static () => { });
}
