using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Core.Sdk;

/// <summary>
/// The progress dialog shown while a store or an online service works. A phone shows its system's; the desktop
/// shows its own, above every screen of the game: a turning mark with the message (and a title when one is given)
/// over a dimmed backdrop that keeps taps from the game until it is hidden.
/// </summary>
public static class NativeLoadingDialog
{
    public const string NodeName = "NativeLoading";
    const float Width = 440, Height = 200;

    /// <summary>Shows the dialog, in place of one already shown.</summary>
    public static void ShowLoading(string? title, string? message)
    {
        Log.i("===========ShowLoading===============");
        if (GameWorld.Current is not { } world) return;
        if (world.FindByName(NodeName) is { } shown) Node.DestroyImmediate(shown);

        // Drawn as a canvas of its own over the game's screens, just under the desktop's alert, which may still have
        // to be answered while a request runs. Without the game's screens there is nothing to cover.
        if (UIMgr.Instance?.m_RootCanvas?.Node is not { } host || !host.IsAlive() || host.World != world) return;
        var root = new Node(NodeName) { Layer = Layers.UI };
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 32400 });
        root.AddComponent(new GraphicRaycaster());
        var backdrop = Kit.Backdrop(Theme.Ink.WithAlpha(0.55f));
        backdrop.GetComponent<Image>()!.RaycastTarget = true;

        var spinner = Kit.Icon("star", 64, "Spinner");
        spinner.AddComponent(new UITransitions.Spin());
        var hasTitle = !string.IsNullOrEmpty(title);
        var text = Kit.Literal(message ?? "", Width - 2 * Theme.Padding, 64, Theme.Heading);
        var column = hasTitle
            ? Kit.Column(Theme.Gap, Kit.Literal(title!, Width - 2 * Theme.Padding, 52, Theme.Title), spinner, text)
            : Kit.Column(Theme.Gap, spinner, text);
        var frame = Kit.Sprite("Frame", "dialog_frame", Width, hasTitle ? Height + 60 : Height).With(column);
        root.With(backdrop, frame);
        host.AddChild(root);
        var rect = root.GetComponent<RectTransform>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
    }

    /// <summary>Hides the dialog; nothing happens when none is shown.</summary>
    public static void HideLoading()
    {
        Log.i("===========HideLoading===============");
        if (GameWorld.Current?.FindByName(NodeName) is { } shown) Node.Destroy(shown);
    }

    /// <summary>Whether the dialog is up.</summary>
    public static bool IsShown => GameWorld.Current?.FindByName(NodeName) is { } n && n.IsAlive();
}
