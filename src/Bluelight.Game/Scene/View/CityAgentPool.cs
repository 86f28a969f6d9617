using System.Collections;
using System.Globalization;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The live agents of one kind in a city view's slot, by instance ID: made from one template taken once,
/// numbered from 0 per opening (a number is used up even when no agent results), kept topped up to a limit.</summary>
public sealed class CityAgentPool<T> where T : Component, new()
{
    readonly string _template, _idFormat;
    readonly int _layer;
    Template? _made;

    public CityAgentPool(string template, string idFormat, int layer = 0) => (_template, _idFormat, _layer) = (template, idFormat, layer);

    public Dictionary<string, T> Agents { get; private set; } = new();
    public int NextIndex { get; private set; }
    public int Count => Agents.Count;

    public void Reset()
    {
        Agents = new();
        NextIndex = 0;
    }

    public string NewID() => string.Format(CultureInfo.InvariantCulture, _idFormat, NextIndex++);

    public T? Find(string id) => Agents.GetValueOrDefault(id);

    /// <summary>An agent under the slot with that ID, set up by <paramref name="setUp"/>; null when the ID is empty
    /// or already alive.</summary>
    public T? Make(Component slot, string id, Action<T> setUp)
    {
        if (string.IsNullOrEmpty(id) || Agents.ContainsKey(id)) return null;
        _made ??= AgentTemplates.Load<T>(slot.World, _template, _layer);
        var node = _made.Instantiate(slot.Node);
        node.Name = id;
        var agent = node.GetComponent<T>()!;
        Agents[id] = agent;
        setUp(agent);
        return agent;
    }

    /// <summary>Takes a live agent out: it hears it first, then its node goes; false when none bears the ID.</summary>
    public bool Remove(string id, Action<T> onRemove)
    {
        if (!Agents.Remove(id, out var agent) || !agent.IsAlive()) return false;
        onRemove(agent);
        Node.Destroy(agent.Node);
        return true;
    }

    /// <summary>Makes agents one after another while there is room, stopping at the first that cannot be made.</summary>
    public static void Fill(Func<int> room, Func<bool> spawnOne)
    {
        for (var free = room(); free > 0; free--)
            if (!spawnOne()) return;
    }

    /// <summary>A routine that makes one more agent every 2 seconds of game time while there is room.</summary>
    public static IEnumerator TopUp(Func<int> room, Func<bool> spawnOne)
    {
        var wait = new WaitSeconds(2f);
        while (true)
        {
            yield return wait;
            if (room() > 0) spawnOne();
        }
    }
}
