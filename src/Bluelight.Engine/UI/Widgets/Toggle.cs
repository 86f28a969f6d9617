namespace Bluelight.Engine.UI;

/// <summary>A switch that a tap turns on and off, showing <see cref="Graphic"/> (a tick) while on. In a
/// <see cref="ToggleGroup"/> at most one is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    ToggleGroup? _group;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Graphic { get; set { field = value; ShowGraphic(); } }
    /// <summary>Raised with the new state whenever it changes, by tap or by code.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled) _group?.Register(this);
        }
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/> (for filling a screen from data).</summary>
    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    void Set(bool on, bool notify)
    {
        if (_isOn == on) return;
        if (!on && _group is { AllowSwitchOff: false } g && g.IsOnlyOneOn(this) && IsActiveAndEnabled) return;
        _isOn = on;
        if (on) _group?.NotifyOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(on, World?.Log);
    }

    void ShowGraphic() { if (Graphic.IsAlive()) Graphic.Node.SetActive(_isOn); }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) IsOn = !IsOn;
    }
}
