using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine;

/// <summary>Turns the host's pointer into events: one raycast over UI and scene each frame, then down, up, click,
/// enter, exit, drag and scroll to the nearest handler up the tree from what was hit.</summary>
/// <remarks>
/// UI hits sort by canvas (layer, order) then drawing depth, topmost first, and all lie above scene hits, which come
/// from the <see cref="IPointerHitProvider"/>s nearest first. A drag that starts on another handler than the one that
/// took the press sends that press its up and cancels the click. Runs in the input phase.
/// </remarks>
public sealed partial class PointerSystem : IFrameSystem
{
    readonly World _world;
    readonly List<PointerHit> _hits = new();
    readonly List<PointerHit> _queryHits = new();
    readonly List<IPointerHitProvider> _providers = new();

    PointerSystem(World world) => _world = world;

    /// <summary>The pointer system of <paramref name="world"/>, installed when first asked for.</summary>
    public static PointerSystem For(World world)
    {
        if (world.GetService<PointerSystem>() is { } p) return p;
        p = new PointerSystem(world);
        world.SetService(p);
        world.AddSystem(p);
        return p;
    }

    public FramePhase Phase => FramePhase.Input;
    /// <summary>Before the host's own input handling ends the frame's one-frame values.</summary>
    public int Order => -100;

    /// <summary>The one pointer's state, as handlers receive it.</summary>
    public PointerEventData Data { get; } = new();
    /// <summary>Screen pixels the pointer must move from where it went down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;
    /// <summary>Node layers the event raycast sees.</summary>
    public int LayerMask { get; set; } = ~0;
    /// <summary>Seconds within which a second tap on the same node counts as a double tap.</summary>
    public float MultiTapSeconds { get; set; } = 0.3f;

    /// <summary>Adds a source of scene hits (the world's colliders); it is asked after the UI.</summary>
    public void AddHitProvider(IPointerHitProvider provider) { if (!_providers.Contains(provider)) _providers.Add(provider); }
    public void RemoveHitProvider(IPointerHitProvider provider) => _providers.Remove(provider);

    /// <summary>True while the frame's own raycast runs on a frame with neither a press nor a release: what it finds
    /// only moves the hover, so a hit provider may answer with its quick guess rather than its careful search. Queries
    /// (<see cref="NodeAt"/>, <see cref="ClickTargetAt"/>) always get the careful answer, the one a tap would.</summary>
    public bool IsHovering { get; private set; }

    /// <summary>Everything under the pointer this frame, topmost first.</summary>
    public IReadOnlyList<PointerHit> Hits => _hits;
    /// <summary>The topmost thing under the pointer this frame, if any.</summary>
    public PointerHit? CurrentHit => _hits.Count > 0 ? _hits[0] : null;
    /// <summary>True when UI lies under the pointer (so a tap there does not reach the scene).</summary>
    public bool IsPointerOverUI => _hits.Count > 0 && _hits[0].IsUI;
    /// <summary>Touches held: the desktop has one pointer, down or not.</summary>
    public int TouchCount => _world.GetService<InputState>() is { PointerDown: true } ? 1 : 0;

    /// <summary>Fills <paramref name="hits"/> with what lies under a screen point, topmost first: UI, then the scene.</summary>
    public void Raycast(Vector2 screen, List<PointerHit> hits, int layerMask = ~0)
    {
        hits.Clear();
        _world.GetService<UISystem>()?.Raycast(screen, hits, layerMask);
        var firstScene = hits.Count;
        foreach (var p in _providers)
            if (p.TryHit(screen, layerMask, out var hit)) hits.Add(hit with { IsUI = false, ScreenPosition = screen });
        // Scene hits, nearest first; there are only ever a few.
        for (var i = firstScene + 1; i < hits.Count; i++)
            for (var j = i; j > firstScene && hits[j].Distance < hits[j - 1].Distance; j--)
                (hits[j], hits[j - 1]) = (hits[j - 1], hits[j]);
    }

    /// <summary>The node a tap at this screen point would hit first, or null.</summary>
    public Node? NodeAt(Vector2 screen)
    {
        Raycast(screen, _queryHits, LayerMask);
        return _queryHits.Count > 0 ? _queryHits[0].Node : null;
    }

    /// <summary>The node whose click handler a tap at this screen point would reach, or null.</summary>
    public Node? ClickTargetAt(Vector2 screen) => PointerEvents.GetHandler<IPointerClickHandler>(NodeAt(screen));

    /// <summary>Whether a tap at this point lands on <paramref name="target"/> or something inside it, not on a cover.</summary>
    public bool WouldTapReach(Node target, Vector2 screen) => NodeAt(screen) is { } hit && hit.IsDescendantOf(target);
}
