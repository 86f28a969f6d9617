using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Keys the game and its tools read. The host maps its own key codes onto these.</summary>
public enum Key { None, Enter, Escape, Backspace, Delete, Tab, Left, Right, Up, Down, Home, End, Shift, Control, A, C, Q, V, X, Z, F1, F12 }

/// <summary>Raw input of this frame, written by the host (window or playtest driver) before the frame runs.</summary>
/// <remarks>
/// Positions are in screen pixels of the drawable area, top-left origin, as the host sees them. The pointer system
/// turns them into canvas and world rays. Polling reads this; events go through the pointer raycast.
/// </remarks>
public sealed class InputState
{
    readonly HashSet<Key> _down = new();
    readonly HashSet<Key> _pressed = new();
    readonly System.Text.StringBuilder _text = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    /// <summary>True in the one frame the button went down, or up.</summary>
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }
    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText => _text.ToString();
    /// <summary>Text an input method is composing and has not committed yet (pinyin becoming 警察, say); empty when none.
    /// It stays from frame to frame until the host changes it; the committed text then arrives as typed text.</summary>
    public string Composition { get; private set; } = "";
    /// <summary>Where the input method's cursor stands within <see cref="Composition"/>.</summary>
    public int CompositionCursor { get; private set; }
    /// <summary>When false, the pointer system ignores the pointer (the game switches input off for a while).</summary>
    public bool Enabled { get; set; } = true;
    /// <summary>Whether the pointer stands over the screen between presses, as a mouse does, so what lies under it is
    /// hovered; false for a touch screen, where a lifted finger is gone and the hover test has nothing to find.</summary>
    public bool Hovers { get; set; } = true;
    /// <summary>Whether more than one touch is taken; the desktop has one pointer, so this only records the setting.</summary>
    public bool MultiTouch { get; set; }
    /// <summary>The text the host's clipboard holds; hosts without one keep it here.</summary>
    public Func<string> GetClipboard { get; set; } = () => "";
    public Action<string> SetClipboard { get; set; } = _ => { };

    public bool IsKeyDown(Key k) => _down.Contains(k);
    public bool WasKeyPressed(Key k) => _pressed.Contains(k);

    // Host side: called between frames.
    public void MovePointer(Vector2 screenPixels) => PointerPosition = screenPixels;

    public void SetPointerButton(bool down)
    {
        if (down == PointerDown) return;
        PointerDown = down;
        if (down) PointerPressedThisFrame = true; else PointerReleasedThisFrame = true;
    }

    public void AddWheel(float notches) => Wheel += notches;
    public void AddText(string typed) => _text.Append(typed);
    public void AddText(char typed) => _text.Append(typed);

    /// <summary>The input method's text in progress and its cursor (its end when left out); empty ends it.</summary>
    public void SetComposition(string text, int cursor = -1)
    {
        Composition = text ?? "";
        CompositionCursor = cursor < 0 ? Composition.Length : Math.Min(cursor, Composition.Length);
    }

    public void SetKey(Key k, bool down)
    {
        if (down) { if (_down.Add(k)) _pressed.Add(k); }
        else _down.Remove(k);
    }

    /// <summary>Clears the one-frame values; the world's input phase calls it after everything has read them.</summary>
    public void EndFrame()
    {
        PointerPressedThisFrame = PointerReleasedThisFrame = false;
        Wheel = 0;
        _text.Clear();
        _pressed.Clear();
    }
}
