using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Core.Sdk;

/// <summary>
/// The frame-rate counter: counts the frames of each half second of real time and, while <see cref="IsVisible"/>,
/// shows the rate above every screen, in a thin strip at the top edge, between the corners where the title's badge and
/// the top bar's level sit and above the top bar's counters, so it covers none of a screen's boxes. It takes no taps.
/// </summary>
public sealed class FPS : Component
{
    const double Period = 0.5;

    /// <summary>The counter of the running game, made on first use; none before the game's screens exist.</summary>
    public static FPS? Instance =>
        GameWorld.Current?.FindByName(nameof(FPS))?.GetComponent<FPS>() is { } fps && fps.IsAlive() ? fps : Create();

    Label? _label;
    int _frames;
    double _since = -1;
    bool _visible;

    /// <summary>The frames per second over the last counted half second.</summary>
    public double FramesPerSecond { get; private set; }

    public bool IsVisible
    {
        get => _visible;
        set { _visible = value; _label?.Node.SetActive(value); }
    }

    static FPS? Create()
    {
        if (UIMgr.Instance?.m_RootCanvas?.Node is not { } host || !host.IsAlive()) return null;
        var root = new Node(nameof(FPS)) { Layer = Layers.UI };
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 32500 });
        var label = Kit.Literal("", 150, 30, Theme.Small, TextStyle.OnColor, TextAlign.MiddleCenter).Anchored(Anchor.Top).At(0, 4);
        var fps = root.AddComponent(new FPS { _label = label.GetComponent<Label>() });
        host.AddChild(root.With(label.Hidden()));
        root.Fill();
        return fps;
    }

    protected override void OnUpdate()
    {
        var now = World!.Time.RealTime;
        if (_since < 0) _since = now;
        _frames++;
        if (now - _since < Period) return;
        FramesPerSecond = _frames / (now - _since);
        (_frames, _since) = (0, now);
        if (_visible && _label is not null) _label.Text = FramesPerSecond.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " FPS";
    }
}
