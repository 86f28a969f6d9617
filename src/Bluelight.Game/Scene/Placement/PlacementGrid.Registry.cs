using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

// The grid's containers: found by instance ID, added, removed, and made new from a template per kind.
public sealed partial class PlacementGrid
{
    static readonly Regex InsNumber = new("ID_[0-9]+", RegexOptions.CultureInvariant);

    /// <summary>The container of that instance; the index fills lazily along the list.</summary>
    public PlacementObjContainer? FindPlacementObjContainer(string? insID)
    {
        if (string.IsNullOrEmpty(insID)) return null;
        if (m_PlacementObjContainerD.TryGetValue(insID, out var hit) && hit.IsAlive()) return hit;
        foreach (var c in m_PlacementObjContainerL)
        {
            if (c.placementObjInfo?.m_InsID is not { Length: > 0 } id) continue;
            m_PlacementObjContainerD.TryAdd(id, c);
            if (id == insID) return c;
        }
        return null;
    }

    public void AddPlacementObjContainer(PlacementObjContainer? container)
    {
        if (container is null) { Log.w(logTag, "Wanner add placement obj container is null"); return; }
        if (container.placementObjInfo?.m_InsID is not { Length: > 0 } id) { Log.w(logTag, "Wanner add placement obj container placement obj info is null"); return; }
        if (!m_PlacementObjContainerL.Contains(container)) m_PlacementObjContainerL.Add(container);
        m_PlacementObjContainerD.TryAdd(id, container);
    }

    public void RemovePlacementObjContainer(PlacementObjContainer? container, bool isImme)
    {
        if (container is null) { Log.w(logTag, "Wanner remove placement obj container is null"); return; }
        m_PlacementObjContainerL.Remove(container);
        if (container.placementObjInfo?.m_InsID is { } id && m_PlacementObjContainerD.TryGetValue(id, out var c) && c == container)
            m_PlacementObjContainerD.Remove(id);
        if (isImme) Node.DestroyImmediate(container.Node);
        else Node.Destroy(container.Node);
    }

    public void RemovePlacementObjContainer(string? id)
    {
        if (string.IsNullOrEmpty(id)) { Log.w(logTag, "Wanner remove placement obj container id is null"); return; }
        if (FindPlacementObjContainer(id) is { } c) RemovePlacementObjContainer(c, false);
    }

    /// <summary>The grid's ID, "_ID_" and the smallest number no registered container bears (never above their
    /// count). IDs outside the numbering, such as the names the tables give stations, take no number; they are
    /// noted, not reported as faults, since the tables name them so on purpose.</summary>
    public string GetANewPlacementObjID()
    {
        var taken = new HashSet<int>();
        foreach (var c in m_PlacementObjContainerL)
        {
            var id = c.placementObjInfo?.m_InsID ?? "";
            var match = InsNumber.Match(id);
            if (!match.Success)
            {
                Log.i(logTag, "id is " + id + " placement obj not comply with rules,id mast follow the rules 'ID_[0-9]+'");
                continue;
            }
            taken.Add(int.TryParse(match.Value.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 0);
        }
        var n = 0;
        while (n < m_PlacementObjContainerL.Count && taken.Contains(n)) n++;
        return string.Format(CultureInfo.InvariantCulture, "{0}_ID_{1}", m_GridSetting?.m_ID ?? "", n);
    }

    /// <summary>A fresh container of the kind, made from its template under the content node; not yet registered.</summary>
    public PlacementObjContainer? GetANewPlacementObjContainer(EPlacementType type)
    {
        m_PlacementObjContainerTemplateD ??= new();
        if (!m_PlacementObjContainerTemplateD.TryGetValue(type, out var template))
        {
            template = LoadContainerTemplate(type);
            if (template is not null) m_PlacementObjContainerTemplateD[type] = template;
        }
        if (template is null) { Log.e(logTag, "Create new placement obj container failed"); return null; }
        var node = template.Instantiate(m_PlacementObjContainerContent ?? Node);
        return node.GetComponent<PlacementObjContainer>();
    }

    Template? LoadContainerTemplate(EPlacementType type)
    {
        var res = type switch
        {
            EPlacementType.Building => PlacementContainerTemplates.BuildingName,
            EPlacementType.Ground => PlacementContainerTemplates.GroundName,
            _ => "",
        };
        if (res.Length == 0)
        {
            Log.w(logTag, "Not deal type=" + type);
            Log.w(logTag, "Prefab res name is null,Load placement obj container failed");
            return null;
        }
        if (ABLoadHelper.LoadGo(res) is not { } template) { Log.w(logTag, "Load prefab res named=" + res + " failed,Load placement obj container failed"); return null; }
        if (template.Build().GetComponent<PlacementObjContainer>() is null)
        {
            Log.w(logTag, "Named=" + res + " prefab not contains 'PlacementObjContainer',Load placement obj container failed");
            return null;
        }
        return template;
    }

    /// <summary>A container for the record, named after its instance, set up and loaded; placing registers it.</summary>
    public PlacementObjContainer? CreatePlacementObjContainer(PlacementObjInfo? info)
    {
        if (info is null) { Log.e(logTag, "Placement obj info is null,Create placement obj container failed"); return null; }
        if (info.GetPrefabRes().Length == 0) { Log.e(logTag, "Placement obj info res name is null,Create placement obj container failed"); return null; }
        if (GetANewPlacementObjContainer(info.m_PlacementType) is not { } c) return null;
        c.Node.Name = info.m_InsID;
        c.OnCreate(this);
        c.SetPlacementObjInfo(info);
        c.LoadPlacementObjAndReset();
        return c;
    }

    public PlacementObjContainer? CreatePlacementObjContainer(IPlaceableData? data, (int X, int Y) gridIndex, Vector3 offset, float rotation)
    {
        if (data is null) { Log.e(logTag, "Wanner create placement obj container placeable data is null"); return null; }
        return CreatePlacementObjContainer(new PlacementObjInfo(GetANewPlacementObjID(), data, gridIndex, offset, rotation));
    }

    /// <summary>Creates and places each record in order; a later one on earlier ones' cells replaces them.</summary>
    public void LoadPlaceObjInfo(List<PlacementObjInfo>? objInfoL)
    {
        foreach (var info in objInfoL ?? [])
            if (CreatePlacementObjContainer(info) is { } c) m_PlacementGridMgr?.Place(c, false);
    }
}
