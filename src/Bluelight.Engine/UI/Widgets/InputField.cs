using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>A text field, single- or multi-line: tap to edit, type (Latin or Chinese), move and select with the keys or
/// the pointer, copy, cut and paste through the host's clipboard.</summary>
/// <remarks>
/// The field shows its text in <see cref="TextLabel"/>, a hint in <see cref="Placeholder"/> while empty, and its caret and
/// selection in a <see cref="CaretGraphic"/> drawn under the text. One field in a world has the keyboard at a time.
/// </remarks>
public sealed partial class InputField : Selectable, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    readonly TextEditor _editor = new();
    string _original = "";

    public InputField() => _editor.Changed += OnEdited;

    public Label? TextLabel { get; set; }
    public Label? Placeholder { get; set; }
    public CaretGraphic? CaretGraphic { get; set { field = value; if (value is not null) value.Field = this; } }

    public string Text { get => _editor.Text; set { _editor.Text = value ?? ""; ShowText(); } }
    public int CharacterLimit { get => _editor.CharacterLimit; set => _editor.CharacterLimit = value; }
    public ContentType ContentType { get => _editor.ContentType; set { _editor.ContentType = value; ShowText(); } }
    public bool MultiLine { get => _editor.MultiLine; set { _editor.MultiLine = value; if (TextLabel.IsAlive()) TextLabel.HorizontalOverflow = value ? HorizontalOverflow.Wrap : HorizontalOverflow.Overflow; } }
    public bool ReadOnly { get; set; }
    /// <summary>Shown for each character of a password or PIN.</summary>
    public char MaskCharacter { get; set; } = '•';

    /// <summary>The input method's text in progress: shown at the caret (in place of a selection) and underlined, but
    /// not part of <see cref="Text"/> until the input method commits it.</summary>
    public string Composition { get; private set; } = "";
    /// <summary>Where the input method's cursor stands within <see cref="Composition"/>.</summary>
    public int CompositionCursor { get; private set; }
    public bool IsComposing => Composition.Length > 0;
    /// <summary>Where the composition starts in the label's text.</summary>
    public int CompositionStart => _editor.SelectionStart;

    /// <summary>The editing state: caret, selection and the edits themselves.</summary>
    public TextEditor Editor => _editor;
    public int CaretPosition => _editor.Caret;
    public bool IsFocused { get; private set; }

    /// <summary>Raised with the text after every change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();
    /// <summary>Raised when editing ends: Enter on a single line, a tap elsewhere, Escape, or focus moving on.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();
    /// <summary>Raised by Enter on a single-line field (before <see cref="OnEndEdit"/>).</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    InputState? Input => World?.GetService<InputState>();

    /// <summary>Takes the keyboard (ending editing in any other field) and puts the caret at the end.</summary>
    public void Focus()
    {
        if (IsFocused || !IsInteractable) return;
        if (World is { } w && w.GetService<FocusedField>() is { Field: { } other } && other != this && other.IsAlive()) other.EndEdit();
        World?.SetService(new FocusedField(this));
        IsFocused = true;
        _original = Text;
        _editor.MoveTo(Text.Length);
        ResetBlink();
    }

    /// <summary>Gives the keyboard up and raises <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Compose("", 0); // what the input method had not committed is dropped with the focus
        if (World?.GetService<FocusedField>() is { } f && f.Field == this) f.Field = null;
        _editor.MoveTo(_editor.Caret);
        CaretGraphic?.SetVerticesDirty();
        OnEndEdit.Invoke(Text, World?.Log);
    }

    void OnEdited(string text)
    {
        ShowText();
        KeepCaretInView();
        ResetBlink();
        OnValueChanged.Invoke(text, World?.Log);
    }

    void Compose(string text, int cursor)
    {
        if (IsSecret) text = ""; // secrets are typed as they stand
        if (text == Composition && cursor == CompositionCursor) return;
        Composition = text;
        CompositionCursor = Math.Clamp(cursor, 0, text.Length);
        ShowText();
        ResetBlink();
    }

    bool IsSecret => ContentType is ContentType.Password or ContentType.Pin;

    /// <summary>Puts the text (masked when secret) in the label, with any composition in progress, and the placeholder
    /// when there is neither.</summary>
    void ShowText()
    {
        var text = _editor.Text;
        if (TextLabel.IsAlive())
        {
            TextLabel.RichText = false;
            TextLabel.Text = IsSecret ? new string(MaskCharacter, text.Length)
                : IsComposing ? string.Concat(text.AsSpan(0, _editor.SelectionStart), Composition, text.AsSpan(_editor.SelectionEnd))
                : text;
        }
        if (Placeholder.IsAlive()) Placeholder.Node.SetActive(text.Length == 0 && !IsComposing);
        CaretGraphic?.SetVerticesDirty();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        MultiLine = MultiLine;
        ShowText();
    }

    protected internal override void OnDisable()
    {
        EndEdit();
        base.OnDisable();
    }

    /// <summary>Which field of a world has the keyboard.</summary>
    sealed class FocusedField(InputField? field) { public InputField? Field = field; }
}
