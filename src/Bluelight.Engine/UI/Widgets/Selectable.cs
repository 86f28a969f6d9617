using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>The base of every control the pointer works: interactable or not, and how it looks normal, under the
/// pointer, held down and disabled (a colour tint of its target graphic, and a squash when held).</summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool _interactable = true;
    Color _baseColor = Color.White, _tint = Color.White;
    Vector3 _baseScale = Vector3.One;
    float _squash;
    bool _hasBase;

    /// <summary>The graphic tinted by the state; usually the control's background image.</summary>
    public Graphic? TargetGraphic { get; set; }
    public bool Interactable { get => _interactable; set { if (_interactable == value) return; _interactable = value; if (!value) IsPressed = false; OnStateChanged(); } }
    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.85f, 0.85f, 0.85f);
    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);
    /// <summary>Seconds a colour change takes.</summary>
    public float FadeDuration { get; set; } = 0.08f;
    /// <summary>Scale of the control while held down, per axis; (1, 1) turns the squash off.</summary>
    public Vector2 PressedScale { get; set; } = Vector2.One;
    public float SquashDuration { get; set; } = 0.06f;

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }
    /// <summary>Whether the control takes input now: interactable, enabled and active.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    protected internal override void OnEnable() { CaptureBase(); ApplyInstantly(); }

    protected internal override void OnDisable()
    {
        IsPressed = IsHovered = false;
        if (_hasBase) { Node.LocalScale = _baseScale; _squash = 0; }
    }

    void CaptureBase()
    {
        if (_hasBase) return;
        _baseColor = TargetGraphic?.Color ?? Color.White;
        _baseScale = Node.LocalScale;
        _hasBase = true;
    }

    public virtual void OnPointerEnter(PointerEventData e) { IsHovered = true; OnStateChanged(); }
    public virtual void OnPointerExit(PointerEventData e) { IsHovered = false; IsPressed = false; OnStateChanged(); }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable) return;
        IsPressed = true;
        OnStateChanged();
    }

    public virtual void OnPointerUp(PointerEventData e) { IsPressed = false; OnStateChanged(); }

    Color TargetTint => !_interactable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    /// <summary>The state changed: subclasses may restyle; the base starts the tint and squash moving.</summary>
    protected virtual void OnStateChanged() { }

    void ApplyInstantly()
    {
        _tint = TargetTint;
        if (TargetGraphic.IsAlive()) TargetGraphic.Color = _baseColor * _tint;
    }

    protected internal override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        var want = TargetTint;
        if (_tint != want)
        {
            _tint = FadeDuration <= 0 ? want : MoveTowards(_tint, want, dt / FadeDuration);
            if (TargetGraphic.IsAlive()) TargetGraphic.Color = _baseColor * _tint;
        }
        var squashTo = IsPressed && PressedScale != Vector2.One ? 1f : 0f;
        if (_squash != squashTo)
        {
            var step = SquashDuration <= 0 ? 1f : dt / SquashDuration;
            _squash = squashTo > _squash ? MathF.Min(squashTo, _squash + step) : MathF.Max(squashTo, _squash - step);
            var s = Vector2.Lerp(Vector2.One, PressedScale, _squash);
            Node.LocalScale = _baseScale * new Vector3(s, 1);
        }
    }

    static Color MoveTowards(Color a, Color b, float t) => t >= 1 ? b : Color.Lerp(a, b, t) is var c && Near(c, b) ? b : c;
    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.01f;

    /// <summary>Tells the control that its target's colour was set by other code, and is the new resting colour.</summary>
    public void RefreshBaseColor() { _baseColor = TargetGraphic?.Color ?? Color.White; _tint = Color.White; ApplyInstantly(); }
}
