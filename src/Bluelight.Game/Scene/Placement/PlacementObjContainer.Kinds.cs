/*
 * Turns the container's record into a live object and lets a caller replace that object. Both
 * kinds delegate to two shared generic helpers and store what these return in their own typed
 * field, which the base class reads through placementObj. LoadPlacementObjAndReset sets the
 * record's level first, then loads, then poses the object, because the level decides the template
 * name.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

// The two kinds load the template of the record's level into the container and keep it as their placed object;
// a template of the same name already in place stays.
public abstract partial class PlacementObjContainer
{
    protected T? LoadObj<T>(T? current, bool sayEmpty) where T : PlacementObj
    {
        var res = m_PlacementObjInfo?.GetPrefabRes() ?? "";
        if (current.IsAlive() && current!.Node.Name == res) return current;
        // The old object goes before the new template is looked up, so a failed load leaves the
        // field null.
        if (current.IsAlive()) Node.DestroyImmediate(current!.Node);
        else Node.DestroyChildren();
        if (res.Length == 0)
        {
            if (sayEmpty) Log.i(logTag, "Prefab res name is null,Load placement obj failed");
            return null;
        }
        var template = ABLoadHelper.LoadGo(res);
        if (template is null) { Log.w(logTag, "Named " + res + " prefab is null,Load placement obj failed"); return null; }
        var node = template.Build();
        if (node.GetComponent<T>() is not { } obj)
        {
            Log.w(logTag, "Named " + res + " prefab not contains 'PlacementObj' component,Load placement obj failed");
            return null;
        }
        // The name is what the reuse test above compares on the next load.
        node.Name = res;
        Node.AddChild(node);
        // This only links the container; ResetCurPlacementState later shows the level's parts and
        // sets offset and turn.
        obj.ChangePlacementObjContainer(this);
        return obj;
    }

    /// <summary>
    /// A null or an object of the other kind is ignored and the current one stays.
    /// </summary>
    protected T? Swap<T>(T? current, PlacementObj? next) where T : PlacementObj
    {
        if (next is not T obj) return current;
        if (current.IsAlive()) Node.DestroyImmediate(current!.Node);
        return obj;
    }
}

/// <summary>A container holding a building.</summary>
public class PlacementObjContainer_Building : PlacementObjContainer
{
    public PlacementObj_Building? m_PlacementObj;

    public override PlacementObj? placementObj => m_PlacementObj;
    public override void LoadPlacementObj() => m_PlacementObj = LoadObj(m_PlacementObj, sayEmpty: false);
    public override void ChangePlacementObj(PlacementObj? obj) => m_PlacementObj = Swap(m_PlacementObj, obj);
}

/// <summary>A container holding a piece of ground.</summary>
public class PlacementObjContainer_Ground : PlacementObjContainer
{
    public PlacementObj_Ground? m_PlacementObj;

    public override PlacementObj? placementObj => m_PlacementObj;
    public override void LoadPlacementObj() => m_PlacementObj = LoadObj(m_PlacementObj, sayEmpty: true);
    public override void ChangePlacementObj(PlacementObj? obj) => m_PlacementObj = Swap(m_PlacementObj, obj);
}
