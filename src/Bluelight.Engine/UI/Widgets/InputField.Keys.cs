/*
 * Turns one frame of keyboard state into calls on the shared `_editor`, with the earlier steps
 * able to end the frame before the later ones run. OnUpdate settles focus first, then Control
 * shortcuts, typed text, the input method's composition, and last the single keys. For the
 * repeating keys, Fires decides whether a key acts this frame, and Edit, with MoveLine for Up and
 * Down, carries it out.
 */
using System.Collections.Immutable;

namespace Bluelight.Engine.UI;

// Typing and the editing keys, read from the host's input each frame while the field has the keyboard.
public sealed partial class InputField
{
    const float RepeatDelay = 0.45f, RepeatEvery = 0.04f;
    Key _held;
    double _heldSince, _lastRepeat;

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsFocused || Input is not { } input) return;
        if (!IsInteractable) { EndEdit(); return; }
        // A press inside the field keeps the focus, leaving the pointer handlers to move the
        // caret.
        if (input.PointerPressedThisFrame && !IsUnderPointer(input.PointerPosition)) { EndEdit(); return; }
        BlinkTick();
        var ctrl = input.IsKeyDown(Key.Control);
        var shift = input.IsKeyDown(Key.Shift);
        // Returning here keeps a letter pressed with Control from also being inserted as typed
        // text.
        if (ctrl) { Shortcut(input); return; }
        var typed = input.TypedText;
        // Committed text goes in first, because the composition is then shown at the selection
        // start that this insert leaves behind.
        if (typed.Length > 0 && !ReadOnly) _editor.Insert(typed);
        if (!ReadOnly) Compose(input.Composition, input.CompositionCursor);
        // While the input method composes, the editing keys are its own: they move within its text, not the field's.
        if (IsComposing) { KeepCaretInView(); CaretGraphic?.SetVerticesDirty(); return; }
        // A single line submits even when read-only, and OnSubmit runs while the field still has
        // the focus.
        if (input.WasKeyPressed(Key.Enter))
        {
            if (MultiLine && !ReadOnly) _editor.Insert("\n");
            else if (!MultiLine) { OnSubmit.Invoke(Text, World?.Log); EndEdit(); return; }
        }
        if (input.WasKeyPressed(Key.Escape)) { EndEdit(); return; }
        if (input.WasKeyPressed(Key.Home)) _editor.Home(shift);
        if (input.WasKeyPressed(Key.End)) _editor.End(shift);
        foreach (var k in s_repeating)
            if (Fires(input, k)) Edit(k, shift);
        KeepCaretInView();
        CaretGraphic?.SetVerticesDirty();
    }

    static readonly ImmutableArray<Key> s_repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down];

    /// <summary>True on the press of a key, and again and again while it stays held.</summary>
    bool Fires(InputState input, Key k)
    {
        var now = Time.UnscaledTime;
        // The newest press takes over the repeat: pressing Right while Left is held stops Left,
        // which does not resume when Right is released.
        if (input.WasKeyPressed(k)) { _held = k; _heldSince = _lastRepeat = now; return true; }
        if (_held != k || !input.IsKeyDown(k)) { if (_held == k) _held = Key.None; return false; }
        // Pressed at 0 s, a key fires at once, again from 0.45 s, then at least 0.04 s apart and
        // at most once a frame.
        if (now - _heldSince < RepeatDelay || now - _lastRepeat < RepeatEvery) return false;
        _lastRepeat = now;
        return true;
    }

    void Edit(Key k, bool shift)
    {
        switch (k)
        {
            case Key.Backspace when !ReadOnly: _editor.Backspace(); break;
            case Key.Delete when !ReadOnly: _editor.Delete(); break;
            case Key.Left: _editor.Left(shift); break;
            case Key.Right: _editor.Right(shift); break;
            case Key.Up: MoveLine(-1, shift); break;
            case Key.Down: MoveLine(1, shift); break;
        }
        ResetBlink();
    }

    void Shortcut(InputState input)
    {
        if (input.WasKeyPressed(Key.A)) _editor.SelectAll();
        if (input.WasKeyPressed(Key.C)) _editor.Copy(input.SetClipboard);
        if (input.WasKeyPressed(Key.X) && !ReadOnly) _editor.Cut(input.SetClipboard);
        if (input.WasKeyPressed(Key.V) && !ReadOnly) _editor.Paste(input.GetClipboard());
        KeepCaretInView();
        CaretGraphic?.SetVerticesDirty();
    }

    /// <summary>Up or down a line of the laid-out text, keeping the caret's x.</summary>
    void MoveLine(int step, bool shift)
    {
        if (!TextLabel.IsAlive()) return;
        // Composing has already returned in OnUpdate, so the label holds one character for each of
        // the editor's and layout indices serve as editor positions.
        var layout = TextLabel.Layout;
        var (pos, line) = layout.CaretAt(_editor.Caret);
        var target = line + step;
        if (target < 0) { _editor.MoveTo(0, shift); return; }
        if (target >= layout.LineCount) { _editor.MoveTo(Text.Length, shift); return; }
        _editor.MoveTo(layout.CharIndexOnLine(target, pos.X), shift);
    }
}
