using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Scrolls <see cref="Content"/> inside <see cref="Viewport"/>: by drag (also one that starts on a button in the
/// list), with inertia after a flick, elastic at the ends, and by the wheel.</summary>
/// <remarks>
/// Positions are how far the content is scrolled from its start (top, or left), in canvas units; the scroll view moves
/// the content node and leaves its anchors alone, so any content layout works. A drag mostly across the axes this view
/// scrolls is handed to the scroll view around it, so lists can nest.
/// </remarks>
public sealed partial class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    readonly ScrollAxis _x = new(), _y = new();
    Vector2 _written = new(float.NaN);
    bool _handedOn;

    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    /// <summary>Lets the content be pulled past its ends and spring back; off clamps.</summary>
    public bool Elastic { get => _y.Elastic; set { _x.Elastic = _y.Elastic = value; } }
    public bool Inertia { get => _y.Inertia; set { _x.Inertia = _y.Inertia = value; } }
    public float DecelerationRate { get => _y.DecelerationRate; set { _x.DecelerationRate = _y.DecelerationRate = value; } }
    public float Elasticity { get => _y.Elasticity; set { _x.Elasticity = _y.Elasticity = value; } }
    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;
    /// <summary>Raised with the scroll position whenever it changes.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>How far the content is scrolled from its start, per axis.</summary>
    public Vector2 ScrollPosition => new(_x.Position, _y.Position);
    /// <summary>The furthest the content scrolls, per axis.</summary>
    public Vector2 MaxScroll { get { Measure(); return new(_x.Max, _y.Max); } }
    public Vector2 Velocity => new(_x.Velocity, _y.Velocity);
    public bool IsDragging => _x.Dragging || _y.Dragging;

    /// <summary>0 at the top, 1 at the bottom (the other way round from some toolkits, but it reads as "how far down").</summary>
    public float VerticalProgress { get => _y.Max > 0 ? _y.Position / _y.Max : 0; set => ScrollTo(new(_x.Position, value * MaxScroll.Y)); }
    public float HorizontalProgress { get => _x.Max > 0 ? _x.Position / _x.Max : 0; set => ScrollTo(new(value * MaxScroll.X, _y.Position)); }

    /// <summary>Jumps to a scroll position at once, inside the ends, stopping any coasting.</summary>
    public void ScrollTo(Vector2 position)
    {
        Measure();
        _x.Velocity = _y.Velocity = 0;
        _x.Position = Math.Clamp(position.X, 0, _x.Max);
        _y.Position = Math.Clamp(position.Y, 0, _y.Max);
        Apply();
    }

    /// <summary>Stops coasting where the content is.</summary>
    public void StopMovement() { _x.Velocity = _y.Velocity = 0; }

    RectTransform View => Viewport ?? Node.GetOrAddComponent<RectTransform>();

    /// <summary>The content's rectangle in the viewport's space.</summary>
    RectF ContentRect
    {
        get
        {
            var c = Content!;
            var r = c.Rect;
            var p = c.Node.LocalPosition;
            if (c.Node.Parent != View.Node)
            {
                var w = View.Node.InverseTransformPoint(c.Node.Position);
                p = w;
            }
            return new RectF(r.X + p.X, r.Y + p.Y, r.W, r.H);
        }
    }

    /// <summary>Reads content and viewport sizes, and takes over a position someone else gave the content.</summary>
    void Measure()
    {
        if (!Content.IsAlive()) return;
        var view = View.Rect;
        var content = ContentRect;
        _x.SetExtent(Horizontal ? content.W : 0, view.W);
        _y.SetExtent(Vertical ? content.H : 0, view.H);
        var actual = new Vector2(view.X - content.X, content.YMax - view.YMax);
        if (actual != _written)
        {
            if (!float.IsNaN(_written.X)) { _x.Velocity = _y.Velocity = 0; }
            _x.Position = Horizontal ? actual.X : 0;
            _y.Position = Vertical ? actual.Y : 0;
            _written = actual;
        }
    }

    /// <summary>Moves the content to the axes' positions.</summary>
    void Apply()
    {
        if (!Content.IsAlive()) return;
        var view = View.Rect;
        var content = ContentRect;
        var want = new Vector2(_x.Position, _y.Position);
        var now = new Vector2(view.X - content.X, content.YMax - view.YMax);
        var shift = new Vector2(now.X - want.X, want.Y - now.Y);
        if (!Horizontal) shift.X = 0;
        if (!Vertical) shift.Y = 0;
        if (shift != Vector2.Zero)
        {
            var lp = Content.Node.LocalPosition;
            Content.Node.LocalPosition = lp + new Vector3(shift, 0);
        }
        var changed = want != _written;
        _written = new Vector2(Horizontal ? want.X : view.X - content.X, Vertical ? want.Y : content.YMax - view.YMax);
        if (changed) OnValueChanged.Invoke(ScrollPosition, World?.Log);
    }

    protected internal override void OnLateUpdate()
    {
        if (!Content.IsAlive()) return;
        Measure();
        var dt = Time.UnscaledDeltaTime;
        if (!_x.IsMoving && !_y.IsMoving) return;
        _x.Step(dt); _y.Step(dt);
        Apply();
    }

    protected internal override void OnDisable() { _x.EndDrag(); _y.EndDrag(); StopMovement(); }
}
