using System.Collections.Immutable;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Wanted;

/// <summary>The wanted screens' own art, and the pictures the tables name (portraits, gang icons) found by bare name.</summary>
public static class WantedArt
{
    public const string Folder = "art/wanted/";
    public const float GoodsSize = 92;
    /// <summary>A reward's picture on the wanted screens, its amount under it.</summary>
    public const float RewardSize = 72;
    static readonly ImmutableArray<string> IconFolders = [Folder, "art/portraits/", "art/view_fight/", "art/uicore/icons/", "art/uicore/"];

    /// <summary>A piece of the wanted screens' art, as the kit's sprite builders take it.</summary>
    public static string Piece(string name) => Folder + name;

    /// <summary>An inline picture of a rich-text line.</summary>
    public static string Inline(string icon) => "<Sprite=" + icon + "/>";

    /// <summary>A picture by the bare name a table gives; null for an empty or unknown name.</summary>
    public static Sprite? Icon(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (GameWorld.Current?.GetService<AssetStore>() is { } store)
            foreach (var folder in IconFolders)
                if (store.Exists(folder + name)) return store.Load<Sprite>(folder + name);
        return Theme.AnySprite(name);
    }

    /// <summary>Puts a named picture into an image, at once when it is at hand, else once its bundle has loaded.</summary>
    public static void LoadInto(Image? image, string? name)
    {
        if (image is null || string.IsNullOrEmpty(name)) return;
        if (Icon(name) is { } sprite)
        {
            image.Sprite = sprite;
            return;
        }
        Theme.LoadSpriteAsync(name, s => { if (image.IsAlive() && s is not null) image.Sprite = s; });
    }

    /// <summary>An image node of a named picture that keeps its shape inside its box.</summary>
    public static Node Picture(string name, float w, float h, string nodeName, out Image image)
    {
        var node = Kit.Kit.Box(nodeName, w, h);
        image = node.AddComponent(new Image { Sprite = Icon(name), PreserveAspect = true, RaycastTarget = false });
        return node;
    }
}
