namespace Bluelight.Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum ContentType { Standard, Integer, Decimal, Alphanumeric, Password, Pin }

/// <summary>The editing model behind an input field: text, caret and selection, and the edits keys and the clipboard make.</summary>
/// <remarks>
/// Kept apart from drawing so it can be tested alone. Indices are UTF-16 positions; the caret never splits a surrogate
/// pair. Every edit respects the content type and the character limit, typed and pasted alike.
/// </remarks>
public sealed partial class TextEditor
{
    string _text = "";

    /// <summary>The text. Setting it filters it like typed text and puts the caret at the end.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var filtered = Filter(value ?? "", 0, CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
            if (filtered == _text) { Caret = Anchor = Math.Min(Caret, _text.Length); return; }
            _text = filtered;
            Caret = Anchor = _text.Length;
            Changed?.Invoke(_text);
        }
    }

    /// <summary>Where typing goes; the selection runs from <see cref="Anchor"/> to here.</summary>
    public int Caret { get; private set; }
    public int Anchor { get; private set; }
    /// <summary>At most this many characters (UTF-16 units); 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public ContentType ContentType { get; set; }
    /// <summary>Whether Enter starts a new line (true) or submits (false).</summary>
    public bool MultiLine { get; set; }

    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>Raised with the new text after every edit that changed it.</summary>
    public event Action<string>? Changed;

    /// <summary>Types <paramref name="typed"/> over the selection; characters the field does not take are dropped.</summary>
    /// <returns>Whether the text changed.</returns>
    public bool Insert(string typed)
    {
        var room = CharacterLimit > 0 ? CharacterLimit - (_text.Length - (SelectionEnd - SelectionStart)) : int.MaxValue;
        var accepted = Filter(typed, SelectionStart, Math.Max(0, room));
        if (accepted.Length == 0 && !HasSelection) return false;
        if (accepted.Length == 0 && typed.Length > 0) return false;
        Replace(SelectionStart, SelectionEnd, accepted);
        return true;
    }

    public void Backspace()
    {
        if (HasSelection) { Replace(SelectionStart, SelectionEnd, ""); return; }
        if (Caret > 0) Replace(Previous(Caret), Caret, "");
    }

    public void Delete()
    {
        if (HasSelection) { Replace(SelectionStart, SelectionEnd, ""); return; }
        if (Caret < _text.Length) Replace(Caret, Next(Caret), "");
    }

    /// <summary>Moves the caret to <paramref name="index"/>; with <paramref name="extend"/> the selection follows it.</summary>
    public void MoveTo(int index, bool extend = false)
    {
        index = Math.Clamp(index, 0, _text.Length);
        if (index > 0 && index < _text.Length && char.IsLowSurrogate(_text[index])) index--;
        Caret = index;
        if (!extend) Anchor = index;
    }

    public void Left(bool extend = false) => MoveTo(!extend && HasSelection ? SelectionStart : Previous(Caret), extend);
    public void Right(bool extend = false) => MoveTo(!extend && HasSelection ? SelectionEnd : Next(Caret), extend);
    /// <summary>To the start of the current line (of the whole text when single-line).</summary>
    public void Home(bool extend = false) => MoveTo(Caret == 0 ? 0 : _text.LastIndexOf('\n', Caret - 1) + 1, extend);
    public void End(bool extend = false) { var n = _text.IndexOf('\n', Caret); MoveTo(n < 0 ? _text.Length : n, extend); }
    public void SelectAll() { Anchor = 0; Caret = _text.Length; }

    void Replace(int start, int end, string with)
    {
        _text = string.Concat(_text.AsSpan(0, start), with, _text.AsSpan(end));
        Caret = Anchor = start + with.Length;
        Changed?.Invoke(_text);
    }

    int Previous(int i) => i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(_text[i - 1]) && char.IsHighSurrogate(_text[i - 2]) ? i - 2 : i - 1;
    int Next(int i) => i >= _text.Length ? _text.Length : i + 1 < _text.Length && char.IsHighSurrogate(_text[i]) && char.IsLowSurrogate(_text[i + 1]) ? i + 2 : i + 1;
}
