using System.Numerics;

namespace Bluelight.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn after everything else, straight onto the screen.</summary>
    Overlay,
    /// <summary>Placed in the world in front of an orthographic camera, filling its view, and drawn by it.</summary>
    Camera,
}

/// <summary>The root of a UI tree, or a nested canvas that sorts (and takes taps) on a level of its own.</summary>
/// <remarks>
/// Graphics draw in tree order. A nested canvas with <see cref="OverrideSorting"/> is drawn apart from its parent, at its
/// own <see cref="SortingOrder"/>; it can be added to any node at run time and removed again. Its graphics are hit by
/// the pointer only through a <see cref="GraphicRaycaster"/> on its own node.
/// </remarks>
public sealed partial class Canvas : Component
{
    RectTransform? _rect;
    CanvasRenderMode _mode = CanvasRenderMode.Overlay;
    Camera? _camera;
    bool _overrideSorting;
    int _sortingOrder;
    string _sortingLayer = "Default";
    int _layerValue, _layerVersion = -1;

    public RectTransform RectTransform => _rect ??= Node.GetOrAddComponent<RectTransform>();

    public CanvasRenderMode RenderMode { get => _mode; set { _mode = value; Changed(); } }
    /// <summary>The camera of a <see cref="CanvasRenderMode.Camera"/> canvas; without one it draws as an overlay.</summary>
    public Camera? Camera { get => _camera; set { _camera = value; Changed(); } }
    /// <summary>How far in front of its camera the canvas stands, in world units.</summary>
    public float PlaneDistance { get; set; } = 10f;
    /// <summary>A nested canvas that sorts by its own order rather than its parent's.</summary>
    public bool OverrideSorting { get => _overrideSorting; set { _overrideSorting = value; Changed(); } }
    public int SortingOrder { get => _sortingOrder; set { _sortingOrder = value; Changed(); } }
    public string SortingLayerName { get => _sortingLayer; set { _sortingLayer = value ?? "Default"; _layerVersion = -1; Changed(); } }

    /// <summary>Screen pixels per canvas unit, set from the <see cref="CanvasScaler"/> of a root canvas.</summary>
    public float ScaleFactor => RootCanvas._scale;
    float _scale = 1f;
    RectF _screenRect;

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;
    /// <summary>The nearest enabled canvas above this node, if any.</summary>
    public Canvas? ParentCanvas => Node.Parent is { } p ? FindFor(p) : null;
    public Canvas RootCanvas { get { var c = this; while (c.ParentCanvas is { } p) c = p; return c; } }

    /// <summary>The canvas whose sorting this one follows: itself when it is a root or overrides sorting.</summary>
    public Canvas SortingCanvas { get { var c = this; while (!c._overrideSorting && c.ParentCanvas is { } p) c = p; return c; } }
    /// <summary>True when this canvas is drawn as a group of its own.</summary>
    public bool IsSortingRoot => _overrideSorting || IsRootCanvas;

    /// <summary>The effective order and layer, as drawing and hit testing use them.</summary>
    public int EffectiveSortingOrder => SortingCanvas._sortingOrder;
    public int EffectiveSortingLayer => SortingCanvas.LayerValue;

    // Hit tests ask for the rank on every canvas at every pointer step; the name is looked up again only once a
    // layer has been added.
    int LayerValue
    {
        get
        {
            if (_layerVersion != SortingLayers.Version) { _layerValue = SortingLayers.ValueOf(_sortingLayer); _layerVersion = SortingLayers.Version; }
            return _layerValue;
        }
    }

    /// <summary>The nearest enabled canvas at or above <paramref name="node"/>.</summary>
    public static Canvas? FindFor(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } c && c.IsActiveAndEnabled) return c;
        return null;
    }

    /// <summary>The screen area the root canvas covers, in screen pixels, top-left origin.</summary>
    public RectF ScreenRect => RootCanvas._screenRect;
    /// <summary>True when drawn with a camera (in the world), false for an overlay.</summary>
    public bool UsesCamera => RootCanvas is { _mode: CanvasRenderMode.Camera, _camera: not null };

    protected internal override void OnAttached() => _rect = Node.GetOrAddComponent<RectTransform>();
    protected internal override void OnEnable() => UISystem.For(World!).Register(this);
    protected internal override void OnDisable() => World?.GetService<UISystem>()?.Unregister(this);
    protected internal override void OnParentChanged() => Changed();

    void Changed() { if (World?.GetService<UISystem>() is { } ui) ui.SortDirty = true; }

    /// <summary>Root canvases only: fits the canvas to its screen area and places it in front of its camera (or on the screen).</summary>
    internal void UpdateRoot(Vector2 screenPixels)
    {
        var cam = _mode == CanvasRenderMode.Camera ? _camera : null;
        var area = cam?.PixelRect ?? new RectF(0, 0, screenPixels.X, screenPixels.Y);
        _screenRect = area;
        _scale = Node.GetComponent<CanvasScaler>() is { } s && s.IsActiveAndEnabled ? s.ScaleFor(new(area.W, area.H)) : 1f;
        var rt = RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(area.W, area.H) / _scale;
        Vector3 position; Quaternion rotation; float worldScale;
        if (cam is not null)
        {
            var cn = cam.Node;
            rotation = cn.Rotation;
            position = cn.Position + Vector3.Transform(Vector3.UnitZ, rotation) * PlaneDistance;
            worldScale = rt.Size.Y > 0 ? 2f * cam.OrthographicSize / rt.Size.Y : 1f;
        }
        else
        {
            // An overlay's world is the screen itself: pixels, y up, origin bottom-left.
            rotation = Quaternion.Identity;
            position = new Vector3(area.X + area.W / 2, screenPixels.Y - (area.Y + area.H / 2), 0);
            worldScale = _scale;
        }
        Place(position, rotation, worldScale);
    }

    void Place(Vector3 position, Quaternion rotation, float worldScale)
    {
        var parentScale = Node.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(worldScale) / parentScale;
        if (Node.LocalScale != local) Node.LocalScale = local;
        if (Vector3.DistanceSquared(Node.Position, position) > 1e-10f) Node.Position = position;
        if (Node.Rotation != rotation) Node.Rotation = rotation;
    }
}
