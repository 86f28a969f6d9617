using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Core.Sdk;

/// <summary>
/// The desktop's own alert, where a phone shows its system's: a pop above everything, title, message and one or two
/// buttons. A button closes it and reports "1" or "2" to the SDK entry's alert receiver, as the phone's alert does.
/// </summary>
public static class DesktopAlert
{
    public const string NodeName = "NativeAlert";
    const float Width = 540, Height = 420, ButtonHeight = 84;

    /// <summary>Shows the alert in the running world, in place of one already shown; null without a world.</summary>
    public static Node? Show(string title, string message, string first, string second)
    {
        if (GameWorld.Current is not { } world) return null;
        if (world.Find(NodeName) is { } shown) Node.DestroyImmediate(shown);

        var root = new Node(NodeName) { Layer = Layers.UI };
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, OverrideSorting = true, SortingOrder = 32500 });
        root.AddComponent(new CanvasScaler { MatchWidthOrHeight = 0.5f });
        root.AddComponent(new GraphicRaycaster());

        // The dimmed backdrop takes every tap that misses the buttons, as a system alert keeps the game from them.
        var backdrop = Kit.Backdrop(Theme.Ink.WithAlpha(0.55f));
        backdrop.GetComponent<Image>()!.RaycastTarget = true;
        var frame = Kit.Sprite("Frame", "dialog_frame", Width, Height);
        frame.With(
            Kit.Sprite("TitleRibbon", "title_ribbon", Width + 8, Kit.RibbonHeight).Anchored(Anchor.Top).At(0, Kit.RibbonHeight * 0.35f)
                .With(Kit.Literal(title, Width - 80, Kit.RibbonHeight - 24, Theme.Title, TextStyle.OnColor).At(0, 6)),
            Kit.Literal(message, Width - 2 * Theme.Padding, Height - Kit.RibbonHeight - ButtonHeight - 3 * Theme.Padding, Theme.Body)
                .At(0, 14),
            Buttons(root, first, second).Anchored(Anchor.Bottom).At(0, Theme.Padding + ButtonHeight / 2));
        root.With(backdrop, frame);
        return world.Add(root);
    }

    static Node Buttons(Node root, string first, string second)
    {
        var buttons = new List<Node> { Button(root, ButtonKind.Confirm, first, "1", string.IsNullOrEmpty(second) ? 300 : 220) };
        if (!string.IsNullOrEmpty(second)) buttons.Add(Button(root, ButtonKind.Plain, second, "2", 220));
        return Kit.Row(Theme.Gap, buttons.ToArray());
    }

    static Node Button(Node root, ButtonKind kind, string text, string answer, float w)
    {
        var node = Kit.ButtonWith(kind, "Btn_" + answer, w, ButtonHeight, out var button,
            Kit.Literal(text, w - 40, ButtonHeight - 24, Theme.ButtonText, TextStyle.OnColor));
        button.onClick.AddListener(() =>
        {
            Node.Destroy(root);
            KSDK.Instance?.AlertCallBack(answer);
        });
        return node;
    }
}
