using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The car models of the town, built from the kit with their forward axis on local +x. Meshes are made once
/// per model name and shared; every car draws through the batch, so all cars cost one draw call.</summary>
public static class CarModels
{
    static readonly Dictionary<string, Mesh> s_meshes = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Mesh> s_lights = new(StringComparer.Ordinal);
    public static readonly Material CarMaterial = new(Shaders.Lit, "Cars");
    public static readonly Material SirenMaterial = new(Shaders.Unlit, "Siren");

    static Color32 C(string hex)
    {
        var c = Color.Parse(hex);
        return new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
    }

    static readonly Dictionary<string, string> s_paint = new(StringComparer.Ordinal)
    {
        ["Car_Red"] = "#E5534B", ["Car_Teal"] = "#2FAE9B", ["Car_Lilac"] = "#B7A6E8", ["Car_Taxi"] = "#FFC531",
        ["Car_Green"] = "#58B86A", ["Car_Orange"] = "#F08A3C", ["Van_White"] = "#F4F7FC", ["Police"] = "#F4F7FC",
    };

    /// <summary>Whether a model of that name exists.</summary>
    public static bool Has(string res) => s_paint.ContainsKey(res) || res.StartsWith("Police", StringComparison.Ordinal);

    public static IReadOnlyCollection<string> CivilianModels => s_paint.Keys.Where(k => k != "Police").ToList();

    /// <summary>Builds a car model node (detached); null for an unknown name.</summary>
    public static Node? Create(string res)
    {
        if (!Has(res)) return null;
        var node = new Node(res);
        node.AddComponent(new MeshRenderer { Mesh = MeshFor(res), Material = CarMaterial, Batched = true });
        if (res.StartsWith("Police", StringComparison.Ordinal))
        {
            var light = new Node("Siren") { LocalPosition = new Vector3(0.05f, 0.86f, 0) };
            light.AddComponent(new MeshRenderer { Mesh = SirenMesh("on"), Material = SirenMaterial, Batched = true });
            node.AddChild(light);
            node.AddComponent(new Vehicle_PF());
        }
        return node;
    }

    static Mesh MeshFor(string res)
    {
        if (s_meshes.TryGetValue(res, out var m)) return m;
        var paint = C(s_paint.GetValueOrDefault(res, "#F4F7FC"));
        var b = new MeshBuilder();
        var glass = C("#2E3F66");
        var tyre = C("#1B2A4E");
        var van = res.StartsWith("Van", StringComparison.Ordinal);
        var police = res.StartsWith("Police", StringComparison.Ordinal);
        float len = van ? 1.7f : 1.5f;
        b.AddBox(new Vector3(0, 0.32f, 0), new Vector3(len, 0.34f, 0.78f), paint, 0.08f);
        if (police)
        {
            // Navy doors between a white bonnet and boot.
            b.AddBox(new Vector3(0, 0.33f, 0), new Vector3(0.62f, 0.3f, 0.8f), C("#24407E"), 0.04f);
        }
        var cabLen = van ? 1.1f : 0.8f;
        var cabX = van ? -0.2f : -0.08f;
        b.AddBox(new Vector3(cabX, 0.64f, 0), new Vector3(cabLen, 0.32f, 0.7f), paint, 0.08f, paint);
        b.AddBox(new Vector3(cabX + cabLen / 2f + 0.005f, 0.63f, 0), new Vector3(0.02f, 0.22f, 0.6f), glass, 0f);
        b.AddBox(new Vector3(cabX, 0.63f, 0.355f), new Vector3(cabLen * 0.8f, 0.2f, 0.02f), glass, 0f);
        b.AddBox(new Vector3(cabX, 0.63f, -0.355f), new Vector3(cabLen * 0.8f, 0.2f, 0.02f), glass, 0f);
        foreach (var x in new[] { -len * 0.3f, len * 0.3f })
        foreach (var z in new[] { -0.38f, 0.38f })
            b.AddBox(new Vector3(x, 0.16f, z), new Vector3(0.3f, 0.3f, 0.1f), tyre, 0.06f);
        b.AddBox(new Vector3(len / 2f + 0.005f, 0.36f, 0.24f), new Vector3(0.02f, 0.08f, 0.14f), C("#FFF3B0"), 0f);
        b.AddBox(new Vector3(len / 2f + 0.005f, 0.36f, -0.24f), new Vector3(0.02f, 0.08f, 0.14f), C("#FFF3B0"), 0f);
        return s_meshes[res] = b.ToMesh(res);
    }

    /// <summary>The siren bar: red and blue lit ("on") or dark ("off").</summary>
    public static Mesh SirenMesh(string state)
    {
        if (s_lights.TryGetValue(state, out var m)) return m;
        var b = new MeshBuilder();
        var on = state == "on";
        b.AddBox(new Vector3(0, 0, -0.14f), new Vector3(0.18f, 0.1f, 0.26f), on ? C("#FF3B3B") : C("#7A3A44"), 0.03f);
        b.AddBox(new Vector3(0, 0, 0.14f), new Vector3(0.18f, 0.1f, 0.26f), on ? C("#3D8BFF") : C("#34466E"), 0.03f);
        return s_lights[state] = b.ToMesh("Siren " + state);
    }

    /// <summary>The siren bar with its two halves swapped: flashing is toggling between the two.</summary>
    public static Mesh SirenFlash()
    {
        if (s_lights.TryGetValue("flash", out var m)) return m;
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0, -0.14f), new Vector3(0.18f, 0.1f, 0.26f), C("#3D8BFF"), 0.03f);
        b.AddBox(new Vector3(0, 0, 0.14f), new Vector3(0.18f, 0.1f, 0.26f), C("#FF3B3B"), 0.03f);
        return s_lights["flash"] = b.ToMesh("Siren flash");
    }
}
