using System.Collections.Immutable;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI.Kit;

/// <summary>The game's palette, type sizes and kit art in one place: every screen reads its look from here.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Parse("#1B2A4E");
    public static readonly Color Blue = Color.Parse("#3D8BFF");
    public static readonly Color BlueShade = Color.Parse("#2456B8");
    public static readonly Color Navy = Color.Parse("#24407E");
    public static readonly Color Paper = Color.Parse("#F4F7FC");
    public static readonly Color Inset = Color.Parse("#DFE7F5");
    public static readonly Color Rule = Color.Parse("#B9C6DE");
    public static readonly Color Confirm = Color.Parse("#5BD45F");
    public static readonly Color Reward = Color.Parse("#FFC531");
    public static readonly Color Danger = Color.Parse("#FF6B5E");
    public static readonly Color Muted = Color.Parse("#6B7896");
    public static readonly Color MoneyGreen = Color.Parse("#2F9B3B");

    /// <summary>Officer quality colours, rising: blue, pink-violet, orange, red.</summary>
    public static readonly ImmutableArray<Color> Quality = [Color.Parse("#4FA8FF"), Color.Parse("#B06BFF"), Color.Parse("#FFB01F"), Color.Parse("#FF4D4D")];

    /// <summary>Text sizes in canvas units; nothing in the game is smaller than <see cref="Small"/>.</summary>
    public const float Small = 20, Body = 24, Heading = 28, Title = 34, ButtonText = 30, Number = 26;

    /// <summary>The outline of text drawn on colour.</summary>
    public const float TextOutline = 3;

    public const float Padding = 24, Gap = 16;

    /// <summary>The folder of the kit's art; icons lie in its "icons" folder.</summary>
    public const string ArtFolder = "art/uicore/";

    /// <summary>A kit sprite by file name ("button_green", "icons/cash"), or any art by its path ("art/lancher/..."); null when missing.</summary>
    public static Sprite? Sprite(string name)
    {
        if (GameWorld.Current?.GetService<AssetStore>() is not { } store) return null;
        return store.Load<Sprite>(name.StartsWith("art/", StringComparison.Ordinal) ? name : ArtFolder + name);
    }

    /// <summary>Any sprite of the game by resource name (the kit's own first, then the resource map), or by its path under "art/".</summary>
    public static Sprite? AnySprite(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (name.StartsWith("art/", StringComparison.Ordinal)) return Sprite(name);
        if (GameWorld.Current?.GetService<AssetStore>() is { } store)
        {
            if (store.Exists(ArtFolder + name)) return store.Load<Sprite>(ArtFolder + name);
            if (store.Exists(ArtFolder + "icons/" + name)) return store.Load<Sprite>(ArtFolder + "icons/" + name);
        }
        return Data.ABLoadHelper.LoadSprite(name);
    }

    /// <summary>
    /// A sprite by resource name through the resource map (at once when cached, else when its bundle has loaded);
    /// kit art that is already at hand comes at once, so kit screens draw in their first frame.
    /// </summary>
    public static void LoadSpriteAsync(string name, Action<Sprite?> callback)
    {
        if (GameWorld.Current?.GetService<AssetStore>() is { } store && !string.IsNullOrEmpty(name))
            foreach (var path in new[] { ArtFolder + name, ArtFolder + "icons/" + name })
                if (store.Exists(path) && store.Load<Sprite>(path) is { } sprite) { callback(sprite); return; }
        Data.ABLoadHelper.LoadSpriteAsync(name, callback);
    }
}
