using Bluelight.Game.Core.Sdk;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Police;

/// <summary>Small drawing aids the police screens share.</summary>
public static class PoliceUI
{
    /// <summary>Shows a sprite by resource name; an empty or missing name keeps what the image showed.</summary>
    public static void SetSprite(Image? image, string? name)
    {
        if (!image.IsAlive() || string.IsNullOrEmpty(name)) return;
        if (Art(name) is { } sprite) image.Sprite = sprite;
    }

    /// <summary>
    /// Any art of the game by resource name, read from its file: the kit's own, then the folder its bundle is made
    /// of. Screens draw in their first frame this way, whether or not the bundle has been loaded.
    /// </summary>
    public static Sprite? Art(string? name)
    {
        if (string.IsNullOrEmpty(name) || GameWorld.Current?.GetService<AssetStore>() is not { } store) return null;
        foreach (var path in new[] { Theme.ArtFolder + name, Theme.ArtFolder + "icons/" + name, "art/" + ABLoadHelper.GetTextureABName(name) + "/" + name })
            if (store.Exists(path)) return store.Load<Sprite>(path);
        return null;
    }

    /// <summary>The kit's portrait with a face of any art.</summary>
    public static Node Portrait(float size, Color back, string face, out Image faceImage)
    {
        var node = Kit.Kit.Portrait(size, back, "", out faceImage);
        faceImage.Sprite = Art(face);
        return node;
    }

    /// <summary>An icon of any art that keeps its shape inside a square of <paramref name="size"/>.</summary>
    public static Node Icon(string icon, float size, string name = "Icon")
    {
        var node = Kit.Kit.Box(name, size, size);
        node.AddComponent(new Image { Sprite = Art(icon), PreserveAspect = true, RaycastTarget = false });
        return node;
    }

    public static void Show(Node? node, bool on) => node?.SetActiveTry(on);

    public static void Show(Component? part, bool on) => part?.Node.SetActiveTry(on);

    /// <summary>Hands a component of the piece to a field of the screen (fields of screens may be empty before they are built).</summary>
    public static Node BindTo<T>(this Node node, out T? component) where T : class
    {
        component = node.GetComponent<T>() ?? node.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{node.Name} has no {typeof(T).Name}");
        return node;
    }

    /// <summary>Money as the screens print it: rounded down, four figures.</summary>
    public static string Money(BigNumber amount) => amount.FloorToInt().ToShown();

    /// <summary>A line of rich text with inline sprites ("&lt;Sprite=cash/&gt;"), in the kit's type.</summary>
    public static Node RichLine(string name, float w, float h, float size, TextStyle style, out CustomImageText text)
    {
        var node = Kit.Kit.Box(name, w, h);
        var prefab = Kit.Kit.Style(new Label(), size, style);
        prefab.BestFit = false;
        text = node.AddComponent(new CustomImageText { _TextPrefab = prefab, _IconSize = new(size * 1.4f, size * 1.4f) });
        return node;
    }

    /// <summary>A small icon beside a value, the pair laid out as a row.</summary>
    /// <summary>
    /// A case-time reduction in its icon-and-value row ("-12s"); a force or item that takes nothing off shows no
    /// stopwatch at all rather than "-0s".
    /// </summary>
    public static void ShowReduction(Label? value, float seconds)
    {
        Show(value?.Node.Parent, seconds > 0);
        if (seconds > 0 && value is not null) value.Text = "-" + Tools.FormatSeconds(seconds);
    }

    public static Node IconValue(string icon, float iconSize, float textWidth, out Label? value, TextStyle style = TextStyle.OnPaper,
        float size = Theme.Number)
    {
        var text = Kit.Kit.Literal("", textWidth, iconSize, size, style, TextAlign.MiddleLeft).BindTo(out value);
        var row = Kit.Kit.Row(6, Icon(icon, iconSize), text);
        row.Name = "Value_" + icon;
        return row;
    }
}

/// <summary>Badges of the badge tree on kit red dots.</summary>
public static class RedDotUI
{
    /// <summary>A red dot at the top-right corner of <paramref name="host"/> that follows <paramref name="key"/>.</summary>
    public static RedDot Add(Node host, RedDotTypes key, float size = 30)
    {
        var holder = Kit.Kit.Box("RedDot_" + key, size, size).Anchored(Anchor.TopRight).At(size * 0.25f, size * 0.25f);
        // A dot keeps its corner even on a row or column that lays out its other children.
        holder.AddComponent(new LayoutElement { IgnoreLayout = true });
        var dot = Kit.Kit.Badge(size);
        holder.With(dot);
        host.With(holder);
        return holder.AddComponent(new RedDot { _RedDotKey = key, target = dot });
    }
}
