/*
 * Turns a vehicle model name into a scene node, with a body assembled from coloured boxes. Create
 * checks the name, takes the body mesh from a cache that BuildMesh fills on first request, and
 * gives police names a separate siren child and a Vehicle_PF component. The siren bar has its own
 * cache, filled by SirenMesh and SirenFlash, so its look can change by swapping a mesh while the
 * body stays as it is. Shape and paint come from a fixed table, and police cars get theirs from a
 * fallback in BuildMesh.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The car models of the town, built from the kit with their forward axis on local +x. Meshes are made once
/// per model name and shared; every car draws through the batch, so all cars cost one draw call.</summary>
public static class CarModels
{
    // Built once for the process: a mesh never changes once made, and launches running side by side share them.
    static readonly ConcurrentDictionary<string, Mesh> s_meshes = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by siren state. The key "flash" belongs to the swapped bar, so a state passed to
    /// SirenMesh must not use that name.
    /// </summary>
    static readonly ConcurrentDictionary<string, Mesh> s_lights = new(StringComparer.Ordinal);
    /// <summary>
    /// Body and siren renderers share this one instance, so changing it changes every car.
    /// </summary>
    public static readonly Material CarMaterial = new(Shaders.Lit, "Cars");

    /// <summary>
    /// The casts drop the fraction instead of rounding, so a channel may land one step low. Alpha
    /// is set to 255 whatever the string holds.
    /// </summary>
    static Color32 C(string hex)
    {
        var c = Color.Parse(hex);
        return new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
    }

    enum Body { Sedan, Hatch, Van, Bus, Tram, Truck, Pickup, Scooter, Police }

    /// <summary>
    /// A null Trim falls back to the paint colour, and also leaves a van without its roof block.
    /// </summary>
    sealed record Style(Body Body, string Paint, string? Trim = null);

    // Every model the vehicle table names, with its shape and paint.
    static readonly FrozenDictionary<string, Style> s_styles = new Dictionary<string, Style>
    {
        ["Vehicle_Taxi"] = new(Body.Sedan, "#FFC531", "#1B2A4E"),
        ["Vehicle_Bus"] = new(Body.Bus, "#FF6B5E", "#F4F7FC"),
        ["Vehicle_Tram"] = new(Body.Tram, "#5BD45F", "#F4F7FC"),
        ["Vehicle_IceCream"] = new(Body.Van, "#FFD6E8", "#B06BFF"),
        ["Vehicle_Delivery"] = new(Body.Van, "#F08A3C", "#F4F7FC"),
        ["Vehicle_Sedan_Red"] = new(Body.Sedan, "#E5534B"),
        ["Vehicle_Sedan_Blue"] = new(Body.Sedan, "#4FA8FF"),
        ["Vehicle_Hatch_Green"] = new(Body.Hatch, "#2FAE9B"),
        ["Vehicle_Pickup"] = new(Body.Pickup, "#B7A6E8"),
        ["Vehicle_FishTruck"] = new(Body.Truck, "#5BB8EA", "#F4F7FC"),
        ["Vehicle_Scooter"] = new(Body.Scooter, "#FF4D4D"),
        ["Vehicle_Supply_Truck"] = new(Body.Truck, "#8A9A5B", "#DDDCD8"),
        ["Vehicle_Dusty_Jeep"] = new(Body.Pickup, "#C9A66B"),
        ["Vehicle_Dusty_Truck"] = new(Body.Truck, "#B08850", "#DDDCD8"),
        ["Vehicle_Dusty_Wagon"] = new(Body.Hatch, "#A07850"),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Whether a model of that name exists.</summary>
    public static bool Has(string res) => s_styles.ContainsKey(res) || res.StartsWith("Vehicle_Police", StringComparison.Ordinal);

    /// <summary>Builds a car model node (detached); null for an unknown name.</summary>
    public static Node? Create(string res)
    {
        if (!Has(res)) return null;
        var node = new Node(res);
        // The mesh belongs to the cache and other cars may be drawing it, so the renderer is not
        // marked as its owner.
        node.AddComponent(new MeshRenderer { Mesh = MeshFor(res), Material = CarMaterial, Batched = true });
        if (res.StartsWith("Vehicle_Police", StringComparison.Ordinal))
        {
            // The police cabin is centred on x = -0.08 and its roof is at 0.48 + 0.32 = 0.80. The
            // bar is 0.1 high, so at 0.86 its underside sits at 0.81, just clear of the roof.
            var light = new Node("Siren") { LocalPosition = new Vector3(-0.08f, 0.86f, 0) };
            light.AddComponent(new MeshRenderer { Mesh = SirenMesh("off"), Material = CarMaterial, Batched = true });
            node.AddChild(light);
            node.AddComponent(new Vehicle_PF());
        }
        return node;
    }

    /// <summary>
    /// Threads asking for the same new name at once may each run BuildMesh, but one result is
    /// stored and all of them get it.
    /// </summary>
    static Mesh MeshFor(string res) => s_meshes.GetOrAdd(res, BuildMesh);

    static Mesh BuildMesh(string res)
    {
        // Police names are not in the table, so they land on this fallback. Create has already
        // turned away other unknown names, which would otherwise come out as police cars.
        var style = s_styles.GetValueOrDefault(res) ?? new Style(Body.Police, "#F4F7FC", "#24407E");
        var b = new MeshBuilder();
        var paint = C(style.Paint);
        var trim = C(style.Trim ?? style.Paint);
        var glass = C("#2E3F66");
        // Body length and width, then the cabin's length, centre along x and height. A truck's
        // cabin is 0.5 long and centred on 0.7, so it spans 0.45 to 0.95, close to the nose at
        // 1.0.
        var (len, width, cabLen, cabX, cabH) = style.Body switch
        {
            Body.Bus => (2.8f, 0.9f, 2.6f, 0f, 0.6f),
            Body.Tram => (3.2f, 0.85f, 3.0f, 0f, 0.55f),
            Body.Van => (1.7f, 0.82f, 1.15f, -0.2f, 0.4f),
            Body.Truck => (2.0f, 0.85f, 0.5f, 0.7f, 0.35f),
            Body.Pickup => (1.6f, 0.8f, 0.6f, 0.15f, 0.32f),
            Body.Hatch => (1.3f, 0.76f, 0.8f, -0.12f, 0.32f),
            Body.Scooter => (0.8f, 0.3f, 0f, 0f, 0f),
            _ => (1.5f, 0.78f, 0.8f, -0.08f, 0.32f),
        };
        // A scooter has no cabin (its cabin sizes are zero), so it must return before the shared
        // steps, which would give it a cabin, panes and four wheels.
        if (style.Body == Body.Scooter)
        {
            b.AddBox(new Vector3(0, 0.3f, 0), new Vector3(len, 0.25f, width), paint, 0.08f);
            b.AddBox(new Vector3(0.3f, 0.55f, 0), new Vector3(0.1f, 0.4f, 0.1f), C("#1B2A4E"), 0.02f);
            b.AddBox(new Vector3(-0.3f, 0.15f, 0), new Vector3(0.3f, 0.3f, 0.1f), C("#1B2A4E"), 0.06f);
            b.AddBox(new Vector3(0.3f, 0.15f, 0), new Vector3(0.3f, 0.3f, 0.1f), C("#1B2A4E"), 0.06f);
            return b.ToMesh(res);
        }
        b.AddBox(new Vector3(0, 0.32f, 0), new Vector3(len, 0.34f, width), paint, 0.08f);
        // The band is 0.02 wider than the body, so it stands 0.01 proud on each side instead of
        // lying in the same plane as the paint. Its top, 0.48, stays under the body's 0.49.
        if (style.Body == Body.Police) b.AddBox(new Vector3(-0.05f, 0.33f, 0), new Vector3(0.62f, 0.3f, width + 0.02f), C("#24407E"));
        // The load box spans x from -0.95 to 0.45, ending exactly where the cabin begins. Changing
        // the truck's cabin figures means moving this too.
        if (style.Body is Body.Truck) b.AddBox(new Vector3(-0.25f, 0.78f, 0), new Vector3(1.4f, 0.6f, width), trim, 0f, trim);
        if (style.Body is Body.Bus or Body.Tram) b.AddBox(new Vector3(0, 0.33f, 0), new Vector3(len + 0.01f, 0.1f, width + 0.01f), trim, 0f);
        // The cabin starts at 0.48, slightly below the body's top at 0.49, so no gap shows between
        // them.
        b.AddBox(new Vector3(cabX, 0.48f + cabH / 2f, 0), new Vector3(cabLen, cabH, width - 0.08f), paint, 0f, trim);
        b.AddBox(new Vector3(cabX + cabLen / 2f + 0.005f, 0.48f + cabH / 2f, 0), new Vector3(0.02f, cabH * 0.7f, width - 0.18f), glass, 0f);
        // One pane per whole 0.55 of cabin, held between 1 and 3: a sedan's 0.8 gives 1, a van's
        // 1.15 gives 2, and a bus's 2.6 gives 4, cut to 3.
        var panes = Math.Min(3, Math.Max(1, (int)(cabLen / 0.55f)));
        for (var k = 0; k < panes; k++)
        {
            var x = cabX - cabLen / 2f + (k + 0.5f) * cabLen / panes;
            // The cabin wall is at width / 2 - 0.04, so a pane 0.02 thick centred at width / 2 -
            // 0.035 sticks out by 0.015 and is not buried in the wall.
            foreach (var side in new[] { -1f, 1f })
                b.AddBox(new Vector3(x, 0.48f + cabH / 2f, side * (width / 2f - 0.035f)), new Vector3(cabLen / panes * 0.8f, cabH * 0.6f, 0.02f), glass, 0f);
        }
        if (style.Body == Body.Van && style.Trim is not null)
            b.AddBox(new Vector3(cabX, 0.48f + cabH + 0.12f, 0), new Vector3(0.3f, 0.24f, 0.3f), trim);
        var tyre = C("#1B2A4E");
        // Wheels scale with the body: a length of 1.5 puts the axles at -0.48 and 0.48. Each is
        // centred on the body's side, so half its thickness shows outside.
        foreach (var x in new[] { -len * 0.32f, len * 0.32f })
        foreach (var z in new[] { -width / 2f, width / 2f })
            b.AddBox(new Vector3(x, 0.16f, z), new Vector3(0.3f, 0.3f, 0.1f), tyre);
        // Headlights go on the +x end only, which marks the front.
        b.AddBox(new Vector3(len / 2f + 0.005f, 0.36f, 0.24f), new Vector3(0.02f, 0.08f, 0.14f), C("#FFF3B0"), 0f);
        b.AddBox(new Vector3(len / 2f + 0.005f, 0.36f, -0.24f), new Vector3(0.02f, 0.08f, 0.14f), C("#FFF3B0"), 0f);
        return b.ToMesh(res);
    }

    /// <summary>The siren bar: red and blue lit ("on") or dark ("off").</summary>
    public static Mesh SirenMesh(string state) => s_lights.GetOrAdd(state, BuildSiren);

    /// <summary>
    /// Any state other than "on" gives the dark colours, and each distinct state is cached as its
    /// own mesh.
    /// </summary>
    static Mesh BuildSiren(string state)
    {
        var b = new MeshBuilder();
        var on = state == "on";
        b.AddBox(new Vector3(0, 0, -0.14f), new Vector3(0.18f, 0.1f, 0.26f), on ? C("#FF3B3B") : C("#7A3A44"));
        b.AddBox(new Vector3(0, 0, 0.14f), new Vector3(0.18f, 0.1f, 0.26f), on ? C("#3D8BFF") : C("#34466E"));
        return b.ToMesh("Siren " + state);
    }

    /// <summary>The siren bar with its two halves swapped: flashing is toggling between the two.</summary>
    public static Mesh SirenFlash() => s_lights.GetOrAdd("flash", static _ => BuildFlash());

    /// <summary>
    /// Box sizes and places must match BuildSiren's, or the bar would appear to jump when the
    /// meshes are swapped.
    /// </summary>
    static Mesh BuildFlash()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0, -0.14f), new Vector3(0.18f, 0.1f, 0.26f), C("#3D8BFF"));
        b.AddBox(new Vector3(0, 0, 0.14f), new Vector3(0.18f, 0.1f, 0.26f), C("#FF3B3B"));
        return b.ToMesh("Siren flash");
    }
}
