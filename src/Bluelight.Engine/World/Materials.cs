namespace Bluelight.Engine;

/// <summary>Shared default materials, one per shader, for renderers that were given none.</summary>
public static class Materials
{
    /// <summary>Solid, lit by the sun, coloured by its vertices.</summary>
    public static Material Lit { get; } = new(Shaders.Lit, "Lit");
    public static Material Unlit { get; } = new(Shaders.Unlit, "Unlit");
    /// <summary>Blended sprites and world text.</summary>
    public static Material Sprite { get; } = new(Shaders.Sprite, "Sprite");
}
