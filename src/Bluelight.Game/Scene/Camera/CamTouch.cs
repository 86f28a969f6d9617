using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

public enum CamTouchPhase { Began, Moved, Stationary }

/// <summary>One finger on the screen this frame, in screen pixels.</summary>
public readonly record struct CamTouch(Vector2 position, CamTouchPhase phase)
{
    public bool began => phase == CamTouchPhase.Began;
    public bool moved => phase == CamTouchPhase.Moved;
}

/// <summary>The fingers the camera reads each frame. The desktop has one pointer, which is the one finger; a host
/// with a touch screen (or a test) hands in its own list through <see cref="Override"/>.</summary>
public sealed class CamTouchReader
{
    readonly List<CamTouch> _touches = new(2);
    Vector2 _last;

    /// <summary>When set, the touches of this frame come from here instead of the pointer.</summary>
    public Func<IReadOnlyList<CamTouch>>? Override { get; set; }

    public IReadOnlyList<CamTouch> Read(InputState? input)
    {
        if (Override is { } o) return o();
        _touches.Clear();
        if (input is { Enabled: true, PointerDown: true })
        {
            var p = input.PointerPosition;
            var phase = input.PointerPressedThisFrame ? CamTouchPhase.Began : p != _last ? CamTouchPhase.Moved : CamTouchPhase.Stationary;
            _touches.Add(new CamTouch(p, phase));
        }
        if (input is not null) _last = input.PointerPosition;
        return _touches;
    }
}
