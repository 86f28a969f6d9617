using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Kit;

// Buttons, bars, counters and price tags.
public static partial class Kit
{
    static string ButtonArt(ButtonKind kind) => kind switch
    {
        ButtonKind.Confirm => "button_green",
        ButtonKind.Reward => "button_yellow",
        ButtonKind.Danger => "button_red",
        _ => "button_blue",
    };

    /// <summary>A button of a kind with its text (a text ID), and an icon before the text when given.</summary>
    public static Node Button(ButtonKind kind, string textId, float w, float h, out UIButton button, string? icon = null)
    {
        var node = Sprite("Btn_" + textId, ButtonArt(kind), w, h);
        button = MakeButton(node);
        var textWidth = w - 40 - (icon is null ? 0 : h * 0.6f);
        var text = Text(textId, textWidth, h - 24, Theme.ButtonText, TextStyle.OnColor);
        node.With(icon is null ? text.At(0, 4) : Row(8, Icon(icon, h * 0.55f), text).At(0, 4));
        return node;
    }

    /// <summary>A button whose face the screen fills (a price, an icon); children are laid in its middle.</summary>
    public static Node ButtonWith(ButtonKind kind, string name, float w, float h, out UIButton button, params Node[] face)
    {
        var node = Sprite(name, ButtonArt(kind), w, h);
        button = MakeButton(node);
        return node.With(Row(8, face).At(0, 4));
    }

    /// <summary>Makes a sprite piece a button that squashes and clicks.</summary>
    public static UIButton MakeButton(Node node)
    {
        var image = node.GetComponent<Image>()!;
        image.RaycastTarget = true;
        return node.AddComponent(new UIButton { TargetGraphic = image, m_IsPlayClickSound = true });
    }

    /// <summary>A bar on its dark back, filled by <see cref="KitBar.Value"/>, with an optional text on it.</summary>
    public static Node Bar(BarColor color, float w, float h, out KitBar bar, bool withText = false)
    {
        var node = Sprite("Bar", "bar_back", w, h);
        var fill = Sprite("Fill", color switch { BarColor.Green => "bar_fill_green", BarColor.Yellow => "bar_fill_yellow", _ => "bar_fill_blue" }, 0, 0);
        fill.Rect().AnchorMin = Vector2.Zero;
        fill.Rect().AnchorMax = new Vector2(0, 1);
        fill.Rect().Pivot = new Vector2(0, 0.5f);
        fill.Rect().SizeDelta = new Vector2(0, -8);
        fill.Rect().AnchoredPosition = new Vector2(4, 0);
        node.With(fill);
        Label? label = null;
        if (withText)
        {
            node.With(Literal("", w - 16, h, Math.Max(Theme.Small, h * 0.7f), TextStyle.OnColor).Bind(out Label shown));
            label = shown;
        }
        bar = node.AddComponent(new KitBar { Fill = fill.Rect(), Text = label });
        return node;
    }

    /// <summary>The height of a resource counter, and of its icon, centred on it and standing out above and below.</summary>
    public const float CounterHeight = 52, CounterIconSize = 60;

    /// <summary>A resource counter: its icon, the amount on a dark pill, and a plus button when asked for.</summary>
    public static Node ResourceCounter(string icon, float w, out Label amount, out UIButton? plus, bool withPlus = false)
    {
        const float h = CounterHeight;
        var node = Box("Counter_" + icon, w, h);
        var pill = Sprite("Pill", "pill_dark", w - 20, h - 8).At(10, 0);
        var text = Literal("0", w - 80 - (withPlus ? 36 : 0), h - 8, Theme.Number, TextStyle.Number, TextAlign.MiddleRight).Bind(out amount);
        node.With(pill.With(text.At(withPlus ? -10 : 8, 0)), Icon(icon, CounterIconSize).Anchored(Anchor.Left).At(-6, 0));
        plus = null;
        if (withPlus)
        {
            var p = Sprite("Btn_Plus", "plus_button", 44, 46).Anchored(Anchor.Right).At(4, 0);
            plus = MakeButton(p);
            node.With(p);
        }
        node.AddComponent(new KitCounter { Amount = amount, Plus = plus });
        return node;
    }

    /// <summary>A price: the goods icon beside its amount, on a paper tag.</summary>
    public static Node PriceTag(string icon, string amount, out Label amountLabel, float w = 150)
    {
        const float h = 46;
        var node = Sprite("PriceTag", "price_tag", w, h);
        node.With(Icon(icon, 38).Anchored(Anchor.Left).At(8, 0),
            Literal(amount, w - 60, h - 6, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out amountLabel).Anchored(Anchor.Left).At(50, 0));
        return node;
    }
}
