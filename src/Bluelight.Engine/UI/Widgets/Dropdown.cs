namespace Bluelight.Engine.UI;

/// <summary>One choice of a <see cref="Dropdown"/>.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);

/// <summary>A button that shows its chosen option and, tapped, opens the list of options above everything else;
/// a tap on an option chooses it, a tap anywhere else closes the list.</summary>
/// <remarks>
/// The open list is a nested canvas sorted above the screen, with a full-screen blocker under it, so nothing else takes
/// taps while it is open. Long lists scroll (a recycled list). Items come from <see cref="ItemTemplate"/> when set (its
/// first label shows the option), else from a plain look.
/// </remarks>
public sealed partial class Dropdown : Selectable, IPointerClickHandler
{
    int _value;

    public List<DropdownOption> Options { get; } = new();
    /// <summary>Shows the chosen option's text.</summary>
    public Label? CaptionLabel { get; set; }
    /// <summary>Shows the chosen option's image, when options have images.</summary>
    public Image? CaptionImage { get; set; }
    /// <summary>Builds one item of the open list; it needs an image (what is tapped) and a label somewhere inside.</summary>
    public Template? ItemTemplate { get; set; }
    public float ItemHeight { get; set; } = 64f;
    public float MaxListHeight { get; set; } = 400f;
    /// <summary>The sorting order of the open list; above every screen and pop.</summary>
    public int ListSortingOrder { get; set; } = 30000;
    public Color ListColor { get; set; } = Color.Parse("#F4F7FC");
    public Color SelectedItemColor { get; set; } = Color.Parse("#DFE7F5");
    public Color ItemTextColor { get; set; } = TextLook.Ink;

    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>The index of the chosen option; setting it clamps to the options and shows it.</summary>
    public int Value { get => _value; set => Set(value, true); }
    public void SetValueWithoutNotify(int v) => Set(v, false);

    public void AddOptions(params string[] texts) { foreach (var t in texts) Options.Add(new DropdownOption(t)); RefreshShownValue(); }
    public void ClearOptions() { Options.Clear(); _value = 0; RefreshShownValue(); }

    void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        if (v == _value) { RefreshShownValue(); return; }
        _value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v, World?.Log);
    }

    /// <summary>Shows the chosen option on the caption (after the options were changed in place).</summary>
    public void RefreshShownValue()
    {
        var option = _value < Options.Count ? Options[_value] : null;
        if (CaptionLabel.IsAlive()) CaptionLabel.Text = option?.Text ?? "";
        if (CaptionImage.IsAlive())
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Node.SetActive(option?.Image is not null);
        }
    }

    protected internal override void OnEnable() { base.OnEnable(); RefreshShownValue(); }
    protected internal override void OnDisable() { Hide(); base.OnDisable(); }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        if (IsExpanded) Hide(); else Show();
    }

    /// <summary>Called by an item of the open list.</summary>
    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }
}
