namespace Bluelight.Engine;

/// <summary>Finding pointer handlers up the tree and calling them, with exceptions logged rather than thrown.</summary>
public static class PointerEvents
{
    /// <summary>The nearest node at or above <paramref name="node"/> with an enabled component of type T.</summary>
    public static Node? GetHandler<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
            if (HasHandler<T>(n)) return n;
        return null;
    }

    public static bool HasHandler<T>(Node node) where T : class
    {
        if (!node.IsAlive() || !node.ActiveInHierarchy) return false;
        var cs = node.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is T && cs[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls <paramref name="call"/> on every enabled T of <paramref name="node"/>; true when there was one.</summary>
    public static bool Execute<T>(Node? node, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (node is null || !node.IsAlive() || !node.ActiveInHierarchy) return false;
        var handled = false;
        var cs = node.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not T handler || !cs[i].IsActiveAndEnabled) continue;
            handled = true;
            try { call(handler, data); }
            catch (Exception e) { node.World?.Log.Error($"{typeof(T).Name} of {cs[i]} failed", e); }
        }
        return handled;
    }

    /// <summary>Sends to the nearest handler at or above <paramref name="node"/>; returns the node that took it.</summary>
    public static Node? ExecuteHierarchy<T>(Node? node, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetHandler<T>(node);
        if (target is not null) Execute(target, data, call);
        return target;
    }
}
