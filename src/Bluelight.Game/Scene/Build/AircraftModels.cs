using System.Collections.Concurrent;
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>
/// The aircraft of the air-support drops: a helicopter and a blimp in the town's colours, each flying high above the
/// street its agent follows with a supply crate slung below under a folded parachute. Built from the kit with their
/// forward axis on local +x, like the cars, and drawn through the cars' batch: an aircraft in the sky costs no draw
/// call of its own.
/// </summary>
public static class AircraftModels
{
    /// <summary>How high above its street an aircraft flies: over the roofs of the tallest houses.</summary>
    public const float FlightHeight = 5.5f;

    /// <summary>The box a tap on the aircraft or its crate must hit, in the agent's space.</summary>
    public static readonly (Vector3 Center, Vector3 Size) TapBox = (new Vector3(0, FlightHeight - 0.2f, 0), new Vector3(3f, 2.6f, 2f));

    // Built once for the process: a mesh never changes once made, and launches running side by side share them.
    static readonly ConcurrentDictionary<string, Mesh> s_meshes = new(StringComparer.Ordinal);
    static readonly Lazy<Mesh> s_rotor = new(BuildRotor);

    const string Helicopter = "Vehicle_Air_Helicopter", Blimp = "Vehicle_Air_Blimp";

    public static bool Has(string res) => res is Helicopter or Blimp;

    /// <summary>Builds an aircraft model node (detached): its root stays on the street, the craft flies above it.</summary>
    public static Node? Create(string res)
    {
        if (!Has(res)) return null;
        var root = new Node(res);
        var craft = new Node("Craft") { LocalPosition = new Vector3(0, FlightHeight, 0) };
        craft.AddComponent(new MeshRenderer { Mesh = MeshFor(res), Material = CarModels.CarMaterial, Batched = true });
        craft.AddComponent(new AircraftSway());
        root.AddChild(craft);
        if (res == Helicopter)
        {
            var rotor = new Node("Rotor") { LocalPosition = new Vector3(0.05f, 0.98f, 0) };
            rotor.AddComponent(new MeshRenderer { Mesh = RotorMesh(), Material = CarModels.CarMaterial, Batched = true });
            rotor.AddComponent(new AircraftRotor());
            craft.AddChild(rotor);
        }
        return root;
    }

    static Color32 C(string hex)
    {
        var c = Color.Parse(hex);
        return new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
    }

    static readonly Color32 White = C("#F4F7FC"), Navy = C("#24407E"), Ink = C("#1B2A4E"), Glass = C("#2E3F66"),
        Gold = C("#FFC531"), Wood = C("#C98A4B"), WoodDark = C("#8E5A2E"), Chute = C("#FF6B5E");

    static Mesh MeshFor(string res) => s_meshes.GetOrAdd(res, static res =>
    {
        var b = new MeshBuilder();
        if (res == Helicopter) AddHelicopter(b); else AddBlimp(b);
        return b.ToMesh(res);
    });

    static void AddHelicopter(MeshBuilder b)
    {
        // Cabin: white with the force's navy band, a wide windscreen at the nose.
        b.AddBox(new Vector3(0.1f, 0.45f, 0), new Vector3(1.3f, 0.72f, 0.78f), White, 0.22f);
        b.AddBox(new Vector3(0.05f, 0.36f, 0), new Vector3(1.22f, 0.16f, 0.8f), Navy, 0.04f);
        b.AddBox(new Vector3(0.64f, 0.58f, 0), new Vector3(0.2f, 0.34f, 0.62f), Glass, 0.08f);
        foreach (var z in new[] { -0.395f, 0.395f })
            b.AddBox(new Vector3(0.28f, 0.6f, z), new Vector3(0.42f, 0.26f, 0.02f), Glass);
        // Tail boom, fin and tail rotor.
        b.AddBox(new Vector3(-0.95f, 0.58f, 0), new Vector3(1.1f, 0.16f, 0.16f), Navy, 0.04f);
        b.AddBox(new Vector3(-1.45f, 0.82f, 0), new Vector3(0.26f, 0.46f, 0.06f), Gold, 0.02f);
        b.AddBox(new Vector3(-1.45f, 0.7f, 0.08f), new Vector3(0.06f, 0.5f, 0.03f), Ink);
        // Mast, skids and their struts.
        b.AddCylinder(new Vector3(0.05f, 0.8f, 0), 0.06f, 0.18f, Ink, 8);
        foreach (var z in new[] { -0.34f, 0.34f })
        {
            b.AddBox(new Vector3(0.1f, -0.02f, z), new Vector3(1.2f, 0.05f, 0.05f), Ink);
            foreach (var x in new[] { -0.2f, 0.4f })
                b.AddBox(new Vector3(x, 0.06f, z * 0.9f), new Vector3(0.04f, 0.16f, 0.04f), Ink);
        }
        AddCrate(b, new Vector3(0.1f, -1.35f, 0), ropeTop: 0f);
    }

