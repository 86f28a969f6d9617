using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI;

/// <summary>
/// The top resource bar's own canvas: a pop that wants the counters above it (so the player sees money and diamonds
/// move while it is open) lifts the bar to a sorting order of its own, for as long as it is the only pop shown. A pop
/// opened over it (a skill's level-up, a reward) has the bar under its shade with the rest of the screen, so the
/// counters are never drawn over that pop's title, and so does a pop it was opened over (the sign-in's officer),
/// whose title the lifted bar would cross; the bar rises again when the lifting pop is alone once more, and drops
/// back into the window's order for good when it closes.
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
    PopBase? m_Lifter;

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

    public void RecoverTopGroupOrder()
    {
        if (canvas.OverrideSorting) canvas.OverrideSorting = false;
    }

    /// <summary>Lifts the bar above the pops while <paramref name="pop"/> is the topmost one.</summary>
    public void LiftOver(PopBase? pop)
    {
        m_Lifter = pop;
        Follow();
    }

    void OnUIChanged() => Follow();

    // A pop that closes with an exit animation is still shown when it says it has closed: while a pop holds the bar
    // up, each frame looks again, so the bar drops the frame that pop is gone.
    protected override void OnUpdate()
    {
        if (m_Lifter is not null) Follow();
    }

    void Follow()
    {
        if (m_Lifter is { } lifter && !(lifter.IsAlive() && lifter.IsActiveAndEnabled)) m_Lifter = null;
        var stacked = (StackPopMgr.Instance?.GetNowActivePopAmount() ?? 0) > 0;
        if (m_Lifter is not null && !stacked && PopMgr.Instance?.IsOnlyShownPop(m_Lifter) == true) ChangeTopGroupOrder(AbovePops);
        else RecoverTopGroupOrder();
    }

    // A canvas of its own with a raycaster, so the lifted bar still takes taps.
    Canvas FindOrAddCanvas()
    {
        var c = Node.GetComponent<Canvas>() ?? Node.AddComponent(new Canvas());
        if (Node.GetComponent<GraphicRaycaster>() is null) Node.AddComponent(new GraphicRaycaster());
        return c;
    }
}
