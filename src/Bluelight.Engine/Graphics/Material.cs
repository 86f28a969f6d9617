using System.Numerics;

namespace Bluelight.Engine;

/// <summary>A shared drawing recipe: a shader by name, a main texture and colour, and named properties.</summary>
/// <remarks>Renderers share one material; per-renderer differences go in <see cref="MaterialOverrides"/>.</remarks>
public sealed class Material(string shader, string name = "Material") : EngineObject
{
    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, Vector4> _vectors = new();
    readonly Dictionary<string, Vector4[]> _arrays = new();
    readonly Dictionary<string, Texture?> _textures = new();

    public string Shader { get; set; } = shader;
    public Texture? MainTexture { get; set; }
    public Color Color { get; set; } = Color.White;
    public override string Name { get; set; } = name;
    /// <summary>Bumped on each change, so batches keyed on the material can tell.</summary>
    public int Version { get; private set; }

    public void SetFloat(string key, float v) { _floats[key] = v; Version++; }
    public float GetFloat(string key, float fallback = 0f) => _floats.TryGetValue(key, out var v) ? v : fallback;
    public void SetVector(string key, Vector4 v) { _vectors[key] = v; Version++; }
    public Vector4 GetVector(string key) => _vectors.TryGetValue(key, out var v) ? v : default;
    public void SetVectorArray(string key, Vector4[] v) { _arrays[key] = v; Version++; }
    public Vector4[]? GetVectorArray(string key) => _arrays.TryGetValue(key, out var v) ? v : null;
    /// <summary>A texture under a name beside the main one (a mask a shader reads, say).</summary>
    public void SetTexture(string key, Texture? t) { _textures[key] = t; Version++; }
    public Texture? GetTexture(string key) => _textures.GetValueOrDefault(key);
    public bool HasProperty(string key) => _floats.ContainsKey(key) || _vectors.ContainsKey(key) || _arrays.ContainsKey(key) || _textures.ContainsKey(key);
    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public Material Clone() 
    {
        var m = new Material(Shader, Name) { MainTexture = MainTexture, Color = Color };
        foreach (var (k, v) in _floats) m._floats[k] = v;
        foreach (var (k, v) in _vectors) m._vectors[k] = v;
        foreach (var (k, v) in _arrays) m._arrays[k] = v;
        foreach (var (k, v) in _textures) m._textures[k] = v;
        return m;
    }
}

/// <summary>What one renderer changes of its shared material without copying it: fill amount, grey, brightness, tint.</summary>
public struct MaterialOverrides : IEquatable<MaterialOverrides>
{
    public float Fill = 1f;
    public float Grey = 0f;
    public float Brightness = 1f;
    public Color Tint = Color.White;

    public MaterialOverrides() { }
    public static MaterialOverrides None => new();
    public readonly bool IsNone => Fill == 1f && Grey == 0f && Brightness == 1f && Tint == Color.White;

    // Batching compares overrides for every quad; the default struct equality boxes, so spell it out.
    public readonly bool Equals(MaterialOverrides o) => Fill == o.Fill && Grey == o.Grey && Brightness == o.Brightness && Tint == o.Tint;
    public override readonly bool Equals(object? obj) => obj is MaterialOverrides o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(Fill, Grey, Brightness, Tint);
    public static bool operator ==(MaterialOverrides a, MaterialOverrides b) => a.Equals(b);
    public static bool operator !=(MaterialOverrides a, MaterialOverrides b) => !a.Equals(b);
}
