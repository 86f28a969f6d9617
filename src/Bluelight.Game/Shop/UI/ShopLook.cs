using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.Core;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shop;

/// <summary>The pieces every part of the shop is laid out with: a section's heading, a price button, a worth badge.</summary>
public static class ShopLook
{
    /// <summary>The text ID of the price of an offer paid by watching an ad.</summary>
    public const string adRichText = "Window_Shop_1012";

    /// <summary>The width of the shop's scrolled page and of its sections.</summary>
    public const float PageWidth = 600;

    /// <summary>The height of a section's heading strip.</summary>
    public const float HeadingHeight = 60;

    /// <summary>The room between two sections, and between a section's cells.</summary>
    public const float SectionGap = 22, CellGap = 12;

    /// <summary>A section of the page: its heading strip with its icon and title, and a body below it that the
    /// section fills. The section's height follows what its body holds (<see cref="SetHeight"/>).</summary>
    public static Node Section(string name, string icon, string titleId, out Node body, out Node title)
    {
        var node = K.Box(name, PageWidth, HeadingHeight);
        title = K.Sprite("Title", "title_ribbon", PageWidth - 40, HeadingHeight).Anchored(Anchor.Top).At(0, 0).With(
            K.Icon(icon, 48).Anchored(Anchor.Left).At(50, 2),
            K.Text(titleId, PageWidth - 200, 44, Theme.Heading, TextStyle.OnColor).At(0, 4));
        body = K.Box("Body", PageWidth, 0).Anchored(Anchor.StretchTop);
        body.Rect().Pivot = new Vector2(0.5f, 1);
        body.Rect().AnchoredPosition = new Vector2(0, -(HeadingHeight + CellGap));
        return node.With(body, title);
    }

    /// <summary>Binds a screen's nullable field to the component of a built piece.</summary>
    public static Node Into<T>(this Node node, out T? field) where T : class
    {
        node.Bind(out T found);
        field = found;
        return node;
    }

    /// <summary>Sizes a section to its heading and a body <paramref name="bodyHeight"/> high.</summary>
    public static void SetHeight(Node section, float bodyHeight)
    {
        section.Rect().SizeDelta = new Vector2(PageWidth, HeadingHeight + CellGap + bodyHeight);
        if (section.Find("Body") is { } body) body.Rect().SizeDelta = new Vector2(0, bodyHeight);
    }

    /// <summary>Places <paramref name="cells"/> of one size on a grid of <paramref name="columns"/>, centred, and
    /// answers the height they take; hidden cells leave no hole.</summary>
    public static float Grid(IEnumerable<Node> cells, int columns, float w, float h)
    {
        var shown = cells.Where(c => c.ActiveSelf).ToList();
        var rows = (shown.Count + columns - 1) / columns;
        for (var i = 0; i < shown.Count; i++)
        {
            var inRow = Math.Min(columns, shown.Count - i / columns * columns);
            var column = i % columns;
            var x = (column - (inRow - 1) / 2f) * (w + CellGap);
            shown[i].Anchored(Anchor.Top).At(x, -(i / columns) * (h + CellGap));
        }
        return rows == 0 ? 0 : rows * h + (rows - 1) * CellGap;
    }

    /// <summary>A green buy button with a price on it, and its grey face for what cannot be bought now.</summary>
    public static Node PriceButton(string name, float w, float h, out UIButton button, out Label light, out Node lightFace, out Label gray, out Node grayFace)
    {
        var node = K.Box(name, w, h);
        lightFace = K.ButtonWith(ButtonKind.Confirm, "Light", w, h, out button,
            K.Literal("", w - 24, h - 18, Theme.ButtonText, TextStyle.OnColor).Bind(out light));
        grayFace = K.Sprite("Gray", "button_blue", w, h).With(
            K.Literal("", w - 24, h - 18, Theme.ButtonText, TextStyle.OnColor).Bind(out gray).At(0, 4)).Hidden();
        // The button's shape in shades of grey: a tint of the blue sprite would only darken it to navy.
        var grayImage = grayFace.GetComponent<Image>()!;
        grayImage.Grey = true;
        // The grey face lies under the same button: a tap on it still reaches the purchase, which says why not.
        grayImage.RaycastTarget = false;
        lightFace.With(grayFace.Fill());
        grayFace.Rect().AnchoredPosition = Vector2.Zero;
        return node.With(lightFace.Fill());
    }

    /// <summary>Shows the green face or the grey one of a <see cref="PriceButton"/>.</summary>
    public static void SetFace(Node? lightFace, Node? grayFace, bool light)
    {
        grayFace?.SetActiveTry(!light);
        if (lightFace?.GetComponent<Image>() is { } image) image.Color = light ? Color.White : new Color(0.62f, 0.66f, 0.74f, 1);
    }

    /// <summary>The worth badge of a pack ("500 % value"): a tilted yellow ribbon.</summary>
    public static Node WorthBadge(out Image badge, out Label text, float w = 150)
    {
        var node = K.Sprite("Worth", "art/ui/shop_worth", w, 56);
        badge = node.GetComponent<Image>()!;
        node.With(K.Literal("", w - 26, 40, Theme.Small, TextStyle.OnColor).Bind(out text).At(0, 2));
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.14f);
        return node;
    }
}
