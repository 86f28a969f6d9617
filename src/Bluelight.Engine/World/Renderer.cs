namespace Bluelight.Engine;

/// <summary>Whether a renderer draws solid (depth sorts it) or blended (drawn after the solid ones, back to front).</summary>
public enum RenderQueue { Opaque, Transparent }

/// <summary>Something a camera draws: a mesh, a sprite, world text. It culls by <see cref="WorldBounds"/> and sorts by
/// sorting layer, then sorting order, then distance.</summary>
public abstract class Renderer : Component
{
    /// <summary>The shared material; per-renderer differences go in <see cref="Overrides"/>.</summary>
    public Material? Material { get; set; }
    public MaterialOverrides Overrides = MaterialOverrides.None;

    string _sortingLayer = "Default";
    int _layerValue, _layerVersion = -1;

    public string SortingLayerName { get => _sortingLayer; set { _sortingLayer = value; _layerVersion = -1; } }

    /// <summary>The drawing rank of <see cref="SortingLayerName"/>, as <see cref="SortingLayers.ValueOf"/>.</summary>
    public int SortingLayerValue
    {
        get
        {
            if (_layerVersion != SortingLayers.Version) { _layerValue = SortingLayers.ValueOf(_sortingLayer); _layerVersion = SortingLayers.Version; }
            return _layerValue;
        }
    }
    public int SortingOrder { get; set; }
    public virtual RenderQueue Queue => RenderQueue.Opaque;

    /// <summary>Drawn after the rest of its camera's picture with no depth test, so nothing in the scene hides it: a
    /// name label that stands in the city, moved along the screen off what covers it, stays readable over the roofs
    /// in front of it. It hides nothing either.</summary>
    public bool DrawsOverScene { get; set; }

    /// <summary>True while some camera saw this renderer in its last drawn frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Raised when <see cref="IsVisible"/> changes, so a component above (an agent over its model) can follow
    /// the visibility of renderers that are not on its own node. The hooks of this node's components run as well.</summary>
    public event Action<Renderer, bool>? VisibilityChanged;

    internal void SetVisible(bool visible)
    {
        IsVisible = visible;
        try { VisibilityChanged?.Invoke(this, visible); }
        catch (Exception e) { World?.Log.Error($"Visibility listener of {this} failed", e); }
    }

    internal int RenderIndex = -1;
    internal bool SeenThisFrame;

    /// <summary>Renderers that can share a draw return the same non-zero key; it breaks ties before creation order.</summary>
    protected internal virtual long BatchKey => 0;

    /// <summary>The box in world space that holds what this renderer draws.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Appends this renderer's drawing for one camera to the frame's list.</summary>
    protected internal abstract void Submit(in RenderContext context);

    protected internal override void OnEnable() => RenderSystem.Of(World!).Add(this);

    protected internal override void OnDisable() => World?.GetSystem<RenderSystem>()?.Remove(this);
}
