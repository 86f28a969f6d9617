using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Game.UI.Kit;

/// <summary>
/// The themed kit every screen is built from. Each builder makes a detached node tree with its look from
/// <see cref="Theme"/>; layouts nest the calls and place them with <see cref="NodeLayout"/>.
/// </summary>
public static partial class Kit
{
    /// <summary>A plain rectangle to group pieces.</summary>
    public static Node Box(string name, float w, float h, params Node[] children)
    {
        var node = new Node(name);
        node.AddComponent(new RectTransform { SizeDelta = new Vector2(w, h) });
        return node.With(children);
    }

    /// <summary>A sprite of the kit's art, sliced when the art has a border.</summary>
    public static Node Sprite(string name, string art, float w, float h, Color? tint = null)
    {
        var node = Box(name, w, h);
        var sprite = Theme.Sprite(art);
        node.AddComponent(new Image
        {
            Sprite = sprite, Type = sprite is { Border: var b } && b != Vector4.Zero ? ImageType.Sliced : ImageType.Simple,
            Color = tint ?? Color.White, RaycastTarget = false,
        });
        return node;
    }

    /// <summary>An icon that keeps its shape inside a square of <paramref name="size"/>.</summary>
    public static Node Icon(string icon, float size, string name = "Icon")
    {
        var node = Box(name, size, size);
        node.AddComponent(new Image { Sprite = Theme.AnySprite(icon), PreserveAspect = true, RaycastTarget = false });
        return node;
    }

    /// <summary>A text shown from the language tables by its ID, following the language.</summary>
    public static Node Text(string textId, float w, float h, float size = Theme.Body, TextStyle style = TextStyle.OnPaper,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var node = Literal("", w, h, size, style, align);
        node.Name = "Txt_" + textId;
        node.AddComponent(new LanguageTextComponent()).LanguageID = textId;
        return node;
    }

    /// <summary>A text set by the screen (numbers, names); <paramref name="text"/> is shown as given.</summary>
    public static Node Literal(string text, float w, float h, float size = Theme.Body, TextStyle style = TextStyle.OnPaper,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var node = Box("Txt", w, h);
        var label = node.AddComponent(new Label { Text = text, Alignment = align, RaycastTarget = false });
        Style(label, size, style);
        return node;
    }

    /// <summary>Gives a label the kit's look; best fit keeps long translations inside their box.</summary>
    public static Label Style(Label label, float size, TextStyle style)
    {
        label.FontSize = Math.Max(size, Theme.Small);
        label.Font = Fonts.Default;
        label.BestFit = true;
        label.MaxSize = (int)label.FontSize;
        label.MinSize = (int)Math.Min(label.FontSize, Theme.Small);
        (label.Color, label.OutlineWidth) = style switch
        {
            TextStyle.OnColor => (Color.White, Theme.TextOutline),
            TextStyle.Muted => (Theme.Muted, 0f),
            TextStyle.Number => (Color.White, Theme.TextOutline),
            _ => (Theme.Ink, 0f),
        };
        label.OutlineColor = Theme.Ink;
        return label;
    }

    /// <summary>Lays its children out in a row, centred, <paramref name="spacing"/> apart.</summary>
    public static Node Row(float spacing, params Node[] children) => Line<HorizontalLayoutGroup>("Row", spacing, children);

    /// <summary>Lays its children out in a column, from the top, <paramref name="spacing"/> apart.</summary>
    public static Node Column(float spacing, params Node[] children) => Line<VerticalLayoutGroup>("Column", spacing, children);

    static Node Line<T>(string name, float spacing, Node[] children) where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var node = Box(name, 0, 0);
        node.AddComponent(new T
        {
            Spacing = spacing, ChildAlignment = TextAnchor.MiddleCenter, ChildControlWidth = true, ChildControlHeight = true,
            ChildForceExpandWidth = false, ChildForceExpandHeight = false,
        });
        node.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize });
        // A piece keeps the size its builder gave it; a nested row or column gives its own.
        foreach (var child in children)
            if (child.GetComponent<LayoutElement>() is null && child.GetComponent<LayoutGroup>() is null)
                child.Prefer(child.Rect().SizeDelta.X, child.Rect().SizeDelta.Y);
        return node.With(children);
    }
}
