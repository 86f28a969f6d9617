using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Sprites made from textures: whole, or a rectangle of one.</summary>
public static class Sprites
{
    /// <summary>A sprite showing the whole texture, pivot in the centre.</summary>
    public static Sprite FromTexture(Texture texture, string? name = null, Vector2? pivot = null, Vector4 border = default) =>
        new(texture, new RectI(0, 0, texture.Width, texture.Height), pivot, border, name: name ?? texture.Name);

    /// <summary>A sprite showing one rectangle (top-left origin, pixels) of the texture.</summary>
    public static Sprite FromTexture(Texture texture, RectI rect, string? name = null, Vector2? pivot = null, Vector4 border = default)
    {
        if (rect.X < 0 || rect.Y < 0 || rect.W <= 0 || rect.H <= 0 || rect.X + rect.W > texture.Width || rect.Y + rect.H > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} is outside {texture.Width} x {texture.Height}");
        return new(texture, rect, pivot, border, name: name ?? texture.Name);
    }
}
