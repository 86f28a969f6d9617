using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// The layer that holds a city's case bubbles, in the main city and in the inquiry's alike. After the scene has moved
/// it places them together, once a frame: each goes over its point and off the screen's controls, then the pins that
/// mark places are pushed apart, and off the controls again. A bubble placing itself could only see where the others
/// stood the frame before.
/// </summary>
public sealed class CaseBubbleLayer : Component
{
    const float Gap = 4;

    readonly List<CaseBubble> _shown = [], _pins = [];
    Vector2[] _at = [];
    RectF[] _shapes = [];

    /// <summary>An empty layer over the whole screen.</summary>
    public static Node Make()
    {
        var node = Kit.Kit.Box("Bubbles", 0, 0).Fill();
        node.AddComponent(new CaseBubbleLayer());
        return node;
    }

    protected override void OnLateUpdate()
    {
        Collect();
        foreach (var bubble in _shown) bubble.Place();
        if (Spread())
            foreach (var pin in _pins) pin.Resettle();
    }

    void Collect()
    {
        _shown.Clear();
        _pins.Clear();
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<CaseBubble>() is not { } bubble) continue;
            _shown.Add(bubble);
            if (bubble.KeepsApart && child.GetComponent<RectTransform>() is not null) _pins.Add(bubble);
        }
    }

    bool Spread()
    {
        if (_pins.Count < 2) return false;
        if (_at.Length < _pins.Count) (_at, _shapes) = (new Vector2[_pins.Count], new RectF[_pins.Count]);
        for (var i = 0; i < _pins.Count; i++)
        {
            var node = _pins[i].Node;
            _at[i] = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
            _shapes[i] = node.GetComponent<RectTransform>()!.Rect;
        }
        if (!MarkerSpread.Apart(_at.AsSpan(0, _pins.Count), _shapes.AsSpan(0, _pins.Count), Gap)) return false;
        for (var i = 0; i < _pins.Count; i++) _pins[i].Node.LocalPosition = new Vector3(_at[i], 0);
        return true;
    }
}
