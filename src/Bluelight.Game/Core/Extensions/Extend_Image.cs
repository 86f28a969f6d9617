using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;

namespace Bluelight.Game.Core;

/// <summary>Sprites loaded from bundles into images, once they arrive, when the image still exists.</summary>
public static class Extend_Image
{
    public static void LoadSpriteAsync(this Image? image, string assetName, Action? call = null)
    {
        if (!image.IsAlive()) return;
        if (image.Sprite?.Name == assetName) return;
        ABLoadHelper.LoadSpriteAsync(assetName, image, sprite =>
        {
            if (!image.IsAlive()) return;
            image.Sprite = sprite;
            call?.Invoke();
        }, ".png");
    }
}

public static class Extend_SpriteRender
{
    /// <summary>Loads the sprite into the renderer when both it and the renderer are there on arrival; then calls back.</summary>
    public static void LoadSpriteAsync(this SpriteRenderer? renderer, string assetName, Action? call = null)
    {
        if (!renderer.IsAlive()) return;
        ABLoadHelper.LoadSpriteAsync(assetName, renderer, sprite =>
        {
            if (sprite is not null && renderer.IsAlive()) renderer.Sprite = sprite;
            call?.Invoke();
        }, ".png");
    }
}
