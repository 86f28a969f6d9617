using System.Collections.Immutable;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Cases;

/// <summary>Art of the case screens by name: their own pieces, and the icons the tables name (case types, faces, cars, forces).</summary>
public static class CaseArt
{
    public const string Folder = "art/cases/";
    static readonly ImmutableArray<string> IconFolders = ["art/cases/", "art/portraits/", "art/vehicle/", "art/pf/", "art/skill/", "art/uicore/icons/", "art/uicore/"];

    /// <summary>A piece of the case screens' own art, as the kit's sprite builders take it.</summary>
    public static string Piece(string name) => Folder + name;

    /// <summary>Keeps the node's label in a field of a screen, for the kit's builders that make labels.</summary>
    public static Node Keep(this Node node, out Bluelight.Engine.UI.Label? label)
    {
        label = node.GetComponent<Bluelight.Engine.UI.Label>();
        return node;
    }

    /// <summary>An icon node that keeps its shape inside a square, drawn from <see cref="Icon"/>.</summary>
    public static Node IconNode(string name, float size, string nodeName = "Icon")
    {
        var node = Kit.Kit.Box(nodeName, size, size);
        node.AddComponent(new Bluelight.Engine.UI.Image { Sprite = Icon(name), PreserveAspect = true, RaycastTarget = false });
        return node;
    }

    /// <summary>An icon by the bare name a table gives; null for an empty or unknown name.</summary>
    public static Sprite? Icon(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (GameWorld.Current?.GetService<AssetStore>() is { } store)
            foreach (var folder in IconFolders)
                if (store.Exists(folder + name)) return store.Load<Sprite>(folder + name);
        return Theme.AnySprite(name);
    }
}
