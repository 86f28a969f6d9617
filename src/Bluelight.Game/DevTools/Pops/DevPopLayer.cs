using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Guide;

namespace Bluelight.Game.DevTools;

/// <summary>A pop of the developer panel, which stands above any lesson while it is open.</summary>
public interface IDevPop;

/// <summary>
/// Lifts the pop layer above the lessons (their mask, the scene objects they lift over it, their dialog and hand)
/// while a developer pop is open, so a tester's pop is never drawn under a lesson nor its taps taken by one. The pops
/// opened from it (a goods' details) and the pop layer's mask rise with it; the layer goes back to its place once the
/// last developer pop is closed, however it was closed.
/// </summary>
public sealed class DevPopLayer : Component
{
    /// <summary>Above every layer of a lesson, below the floating message and the game's own alerts.</summary>
    public const int SortingOrder = GuideArt.HandOrder + 100;

    Canvas? _canvas;
    GraphicRaycaster? _raycaster;

    /// <summary>Opens developer pop <typeparamref name="T"/> on the pop layer and lifts the layer.</summary>
    public static T? Open<T>(bool isPlayInAnim = true) where T : PopBase, IDevPop
    {
        var pop = PopMgr.Instance.Open<T>(null, isPlayInAnim);
        if (pop is not null && UIMgr.Instance?.m_PopContent is { } layer) Lift(layer);
        return pop;
    }

    /// <summary>
    /// Keeps the layer lifted while a game pop opened from a developer pop stands in its place (the search game that
    /// the search pop starts and closes behind); until that pop is closed it counts as a developer pop, so the game
    /// the tester asked for is not played under a lesson's shade.
    /// </summary>
    public static void Hold(PopBase pop)
    {
        Running.Held.Add(pop);
        if (UIMgr.Instance?.m_PopContent is { } layer) Lift(layer);
    }

    // The running launch's held pops.
    sealed class HeldPops
    {
        public readonly HashSet<PopBase> Held = new();
    }

    static HeldPops Running => Core.GameWorld.Launch.Own<HeldPops>();

    /// <summary>True while the pop layer stands above the lessons.</summary>
    public static bool IsLifted(Node layer) => layer.GetComponent<DevPopLayer>() is not null;

    static void Lift(Node layer)
    {
        if (IsLifted(layer)) return;
        // The layer sorts on its own, so it needs its own raycaster to take taps.
        var canvas = layer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder, SortingLayerName = "UI" });
        var raycaster = layer.AddComponent(new GraphicRaycaster());
        layer.AddComponent(new DevPopLayer { _canvas = canvas, _raycaster = raycaster });
    }

    static bool AnyDevPopShown(Node layer)
    {
        var held = Running.Held;
        // A held pop once closed is the game's own again, for the next time it opens.
        held.RemoveWhere(pop => pop.Node.IsDestroyed || !pop.Node.ActiveSelf);
        return layer.Children.Any(c => c.ActiveSelf && !c.IsDestroyed && c.GetComponent<PopBase>() is { } pop && (pop is IDevPop || held.Contains(pop)));
    }

    protected override void OnUpdate()
    {
        if (AnyDevPopShown(Node)) return;
        Node.DestroyImmediate(_raycaster);
        Node.DestroyImmediate(_canvas);
        Node.DestroyImmediate(this);
    }
}
