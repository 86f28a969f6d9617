using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Ads;

/// <summary>The kinds of ad the stand-in panel plays.</summary>
public enum AdStandInKind { Rewarded, Interstitial }

/// <summary>
/// The stand-in for a full-screen ad: a panel, plainly marked as a stand-in, that counts down its seconds of real time.
/// Run to its end it counts as watched; closed early it does not. It lies above every screen and takes every tap.
/// </summary>
public sealed class AdStandInPanel : Component
{
    public const string NodeName = "AdStandInPanel";
    /// <summary>Above every screen and the tutorial's mask, below nothing of the game.</summary>
    public const int SortingOrder = 32000;
    // The lessons' shade, dialog and hand sort on a layer above the screens': the ad sorts there too, over them.
    const string SortingLayer = Guide.GuideMask.LAYER;

    public AdStandInKind Kind { get; private set; }
    public float Seconds { get; private set; }
    public float Elapsed { get; private set; }
    KitBar? m_Bar;
    Label? m_LeftText;
    Action<bool>? m_OnEnd;
    bool m_Ended;

    /// <summary>Where the panel is shown: the game's UI root, else a root canvas of the world; none means no ad can be shown.</summary>
    public static Func<Node?> Host { get => s_host.Value; set => s_host.Value = value; }
    static readonly Seam<Func<Node?>> s_host = new(DefaultHost);

    static Node? DefaultHost() => UI.UIMgr.Instance?.m_RootCanvas?.Node is { } ui && ui.IsAlive() && ui.World == GameWorld.Current ? ui :
        GameWorld.Current?.Root.GetComponentsInChildren<Canvas>().FirstOrDefault(c => c.IsRootCanvas && c.Node.ActiveInHierarchy)?.Node;

    /// <summary>Shows the panel; <paramref name="onEnd"/> hears whether it ran to its end. Nothing without a screen.</summary>
    public static AdStandInPanel? Open(AdStandInKind kind, float seconds, Action<bool> onEnd)
    {
        if (Host() is not { } host) return null;
        var node = Build(kind, seconds);
        var panel = node.GetComponent<AdStandInPanel>()!;
        panel.m_OnEnd = onEnd;
        node.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder, SortingLayerName = SortingLayer });
        node.AddComponent(new GraphicRaycaster());
        host.AddChild(node);
        node.Rect().AnchorMin = System.Numerics.Vector2.Zero;
        node.Rect().AnchorMax = System.Numerics.Vector2.One;
        node.Rect().SizeDelta = System.Numerics.Vector2.Zero;
        node.Rect().AnchoredPosition = System.Numerics.Vector2.Zero;
        Log.i("AdStandIn", $"stand-in {kind} ad shown for {seconds.ToString(CultureInfo.InvariantCulture)} s");
        return panel;
    }

    /// <summary>The panel's tree: the dim, the frame with the stand-in tag, the picture, the text and the countdown.</summary>
    public static Node Build(AdStandInKind kind, float seconds)
    {
        var panel = new AdStandInPanel { Kind = kind, Seconds = Math.Max(0.1f, seconds) };
        var bodyText = kind == AdStandInKind.Rewarded ? "AdStandIn_Body_Rewarded" : "AdStandIn_Body_Interstitial";
        var frame = Kit.DialogFrame("AdStandIn_Title", 560, 600, out var close,
            Kit.Sprite("Tag", "pill_dark", 260, 48, Theme.Danger).With(Kit.Text("AdStandIn_Tag", 240, 40, Theme.Heading, TextStyle.OnColor))
                .Anchored(Anchor.Top).At(0, -4),
            Kit.Inset(480, 200, Kit.Icon("ad_standin", 170)).Anchored(Anchor.Top).At(0, -66),
            Kit.Text(bodyText, 480, 96, Theme.Body).Anchored(Anchor.Top).At(0, -276),
            Kit.Bar(BarColor.Yellow, 440, 36, out var bar).Anchored(Anchor.Top).At(0, -386),
            Kit.Literal("", 440, 34, Theme.Body, TextStyle.Muted).Bind(out Label left).Anchored(Anchor.Top).At(0, -428));
        panel.m_Bar = bar;
        panel.m_LeftText = left;
        close.onClick.AddListener(panel.CloseEarly);
        var root = Kit.Box(NodeName, 0, 0).Fill().With(Kit.Backdrop(new Color(0.04f, 0.07f, 0.16f, 0.82f), "Dim"), frame.At(0, 10));
        root.GetComponentInChildren<Image>()!.RaycastTarget = true;
        root.AddComponent(panel);
        panel.Show();
        return root;
    }

    protected override void OnUpdate()
    {
        if (m_Ended) return;
        Elapsed += World!.Time.UnscaledDeltaTime;
        Show();
        if (Elapsed >= Seconds) End(true);
    }

    void Show()
    {
        m_Bar?.SetNow(Math.Clamp(Elapsed / Seconds, 0, 1));
        if (m_LeftText is null) return;
        var left = (int)Math.Ceiling(Math.Max(0, Seconds - Elapsed));
        m_LeftText.Text = Elapsed >= Seconds ? "AdStandIn_Done".ToLanguage() : "AdStandIn_Left".ToLanguageFormat(left);
    }

    /// <summary>The player closed the panel before its end: no reward.</summary>
    public void CloseEarly() => End(Elapsed >= Seconds);

    void End(bool watched)
    {
        if (m_Ended) return;
        m_Ended = true;
        Log.i("AdStandIn", watched ? "stand-in ad watched to its end" : "stand-in ad closed before its end");
        Node.Destroy();
        m_OnEnd?.Invoke(watched);
    }
}
