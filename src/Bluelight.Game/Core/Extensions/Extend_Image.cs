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
            image.SetVerticesDirty();
            call?.Invoke();
        }, ".png");
    }

    /// <summary>Shows the sprite's part of its texture in the raw image once it arrives, when the image still exists.</summary>
    public static void LoadSpriteAsync(this RawImage? image, string assetName, Action? call = null) =>
        image.LoadSpriteInto(assetName, null, call);

    /// <summary>As <see cref="LoadSpriteAsync(RawImage?, string, Action?)"/>, then shows only the part
    /// <paramref name="_fixRect"/> (fractions of the sprite's rectangle) of it.</summary>
    public static void LoadSpriteAndFixUVRectAsync(this RawImage? image, string assetName, RectF _fixRect) =>
        image.LoadSpriteInto(assetName, _fixRect, null);

    static void LoadSpriteInto(this RawImage? image, string assetName, RectF? fix, Action? call)
    {
        if (!image.IsAlive()) return;
        ABLoadHelper.LoadSpriteAsync(assetName, image, sprite =>
        {
            if (!image.IsAlive()) return;
            // A sprite that failed to load leaves the picture as it was.
            // The image follows the sprite, so a window resize that packs the art again leaves it drawn.
            if (sprite is not null) image.ShowSprite(sprite, fix ?? new RectF(0, 0, 1, 1));
            image.SetVerticesDirty();
            call?.Invoke();
        }, ".png");
    }
}

/// <summary>Sprites loaded from bundles into scene sprites, once they arrive, when the renderer still exists.</summary>
public static class Extend_SpriteRender
{
    public static void LoadSpriteAsync(this SpriteRenderer? renderer, string assetName, Action? call = null)
    {
        if (!renderer.IsAlive()) return;
        ABLoadHelper.LoadSpriteAsync(assetName, renderer, sprite =>
        {
            // A sprite that failed to load leaves the renderer as it was; the caller still hears that the load ended.
            if (sprite is not null && renderer.IsAlive()) renderer.Sprite = sprite;
            call?.Invoke();
        }, ".png");
    }
}
