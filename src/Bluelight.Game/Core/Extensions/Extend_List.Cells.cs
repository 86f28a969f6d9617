using Bluelight.Engine;

namespace Bluelight.Game.Core;

public static class Extend_Cells
{
    /// <summary>Binds data to reusable items: reuses existing ones, makes missing ones from the template, hides the rest.</summary>
    public static void RefreshRpc<TData, TItem>(this List<TData>? _data, Template _sol, Node _content, List<TItem>? _solL,
        Action<TItem, TData> _initFun) where TItem : Component
    {
        _solL ??= new();
        var count = _data?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            if (i >= _solL.Count) _solL.Add(_sol.Instantiate(_content).GetComponent<TItem>()
                ?? throw new InvalidOperationException($"Template {_sol.Name} has no {typeof(TItem).Name}."));
            var item = _solL[i];
            item.SetActiveTry(true);
            _initFun(item, _data![i]);
        }
        for (var i = count; i < _solL.Count; i++) _solL[i].SetActiveTry(false);
    }
}

/// <summary>Drawing aids of the editor; they draw nothing in the game.</summary>
public static class Extend_DebugDraw
{
    public static void DrawSolidDisc(System.Numerics.Vector3 center, System.Numerics.Vector3 normal, float radius) { }
    public static void DrawSolidDisc(System.Numerics.Vector3 center, System.Numerics.Vector3 normal, System.Numerics.Vector3 from, float angle, float radius) { }
}
