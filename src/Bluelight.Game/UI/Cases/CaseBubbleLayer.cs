using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// The layer that holds a city's case bubbles, in the main city and in the inquiry's alike. It places them together,
/// once a frame and after every late update, so after the camera took its pose for the frame: a camera that follows a
/// car clamps to its area and then gives way again, and a bubble placed between the two stands far from its car. Each
/// bubble goes over its point and off the screen's controls, then the pins that mark places are pushed apart, and
/// off the controls again; those that the controls put back onto each other part up and down. A bubble placing
/// itself could only see where the others stood the frame before.
/// </summary>
public sealed class CaseBubbleLayer : Component
{
    const float Gap = 4;

    readonly List<CaseBubble> _shown = [], _pins = [];
    readonly List<Node> _pinNodes = [];
    Vector2[] _at = [], _pushed = [];
    RectF[] _shapes = [];

    /// <summary>The bubbles the layer placed last, in their order: what floats over the city now.</summary>
    public IReadOnlyList<CaseBubble> Shown => _shown;

    /// <summary>The case layers of a world, shown or hidden, that place their bubbles each frame.</summary>
    public static IReadOnlyList<CaseBubbleLayer> Of(World world) => world.GetSystem<AfterCameras>()?.Layers ?? [];

    /// <summary>An empty layer over the whole screen.</summary>
    public static Node Make(string name = "Bubbles")
    {
        var node = Kit.Kit.Box(name, 0, 0).Fill();
        node.AddComponent(new CaseBubbleLayer());
        return node;
    }

    protected override void OnEnable()
    {
        if (World is { } world) AfterCameras.Of(world).Add(this);
    }

    void PlaceAll()
    {
        CollectShown();
        foreach (var bubble in _shown) bubble.Place();
        CollectPins();
        SpreadAndResettle(upAndDownOnly: false);
        // Pins parted sideways and then stopped again at the screen's edge or beside a column stand on each other once
        // more: they part up and down, which keeps them at that line. A pin the controls put back (under the top
        // bar, over the tabs) stays, and the other moves the whole way: shared, half the parting would be undone and
        // a call's pin would stand under the inquiry's working bubble. A stack parted up into the bar is put back
        // by it onto the pin below, so they part again, the pin at the bar now held, until none lie on another.
        for (var i = 0; i < UpAndDownRounds && SpreadAndResettle(upAndDownOnly: true); i++) { }
        // The badges go last, so they step off the pins where these finally stand.
        if (_pins.Count == 0) return;
        foreach (var bubble in _shown)
            if (!bubble.KeepsApart) bubble.StepOffPins(_pinNodes);
    }

    const int UpAndDownRounds = 3;

    // Whether the pins were parted; the pushes of the controls add up over the frame, so a pin once put back by one
    // stays held against it.
    bool SpreadAndResettle(bool upAndDownOnly)
    {
        if (!Spread(upAndDownOnly)) return false;
        for (var i = 0; i < _pins.Count; i++)
        {
            var node = _pins[i].Node;
            var parted = node.LocalPosition;
            _pins[i].Resettle();
            var settled = node.LocalPosition;
            _pushed[i] += new Vector2(settled.X - parted.X, settled.Y - parted.Y);
        }
        return true;
    }

    void CollectShown()
    {
        _shown.Clear();
        foreach (var child in Node.Children)
            if (child.ActiveSelf && child.GetComponent<CaseBubble>() is { } bubble) _shown.Add(bubble);
    }

    // After placing, as a pin that gave way to its car this frame is an empty spot no other need keep off.
    void CollectPins()
    {
        _pins.Clear();
        _pinNodes.Clear();
        foreach (var bubble in _shown)
            if (bubble.KeepsApart && !bubble.GaveWay && bubble.Node.GetComponent<RectTransform>() is not null) { _pins.Add(bubble); _pinNodes.Add(bubble.Node); }
    }

    bool Spread(bool upAndDownOnly)
    {
        var count = _pins.Count;
        if (count < 2) return false;
        if (_at.Length < count) (_at, _shapes, _pushed) = (new Vector2[count], new RectF[count], new Vector2[count]);
        for (var i = 0; i < count; i++)
        {
            var node = _pins[i].Node;
            _at[i] = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
            _shapes[i] = node.GetComponent<RectTransform>()!.Rect;
            // Before the first parting of a frame no control has put a pin back yet.
            if (!upAndDownOnly) _pushed[i] = Vector2.Zero;
        }
        if (!MarkerSpread.Apart(_at.AsSpan(0, count), _shapes.AsSpan(0, count), Gap, upAndDownOnly, _pushed.AsSpan(0, count))) return false;
        for (var i = 0; i < _pins.Count; i++)
            if (!_pins[i].Held) _pins[i].Node.LocalPosition = new Vector3(_at[i], 0);
        return true;
    }

    /// <summary>Places the shown layers of a world after late update, before the canvases are laid out.</summary>
    sealed class AfterCameras : IFrameSystem
    {
        readonly List<CaseBubbleLayer> _layers = [];

        public IReadOnlyList<CaseBubbleLayer> Layers => _layers;

        public FramePhase Phase => FramePhase.Layout;
        // Before the canvases are laid out (and the rich texts built), so the bubbles are drawn where they are put.
        public int Order => 40;

        public static AfterCameras Of(World world)
        {
            if (world.GetSystem<AfterCameras>() is { } system) return system;
            world.AddSystem(system = new AfterCameras());
            return system;
        }

        public void Add(CaseBubbleLayer layer)
        {
            if (!_layers.Contains(layer)) _layers.Add(layer);
        }

        public void Run(World world)
        {
            // A layer leaves when it is gone; a hidden one stays listed and waits.
            _layers.RemoveAll(static l => !l.IsAlive());
            for (var i = 0; i < _layers.Count; i++)
                if (_layers[i].IsActiveAndEnabled) _layers[i].PlaceAll();
        }
    }
}
