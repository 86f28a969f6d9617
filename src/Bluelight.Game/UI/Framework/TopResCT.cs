using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI;

/// <summary>
/// The top resource bar's own canvas: a pop that wants the counters above it (so the player sees money and diamonds
/// move while it is open) lifts the bar to a sorting order of its own; the bar drops back into the window's order as
/// soon as no pop and no stacked pop is open.
/// </summary>
public sealed class TopResCT : GameBase
{
    /// <summary>
    /// The order pops lift the bar to: above every pop, but under a lesson's mask, text box and hand, so the bar never
    /// covers a lesson's tip (a lesson that points at the bar lifts it itself).
    /// </summary>
    public const int AbovePops = Guide.GuideArt.MaskOrder - 1;
    const string UILayer = "UI";

    Canvas? m_Canvas;

    /// <summary>The running launch's enabled bar.</summary>
    public static TopResCT? ins => LaunchSlot<TopResCT>.Value is { } bar && bar.IsAlive() ? bar : null;
    public Canvas canvas => m_Canvas.IsAlive() ? m_Canvas! : (m_Canvas = FindOrAddCanvas());

    protected override void OnEnable()
    {
        LaunchSlot<TopResCT>.Value = this;
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, _ => OnUIChanged());
    }

    protected override void OnDisable()
    {
        LaunchSlot<TopResCT>.Clear(this);
        MEventCentre.RemoveListener(this);
    }

    public void ChangeTopGroupOrder(int order)
    {
        var c = canvas;
        if (c.OverrideSorting && c.SortingOrder == order) return;
        c.OverrideSorting = true;
        c.SortingLayerName = UILayer;
        c.SortingOrder = order;
    }

    public void RecoverTopGroupOrder() => canvas.OverrideSorting = false;

    void OnUIChanged()
    {
        if ((PopMgr.Instance?.GetNowActivePopAmount() ?? 0) == 0 && (StackPopMgr.Instance?.GetNowActivePopAmount() ?? 0) == 0)
            RecoverTopGroupOrder();
    }

    // A canvas of its own with a raycaster, so the lifted bar still takes taps.
    Canvas FindOrAddCanvas()
    {
        var c = Node.GetComponent<Canvas>() ?? Node.AddComponent(new Canvas());
        if (Node.GetComponent<GraphicRaycaster>() is null) Node.AddComponent(new GraphicRaycaster());
        return c;
    }
}
