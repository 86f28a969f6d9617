namespace Bluelight.Engine;

/// <summary>The shader names the backend knows, and the state each draws with.</summary>
public static class Shaders
{
    /// <summary>Texture x vertex colour x material colour, lit by <see cref="SceneLight"/> from the mesh normals; solid, writes depth.</summary>
    public const string Lit = "lit";
    /// <summary>Texture x vertex colour x material colour; solid, writes depth.</summary>
    public const string Unlit = "unlit";
    /// <summary>Like unlit, alpha blended, tests depth but does not write it: world sprites and world text.</summary>
    public const string Sprite = "sprite";
    /// <summary>Alpha blended, no depth: the UI.</summary>
    public const string UI = "ui";
}

/// <summary>The one sun of the world: lit shaders shade a face by <c>Ambient + (1 - Ambient) * max(0, dot(normal, ToSun))</c>.</summary>
public static class SceneLight
{
    /// <summary>Unit vector from the ground toward the sun, in world space: high, and from the camera's left.</summary>
    public static readonly System.Numerics.Vector3 ToSun = System.Numerics.Vector3.Normalize(new(0.25f, 1f, -0.55f));
    public const float Ambient = 0.55f;
}
