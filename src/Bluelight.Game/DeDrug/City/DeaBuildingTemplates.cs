using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DeDrug;

/// <summary>The placed buildings of the event city, one template a building and level: "Bld_Dea_Station_Gate_3",
/// "Bld_Dea_Windmill_1". Each is a placed object with its box, its mesh in the town's dusty light, and a part that
/// moves (a flag, the windmill's blades) under an animator the building pauses.</summary>
public static class DeaBuildingTemplates
{
    public const int StationLooks = 10, LandmarkLooks = 3;
    const float Footprint = 7f;

    public static string StationName(string kind, int look) => string.Create(CultureInfo.InvariantCulture, $"Bld_Dea_Station_{kind}_{look}");
    public static string LandmarkName(string kind, int look) => string.Create(CultureInfo.InvariantCulture, $"Bld_Dea_{kind}_{look}");

    // One entry a building and look: its template's name, how its meshes are made and the placed object that carries
    // them. The templates and the mesh making that entry runs off the main thread both read this one list.
    sealed record Building(string Name, int Look, Func<Meshes> MakeMeshes, Func<PlacementObj_Building> MakeObject, bool Sway);

    static readonly Building[] s_buildings =
    [
        .. BuildingKit.StationKinds.SelectMany(k => Enumerable.Range(1, StationLooks).Select(l =>
            new Building(StationName(k, l), l, () => StationMeshes(k, l), () => new PlacementObj_Building_DeDrugPS(), Sway: true))),
        .. BuildingKit.BorderLandmarks.SelectMany(k => Enumerable.Range(1, LandmarkLooks).Select(l =>
            new Building(LandmarkName(k, l), l, () => LandmarkMeshes(k, l), () => new PlacementObj_Building(), Sway: false))),
    ];

    static readonly FrozenDictionary<string, Building> s_byName = s_buildings.ToFrozenDictionary(b => b.Name, StringComparer.Ordinal);

    public static readonly Template[] All = [.. s_buildings.Select(b => new Template(b.Name, () => Make(b)))];

    /// <summary>Makes the meshes of the named buildings that are not made yet; names of other templates are passed
    /// over. Safe off the main thread, so entering the town can have them made while its cover fades in.</summary>
    public static void MakeMeshes(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (s_byName.TryGetValue(name, out var building)) MeshesOf(building);
    }

    // A building's meshes are made once a process and shared by every copy of its template.
    sealed record Meshes(Mesh Body, Mesh? Moving, float Top, Vector3 Pivot);
    static readonly ConcurrentDictionary<string, Meshes> s_meshes = new(StringComparer.Ordinal);

    static Meshes MeshesOf(Building b) => s_meshes.GetOrAdd(b.Name, _ => b.MakeMeshes());

    static Node Make(Building b) => Assemble(b.Name, b.Look, MeshesOf(b), b.MakeObject(), b.Sway);

    static Meshes StationMeshes(string kind, int look)
    {
        var (b, flag) = (new MeshBuilder(), new MeshBuilder());
        var top = BuildingKit.Station(b, flag, kind, look, new GameRandom(5100 + look), out var pole);
        return Finish(StationName(kind, look), b, flag, top, pole);
    }

    static Meshes LandmarkMeshes(string kind, int look)
    {
        var (b, moving) = (new MeshBuilder(), new MeshBuilder());
        var (top, pivot) = BuildingKit.BorderLandmark(b, moving, kind, new GameRandom(5200));
        return Finish(LandmarkName(kind, look), b, moving, top, pivot);
    }

    static Meshes Finish(string name, MeshBuilder body, MeshBuilder moving, float top, Vector3 pivot)
    {
        body.Recolor(CityLight.Dust.Grade);
        moving.Recolor(CityLight.Dust.Grade);
        return new Meshes(body.ToMesh(name), moving.VertexCount > 0 ? moving.ToMesh(name + "_Moving") : null, top, pivot);
    }

    static Node Assemble(string name, int look, Meshes m, PlacementObj_Building obj, bool sway)
    {
        var node = new Node(name);
        obj.m_Center = new Vector3(0, m.Top / 2f, 0);
        obj.m_Size = new Vector3(Footprint, m.Top, Footprint);
        node.AddComponent(obj);
        node.AddComponent(new BoxCollider { Center = obj.m_Center, Size = obj.m_Size });
        var body = new Node("Body");
        body.AddComponent(new MeshRenderer { Mesh = m.Body, Material = Materials.Lit });
        node.AddChild(body);
        if (m.Moving is null) return node;
        var parts = new Node("Lv" + look.ToString(CultureInfo.InvariantCulture)) { LocalPosition = m.Pivot };
        var animator = parts.AddComponent(new Animator());
        var moving = new Node("Moving");
        // Small and moving: drawn through the shared batch rather than as a draw of its own.
        moving.AddComponent(new MeshRenderer { Mesh = m.Moving, Material = Materials.Lit, Batched = true });
        parts.AddChild(moving);
        node.AddChild(parts);
        var clip = sway
            ? new AnimationClip("Sway", 2f, loop: true).Rotation("Moving", (0f, new Vector3(0, -14, 0)), (1f, new Vector3(0, 14, 0)), (2f, new Vector3(0, -14, 0)))
            : new AnimationClip("Spin", 3f, loop: true).Rotation("Moving", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 120)), (2f, new Vector3(0, 0, 240)), (3f, new Vector3(0, 0, 360)));
        animator.AddState(clip.Name, clip);
        animator.SetDefaultState(clip.Name);
        obj.m_LvContainGosL.Add(new LvContainGos { m_Lv = look, m_AnimL = [animator] });
        return node;
    }
}
