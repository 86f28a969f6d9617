using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Ads;

/// <summary>The stand-in for the bottom banner: a strip that says it is no real ad, shown until hidden.</summary>
public static class AdStandInBanner
{
    public const string NodeName = "AdStandInBanner";
    // The running launch's strip, while shown.
    static Node? s_shown { get => LaunchSlot<Shown>.Value?.Strip; set => LaunchSlot<Shown>.Value = value is null ? null : new Shown(value); }

    sealed record Shown(Node Strip);

    public static bool IsShown => s_shown.IsAlive();

    public static void Show()
    {
        if (IsShown || AdStandInPanel.Host() is not { } host) return;
        var strip = Build();
        strip.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = AdStandInPanel.SortingOrder - 1 });
        host.AddChild(strip);
        s_shown = strip;
    }

    public static void Hide()
    {
        if (IsShown) s_shown!.Destroy();
        s_shown = null;
    }

    /// <summary>The strip along the bottom edge; it takes no taps, so nothing of the game below is lost.</summary>
    public static Node Build()
    {
        var strip = Kit.Sprite(NodeName, "pill_dark", 600, 70, Theme.Ink).Anchored(Anchor.Bottom).At(0, 8);
        strip.GetComponent<Image>()!.RaycastTarget = false;
        return strip.With(Kit.Row(12, Kit.Icon("ad_standin", 52), Kit.Text("AdStandIn_Banner", 480, 50, Theme.Body, TextStyle.OnColor)));
    }
}
