using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>The UI of one world: its canvases in drawing order, their layout, drawing and hit testing.</summary>
/// <remarks>Installed on first use as a world service. In the layout phase it fits root canvases to their cameras and
/// rebuilds layouts; the <see cref="RenderSystem"/> then draws each camera's canvases in its pass, and overlays last.</remarks>
public sealed partial class UISystem
{
    readonly World _world;
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _sorted = new();
    int _sortedHierarchy = -1;

    UISystem(World world)
    {
        _world = world;
        Layout = new LayoutRebuilder(world);
        world.AddSystem(new LayoutPhase(this));
    }

    /// <summary>The UI of <paramref name="world"/>, installed when first asked for.</summary>
    public static UISystem For(World world)
    {
        if (world.GetService<UISystem>() is { } ui) return ui;
        ui = new UISystem(world);
        world.SetService(ui);
        PointerSystem.For(world);
        if (world.GetService<IScreenQuery>() is null) world.SetService<IScreenQuery>(new UIScreenQuery(world));
        return ui;
    }

    public LayoutRebuilder Layout { get; }

    /// <summary>The size of the screen in pixels, as the host shows the game. Without a setter it asks the render backend.</summary>
    public Vector2 ScreenPixels
    {
        get => _screen ?? _world.GetService<IRenderBackend>()?.ScreenPixels ?? new Vector2(640, 1136);
        set => _screen = value;
    }
    Vector2? _screen;

    // Sorting may be done (and the flag cleared) by a raycast before layout looks for new cameras, so the drawables
    // keep a flag of their own.
    internal bool SortDirty { get => _sortDirty; set { _sortDirty = value; if (value) _drawablesDirty = true; } }
    bool _sortDirty = true, _drawablesDirty = true;

    internal void Register(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); SortDirty = true; }
    internal void Unregister(Canvas c) { _canvases.Remove(c); SortDirty = true; }

    /// <summary>The canvases drawn as groups of their own (roots and nested canvases that override sorting), bottom first.</summary>
    public IReadOnlyList<Canvas> SortedCanvases { get { EnsureSorted(); return _sorted; } }

    void EnsureSorted()
    {
        if (!SortDirty && _sortedHierarchy == _world.HierarchyVersion) return;
        _sorted.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && c.IsSortingRoot) _sorted.Add(c);
        _sorted.Sort(s_compare);
        SortDirty = false;
        _sortedHierarchy = _world.HierarchyVersion;
    }

    static readonly Comparison<Canvas> s_compare = Compare;

    static int Compare(Canvas a, Canvas b)
    {
        int c;
        if ((c = PlaneOf(a).CompareTo(PlaneOf(b))) != 0) return c;
        if ((c = a.EffectiveSortingLayer.CompareTo(b.EffectiveSortingLayer)) != 0) return c;
        if ((c = a.SortingOrder.CompareTo(b.SortingOrder)) != 0) return c;
        return TreeOrder.Compare(a.Node, b.Node);
    }

    /// <summary>Canvases of a deeper camera draw later; overlays last of all.</summary>
    static float PlaneOf(Canvas c)
    {
        var root = c.RootCanvas;
        return root.UsesCamera ? root.Camera!.Depth : float.PositiveInfinity;
    }

    void RunLayout()
    {
        var screen = ScreenPixels;
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && c.IsRootCanvas) c.UpdateRoot(screen);
        if (_drawablesDirty) { _drawablesDirty = false; EnsureDrawables(); }
        Layout.Run();
    }

    sealed class LayoutPhase(UISystem ui) : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Layout;
        // After the scene's own layout work: canvases follow cameras that late update may have moved.
        public int Order => 100;
        public void Run(World world) => ui.RunLayout();
    }
}
