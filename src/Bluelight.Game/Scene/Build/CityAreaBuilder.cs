using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

/// <summary>The meshes of a city area, made ahead for one layout: the ground, each block's by its index, the blocks
/// merged, and the signs each district put up. The area built from them owns them.</summary>
public sealed record CityAreaMeshes(CityLayout Layout, Mesh Ground, IReadOnlyDictionary<int, Mesh> Blocks, Mesh Merged,
    Dictionary<CityLayout.District, int> Signs);

/// <summary>Turns a city layout into a city area: ground, streets, blocks of buildings, the two graphs, case points
/// and camera rectangles under a <see cref="CARoot"/>. Buildings merge into one mesh per material, once.</summary>
public static class CityAreaBuilder
{
    /// <summary>Asset path of the main city's layout.</summary>
    public const string MainCityPath = "city/CityArea_1001";

    static readonly Color32 Street = Rgb("#5B6479"), Stripe = Rgb("#F4F7FC"), Grass = Rgb("#9AD67C"), Sea = Rgb("#5BB8EA");

    static Color32 Rgb(string hex)
    {
        var c = Color.Parse(hex);
        return new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
    }

    /// <summary>Builds a detached city area node at a time of day (sunny by default); attach it to show it. The meshes
    /// come from <paramref name="made"/> when they were made ahead for this layout, else they are made here.</summary>
    public static Node Build(CityLayout city, int seed = 1001, CityLight? light = null, CityAreaMeshes? made = null)
    {
        light ??= CityLight.Day;
        if (made is null || !ReferenceEquals(made.Layout, city)) made = MakeMeshes(city, seed, light);
        var data = SceneData(city);
        var material = data.m_Mat_SceneMesh_Entity.m_Mat ?? Materials.Lit;
        var root = new Node(city.Name);
        var ground = new Node("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = made.Ground, OwnsMesh = true });
        root.AddChild(ground);
        var buildings = new Node("Buildings");
        root.AddChild(buildings);
        foreach (var plot in city.Blocks)
        {
            var node = new Node($"Block_{plot.Index}") { LocalPosition = city.BlockCenter(plot.Col, plot.Row) };
            node.AddComponent(new MeshRenderer { Mesh = made.Blocks[plot.Index], Material = material, OwnsMesh = true });
            var bub = new Node("BubPoint") { LocalPosition = new Vector3(0, 5f, 0) };
            node.AddChild(bub);
            node.AddComponent(new BoxCollider { Size = new Vector3(city.BlockSize, 4f, city.BlockSize), Center = new Vector3(0, 2f, 0) });
            node.AddComponent(new CABlock { m_Index = plot.Index, m_BubPoint = bub });
            if (LandmarkHeight(plot.Kind) is > 0 and var height) node.AddChild(Landmark(plot.Kind, height));
            buildings.AddChild(node);
        }
        // The blocks were merged with the meshes, so the first frame the area is drawn in does not merge them.
        buildings.AddComponent(new StaticGeometry()).Adopt(material, made.Merged);
        WarnOfBareDistricts(city, made.Signs);
        var vehicle = CityGraphs.BuildVehicleGraph(city);
        var role = CityGraphs.BuildRoleGraph(city);
        var cps = CasePoints(city);
        root.AddChild(vehicle);
        root.AddChild(role);
        root.AddChild(cps);
        foreach (var area in city.MoveAreas)
        {
            var n = new Node($"CamMoveArea_{area.Order}");
            n.AddComponent(new CamMoveAreaConstraint
            {
                m_Order = area.Order,
                // The outline runs min, (min x, min z), max, (max x, max z) with min holding the smaller x, larger z.
                m_PointMin = new Vector3(area.Min[0], 0, area.Max[1]),
                m_PointMax = new Vector3(area.Max[0], 0, area.Min[1]),
            });
            root.AddChild(n);
        }
        root.AddComponent(new CARoot
        {
            m_CASceneData = data,
            m_VehicleWPRoot = vehicle.GetComponent<WaypointRoot>(),
            m_RoleWPRoot = role.GetComponent<WaypointRoot>(),
            m_CPRoot = cps.GetComponent<CasePointRoot>(),
            m_Layout = city,
        });
        return root;
    }

    // A district with fewer signs than its layout asks for reads as bare: its blocks were changed to kinds that put
    // none up.
    static void WarnOfBareDistricts(CityLayout city, Dictionary<CityLayout.District, int> signs)
    {
        foreach (var d in city.Districts)
            if (signs.GetValueOrDefault(d) < d.Signs)
                Log.w($"district {d.Name} of {city.Name} puts up {signs.GetValueOrDefault(d)} signs of the {d.Signs} its layout asks for");
    }

    /// <summary>Makes an area's meshes: its ground, each block's buildings in the layout's order from the seed, and
    /// the blocks merged into one. Touches no node, so it may run off the main thread while a cover fades in.</summary>
    public static CityAreaMeshes MakeMeshes(CityLayout city, int seed, CityLight light)
    {
        var random = new GameRandom(seed);
        var blocks = new Dictionary<int, Mesh>();
        var signs = new Dictionary<CityLayout.District, int>();
        var merged = new MeshBuilder();
        foreach (var plot in city.Blocks)
        {
            var b = new MeshBuilder();
            var put = BuildingKit.Build(b, plot.Kind, city.BlockSize, random);
            if (city.DistrictOf(plot.Col, plot.Row) is { } district) signs[district] = signs.GetValueOrDefault(district) + put;
            b.Recolor(light.Grade);
            var mesh = blocks[plot.Index] = b.ToMesh($"Block_{plot.Index}");
            merged.AddMesh(mesh, Matrix4x4.CreateTranslation(city.BlockCenter(plot.Col, plot.Row)));
        }
        return new CityAreaMeshes(city, GroundMesh(city, light), blocks, merged.ToMesh("Buildings merged"), signs);
    }

    /// <summary>The height of the landmarks that carry a name bubble; 0 for other kinds.</summary>
    public static float LandmarkHeight(string kind) => kind switch { "hq" => 5.4f, "crane" => 8.2f, _ => 0f };

    // A landmark stands in a building container, so its bubble can track the top of its box.
    static Node Landmark(string kind, float height)
    {
        var node = new Node("Landmark_" + kind);
        var container = node.AddComponent(new PlacementObjContainer_Building());
        var obj = new Node("Building");
        container.m_PlacementObj = obj.AddComponent(new PlacementObj_Building { m_Center = new Vector3(0, height / 2f, 0), m_Size = new Vector3(6f, height, 6f) });
        container.m_PlacementObj.ChangePlacementObjContainer(container);
        node.AddChild(obj);
        return node;
    }

    /// <summary>Merges the buildings again after blocks changed their look, and greys the not-built mesh.</summary>
    public static void RebuildMerged(CARoot root)
    {
        if (root.Node.Find("Buildings")?.GetComponent<StaticGeometry>() is not { } merged) return;
        merged.Rebuild();
        ApplyGreyOverrides(root);
    }

    /// <summary>The not-built material draws desaturated: its merged mesh gets the grey override.</summary>
    public static void ApplyGreyOverrides(CARoot root)
    {
        var notBuilt = root.m_CASceneData?.m_Mat_SceneMesh_Entity.m_NotBuiltMat;
        if (root.Node.Find("Buildings")?.GetComponent<StaticGeometry>() is not { } merged) return;
        foreach (var n in merged.MergedNodes)
            if (n.GetComponent<MeshRenderer>() is { } r && r.Material == notBuilt)
                r.Overrides = new MaterialOverrides { Grey = 1f, Brightness = 1.12f };
    }

    static CASceneData SceneData(CityLayout city)
    {
        var data = new CASceneData { m_CamMoveAreaOffset = new Vector2(city.MoveAreaOffset[0], city.MoveAreaOffset[1]) };
        data.m_Mat_SceneMesh_Entity.m_Mat = new Material(Shaders.Lit, "CityBuilt");
        data.m_Mat_SceneMesh_Entity.m_NotBuiltMat = new Material(Shaders.Lit, "CityNotBuilt");
        data.m_Mat_SceneSprite_Entity.m_NotBuiltBrightness = city.NotBuiltBrightness > 0 ? city.NotBuiltBrightness : 0.85f;
        foreach (var s in city.CamSettings)
            data.m_CamSettings.Add(new CamSetting
            {
                m_CamSettingLv = s.Lv, m_ZoomToggle = s.Zoom,
                m_PerspectiveCameraSizeRange = new Vector2(s.Perspective[0], s.Perspective[1]),
                m_OrthographicCameraSizeRange = new Vector2(s.Orthographic[0], s.Orthographic[1]),
            });
        return data;
    }

    static Mesh GroundMesh(CityLayout city, CityLight light)
    {
        var b = new MeshBuilder();
        var w = city.Cols * city.Pitch;
        var h = city.Rows * city.Pitch;
        var s = city.StreetWidth;
        // Grass round the town, the sea along the harbour's side, asphalt under the whole grid.
        b.AddPlane(new Vector3(w / 2f, -0.05f, h / 2f), new Vector2(w + 60, h + 60), Grass);
        b.AddPlane(new Vector3(w + 16f, -0.03f, h / 2f), new Vector2(30, h + 60), Sea);
        b.AddPlane(new Vector3(w / 2f, 0f, h / 2f), new Vector2(w + s, h + s), Street);
        for (var i = 0; i <= city.Cols; i++) Dashes(b, city, along: false, city.StreetLine(i), h);
        for (var j = 0; j <= city.Rows; j++) Dashes(b, city, along: true, city.StreetLine(j), w);
        for (var i = 0; i <= city.Cols; i++)
        for (var j = 0; j <= city.Rows; j++) Zebra(b, city, new Vector3(city.StreetLine(i), 0, city.StreetLine(j)));
        b.Recolor(light.Grade);
        return b.ToMesh("Ground");
    }

    static void Dashes(MeshBuilder b, CityLayout city, bool along, float line, float length)
    {
        for (var t = city.StreetWidth; t < length - 1; t += 1.6f)
        {
            if (IsNearCrossing(city, t)) continue;
            var at = along ? new Vector3(t, 0.01f, line) : new Vector3(line, 0.01f, t);
            b.AddPlane(at, along ? new Vector2(0.7f, 0.09f) : new Vector2(0.09f, 0.7f), Stripe);
        }
    }

    static bool IsNearCrossing(CityLayout city, float t)
    {
        var m = t % city.Pitch;
        return m < city.StreetWidth * 0.9f || m > city.Pitch - city.StreetWidth * 0.9f;
    }

    static void Zebra(MeshBuilder b, CityLayout city, Vector3 crossing)
    {
        var d = city.StreetWidth / 2f + CityLayout.ZebraOut;
        const float deep = CityLayout.ZebraDepth;
        for (var k = -2; k <= 2; k++)
        {
            var o = k * 0.45f;
            b.AddPlane(crossing + new Vector3(o, 0.012f, d), new Vector2(0.25f, deep), Stripe);
            b.AddPlane(crossing + new Vector3(o, 0.012f, -d), new Vector2(0.25f, deep), Stripe);
            b.AddPlane(crossing + new Vector3(d, 0.012f, o), new Vector2(deep, 0.25f), Stripe);
            b.AddPlane(crossing + new Vector3(-d, 0.012f, o), new Vector2(deep, 0.25f), Stripe);
        }
    }

    // A scene stands out toward the kerb, so the people a case puts a little behind its point are not against the
    // house fronts, where a sill or a porch in front of their heads hides them from the camera.
    const float CaseSiteInset = 0.4f;

    static Node CasePoints(CityLayout city)
    {
        var root = new Node("CPRoot");
        var edge = city.BlockSize / 2f - CaseSiteInset;
        foreach (var plot in city.CasePoints)
        {
            var block = city.Blocks.FirstOrDefault(b => b.Index == plot.Block);
            if (block is null) { Log.w($"case point {plot.Id} names block {plot.Block}, which the layout lacks"); continue; }
            var along = Math.Clamp(plot.Along, -edge, edge);
            if (along != plot.Along) Log.w($"case point {plot.Id} lies {plot.Along} along its side, past the corner of block {plot.Block}");
            var side = plot.Side switch
            {
                "N" => new Vector3(along, 0, edge), "E" => new Vector3(edge, 0, along), "W" => new Vector3(-edge, 0, along), _ => new Vector3(along, 0, -edge),
            };
            var node = new Node(plot.Id) { LocalPosition = city.OnGround(city.BlockCenter(block.Col, block.Row) + side) };
            var street = plot.Side is "E" or "W" ? Vector3.UnitZ : Vector3.UnitX;
            node.AddComponent(new CasePoint { m_ID = plot.Id, m_UnlockPlayerLv = plot.Unlock, m_Street = street });
            root.AddChild(node);
        }
        root.AddComponent(new CasePointRoot());
        return root;
    }
}