    static void AddBlimp(MeshBuilder b)
    {
        // Envelope: a ball stretched along the flight, gold band, four fins.
        b.Transform = Matrix4x4.CreateScale(1.7f, 0.75f, 0.75f) * Matrix4x4.CreateTranslation(0, 0.9f, 0);
        b.AddSphere(Vector3.Zero, 1f, White, 14, 8);
        b.Transform = Matrix4x4.CreateScale(0.12f, 0.77f, 0.77f) * Matrix4x4.CreateTranslation(0.2f, 0.9f, 0);
        b.AddSphere(Vector3.Zero, 1f, Gold, 14, 8);
        b.Transform = Matrix4x4.Identity;
        b.AddBox(new Vector3(-1.45f, 1.35f, 0), new Vector3(0.5f, 0.45f, 0.05f), Navy, 0.02f);
        b.AddBox(new Vector3(-1.45f, 0.45f, 0), new Vector3(0.5f, 0.45f, 0.05f), Navy, 0.02f);
        b.AddBox(new Vector3(-1.45f, 0.9f, 0), new Vector3(0.5f, 0.05f, 1.3f), Navy, 0.02f);
        // Gondola with its windows.
        b.AddBox(new Vector3(0.15f, 0.05f, 0), new Vector3(0.7f, 0.26f, 0.34f), Navy, 0.06f);
        foreach (var z in new[] { -0.175f, 0.175f })
            b.AddBox(new Vector3(0.2f, 0.08f, z), new Vector3(0.46f, 0.1f, 0.02f), Glass);
        AddCrate(b, new Vector3(0.15f, -1.3f, 0), ropeTop: -0.08f);
    }

    /// <summary>The supply crate on its rope: planked wood with a gold star, the red parachute folded on its lid.</summary>
    static void AddCrate(MeshBuilder b, Vector3 centre, float ropeTop)
    {
        const float s = 0.62f;
        var lid = centre.Y + s / 2;
        b.AddBox(new Vector3(centre.X, (ropeTop + lid + 0.2f) / 2, 0), new Vector3(0.03f, ropeTop - lid - 0.2f, 0.03f), Ink);
        b.AddBox(centre, new Vector3(s, s, s), Wood, 0.05f);
        foreach (var y in new[] { -0.18f, 0.18f })
            b.AddBox(centre + new Vector3(0, y, 0), new Vector3(s + 0.02f, 0.06f, s + 0.02f), WoodDark);
        foreach (var z in new[] { -1f, 1f })
            b.AddBox(centre + new Vector3(0, 0, z * (s / 2 + 0.012f)), new Vector3(0.2f, 0.2f, 0.02f), Gold, 0f);
        b.AddBox(new Vector3(centre.X, lid + 0.1f, 0), new Vector3(0.42f, 0.2f, 0.42f), Chute, 0.08f, White);
    }

    static Mesh RotorMesh() => s_rotor.Value;

    static Mesh BuildRotor()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(2.7f, 0.03f, 0.13f), Ink);
        b.AddBox(Vector3.Zero, new Vector3(0.13f, 0.03f, 2.7f), Ink);
        b.AddCylinder(new Vector3(0, -0.02f, 0), 0.09f, 0.06f, Gold, 8);
        return b.ToMesh("Rotor");
    }
}

/// <summary>Turns a helicopter's rotor: a quick steady spin about its mast.</summary>
public sealed class AircraftRotor : Shell.GameBase
{
    const float TurnsPerSecond = 2.2f;
    float _angle;

    protected override void OnUpdate()
    {
        _angle = (_angle + MathF.Tau * TurnsPerSecond * (float)Time.DeltaTime) % MathF.Tau;
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle);
    }
}

/// <summary>Lets an aircraft ride the air: a slow rise and fall, so it reads as flying rather than sliding.</summary>
public sealed class AircraftSway : Shell.GameBase
{
    const float Amplitude = 0.18f, Period = 2.6f;
    float _t;

    protected override void OnUpdate()
    {
        _t = (_t + (float)Time.DeltaTime) % Period;
        Node.LocalPosition = new Vector3(0, AircraftModels.FlightHeight + Amplitude * MathF.Sin(MathF.Tau * _t / Period), 0);
    }
}
