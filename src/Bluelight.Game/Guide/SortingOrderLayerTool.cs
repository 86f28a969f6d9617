using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.Guide;

/// <summary>
/// Forces an object to draw at a sorting order and layer of our choosing, by overriding its own canvas (UI) or sorting
/// group (sprites and meshes), adding one when it has none, and puts it back exactly as it was afterwards.
/// </summary>
public static class SortingOrderLayerTool
{
    /// <summary>What each forced object looked like before, by the object's identity.</summary>
    public static Dictionary<long, SetOrderInfo> activeOrderedTargetsInfo => GameWorld.Launch.Own<Forced>();

    // The running launch's forced objects: they belong to its world.
    sealed class Forced : Dictionary<long, SetOrderInfo>;

    /// <summary>Forces the order; an object already forced keeps its handler and the originals recorded the first time.</summary>
    public static void ForceSetOrder(Node? go, int order, string orderLayerName, Action<GraphicRaycaster?>? handler = null)
    {
        if (!go.IsAlive()) return;
        if (!activeOrderedTargetsInfo.TryGetValue(go.Id, out var info))
        {
            info = new SetOrderInfo(go);
            info.SetGraphicInitHandler(handler);
            activeOrderedTargetsInfo[go.Id] = info;
        }
        info.Set(order, orderLayerName);
    }

    /// <summary>Undoes the forcing of the object, then drops entries of destroyed or no longer forced objects.</summary>
    public static void ResetOrder(Node? go)
    {
        if (go is null) return;
        if (activeOrderedTargetsInfo.Remove(go.Id, out var info)) info.Reset();
        RemoveIfHasDestroyedObject();
    }

    public static void RemoveIfHasDestroyedObject()
    {
        foreach (var (key, info) in activeOrderedTargetsInfo.ToList())
            if (!info.gameObject.IsAlive() || !info.isOverrideSortingNow) activeOrderedTargetsInfo.Remove(key);
    }

    /// <summary>
    /// The smallest and largest sorting order drawn by <paramref name="parent"/>'s subtree: its sprite renderers (by the
    /// nearest sorting group above them, if any) and the sorting canvases of the subtree and of the parent's ancestry.
    /// Nothing found leaves both at <see cref="int.MaxValue"/>.
    /// </summary>
    public static bool GetSelfSortingOrderRange(Node? parent, out int min, out int max)
    {
        min = max = 0;
        if (parent is null) return false;
        min = int.MaxValue;
        max = -int.MaxValue;
        foreach (var sprite in parent.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            Widen(SortingGroup.Of(sprite.Node)?.SortingOrder ?? sprite.SortingOrder, ref min, ref max);
        for (var n = parent; n is not null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } c && (c.IsRootCanvas || c.OverrideSorting)) Widen(c.SortingOrder, ref min, ref max);
        foreach (var c in parent.GetComponentsInChildren<Canvas>(includeInactive: true))
            if (c.Node != parent && (c.IsRootCanvas || c.OverrideSorting)) Widen(c.SortingOrder, ref min, ref max);
        max = Math.Max(min, max);
        return true;
    }

    static void Widen(int order, ref int min, ref int max)
    {
        min = Math.Min(min, order);
        max = Math.Max(max, order);
    }

    public static void Log(string info, object? obj = null) { }
}

/// <summary>One forced object: its canvas or sorting group (found or added) and their settings before the forcing.</summary>
public sealed class SetOrderInfo(Node go)
{
    public readonly Node gameObject = go;
    public bool isOverrideSortingNow;
    public Canvas? canvas;
    public int oriCanvasOrder;
    public string oriCanvasLayer = "";
    public bool oriCanvasIsOverrideSorting;
    public bool isNewCanvas;
    public bool needCreateGraphicRaycaster;
    public GraphicRaycaster? graphicRaycaster;
    public bool isNewGraphicRaycaster;
    public Action<GraphicRaycaster?>? initGraphicRaycaster;
    public SortingGroup? sortingGroup;
    public int oriSortingGroupOrder;
    public string oriSortingGroupLayer = "";
    public bool isNeworiSortingGroup;

    public void SetGraphicInitHandler(Action<GraphicRaycaster?>? handler)
    {
        initGraphicRaycaster = handler;
        needCreateGraphicRaycaster = handler is not null;
    }

    public void Set(int order, string orderLayerName)
    {
        InitCanvas();
        InitSortingGroup();
        if (canvas.IsAlive())
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            canvas.SortingLayerName = orderLayerName;
            isOverrideSortingNow = true;
        }
        if (sortingGroup.IsAlive())
        {
            sortingGroup.SortingOrder = order;
            sortingGroup.SortingLayerName = orderLayerName;
            isOverrideSortingNow = true;
        }
    }

    // Only UI that draws something gets a canvas: an empty holder lifted on its own would change nothing on screen.
    void InitCanvas()
    {
        if (canvas is not null || gameObject.GetComponent<RectTransform>() is null) return;
        if (gameObject.GetComponentsInChildren<Graphic>().Count == 0) return;
        canvas = gameObject.GetComponent<Canvas>();
        graphicRaycaster = gameObject.GetComponent<GraphicRaycaster>();
        if (canvas is null)
        {
            canvas = gameObject.AddComponent(new Canvas());
            isNewCanvas = true;
        }
        if (graphicRaycaster is null && needCreateGraphicRaycaster)
        {
            graphicRaycaster = gameObject.AddComponent(new GraphicRaycaster());
            isNewGraphicRaycaster = true;
        }
        initGraphicRaycaster?.Invoke(graphicRaycaster);
        oriCanvasLayer = canvas.SortingLayerName;
        oriCanvasIsOverrideSorting = canvas.OverrideSorting;
        oriCanvasOrder = canvas.SortingOrder;
    }

    void InitSortingGroup()
    {
        if (sortingGroup is not null || gameObject.GetComponentsInChildren<Renderer>().Count == 0) return;
        sortingGroup = gameObject.GetComponent<SortingGroup>();
        if (sortingGroup is null)
        {
            sortingGroup = gameObject.AddComponent(new SortingGroup());
            isNeworiSortingGroup = true;
        }
        oriSortingGroupLayer = sortingGroup.SortingLayerName;
        oriSortingGroupOrder = sortingGroup.SortingOrder;
    }

    public void Reset()
    {
        if (isNewGraphicRaycaster) Node.DestroyImmediate(graphicRaycaster);
        if (canvas.IsAlive())
        {
            if (isNewCanvas)
            {
                Node.DestroyImmediate(graphicRaycaster);
                if (gameObject.IsAlive()) Node.DestroyImmediate(gameObject.GetComponent<GraphicRaycaster>());
                Node.DestroyImmediate(canvas);
            }
            else
            {
                canvas.SortingOrder = oriCanvasOrder;
                canvas.OverrideSorting = oriCanvasIsOverrideSorting;
                canvas.SortingLayerName = oriCanvasLayer;
            }
        }
        if (sortingGroup.IsAlive())
        {
            if (isNeworiSortingGroup) Node.DestroyImmediate(sortingGroup);
            else
            {
                sortingGroup.SortingLayerName = oriSortingGroupLayer;
                sortingGroup.SortingOrder = oriSortingGroupOrder;
            }
        }
        canvas = null;
        graphicRaycaster = null;
        sortingGroup = null;
        oriCanvasLayer = oriSortingGroupLayer = "";
        oriCanvasOrder = oriSortingGroupOrder = 0;
        oriCanvasIsOverrideSorting = isNewCanvas = isNewGraphicRaycaster = isNeworiSortingGroup = false;
        isOverrideSortingNow = false;
    }
}
