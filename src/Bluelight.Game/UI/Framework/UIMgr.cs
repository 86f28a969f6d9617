using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI;

/// <summary>
/// The root of the game's UI: the root canvas with the layers the screen managers place their screens on (back and
/// front windows, pops, stacked pops, notifications, the transition), the two masks and the floating message
/// (reward flights find their end points through the fly effects' own list). Made once from the template "CanvasRoot" and kept across restarts.
/// </summary>
public sealed partial class UIMgr : GameBase, IMgr
{
    /// <summary>The running launch's UI root.</summary>
    public static UIMgr? Instance
    {
        get => LaunchSlot<UIMgr>.Value;
        private set => LaunchSlot<UIMgr>.Value = value;
    }

    /// <summary>Screen width over height, as the last adaptation found it.</summary>
    public static float ScreenAspect { get => LaunchSlot<Aspect>.Value?.Value ?? 0; private set => LaunchSlot<Aspect>.Value = new Aspect(value); }

    // The running launch's last adapted shape.
    sealed record Aspect(float Value);
    public static bool IsNotch => ScreenAspect <= 0.5f;

    public Node? m_BackWindowContent, m_FrontWindowContent, m_PopContent, m_StackPopContent;
    public Node? UINotificationForItemContent, m_TransitionToolContent;
    public CanvasGroup? popMask, stackPopMask;
    public UIFloatText? uiFloatText;
    public Canvas? m_RootCanvas;
    public Node? _Block;

    public Canvas? rootCanvas => m_RootCanvas;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        LaunchSlot<UIMgr>.Clear(this);
    }

    public void Init() => ScreenAdapt();
    public void Clear() { }

    /// <summary>Renders with the UI camera and matches the reference width on screens narrower than it, else the height.</summary>
    public void ScreenAdapt()
    {
        if (m_RootCanvas is { } canvas && GameMgr.Instance?.uiCamera is { } camera) canvas.Camera = camera;
        var scaler = Node.GetComponent<CanvasScaler>();
        var screen = GameMgr.Instance?.screenSize ?? new Vector2(640, 1136);
        var aspect = screen.Y > 0 ? screen.X / screen.Y : 0;
        ScreenAspect = aspect;
        if (scaler is null) return;
        var reference = scaler.ReferenceResolution;
        scaler.MatchWidthOrHeight = aspect < reference.X / reference.Y ? 0 : 1;
    }

    /// <summary>Shows a short floating message: the text of <paramref name="messageID"/> in the current language.</summary>
    public static void ShowMessageCenter(string? messageID, float scale = 1)
    {
        if (string.IsNullOrEmpty(messageID) || Instance?.uiFloatText is not { } floatText) return;
        floatText.Show(messageID.ToLanguage());
        if (floatText.m_Text is { } text) text.Node.LocalScale = new Vector3(scale);
    }

    /// <summary>The UI under the pointer, in hit order; only on the given layers when some are given.</summary>
    public static List<Node> GetMouseEventUI(params int[] layer)
    {
        var world = GameWorld.Current;
        if (world?.GetService<InputState>() is not { } input) return [];
        var hits = new List<PointerHit>();
        UISystem.For(world).Raycast(input.PointerPosition, hits);
        return [.. hits.Select(h => h.Node).Where(n => layer.Length == 0 || layer.Contains(n.Layer))];
    }
}
