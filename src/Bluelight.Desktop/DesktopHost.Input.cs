/*
 * Copies the window's input into the game's input state once per frame, when window input is
 * enabled. ConnectWindowInput runs once as the window opens; after that ReadInput runs before each
 * session frame. It needs a current CanvasRect, so UpdateCanvas comes first.
 */
using System.Numerics;
using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop;

// The window's mouse, wheel, keys, typed characters and clipboard, written into the game's input state.
public sealed partial class DesktopHost
{
    static readonly (Key key, KeyboardKey[] keys)[] s_keys =
    [
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]), (Key.Escape, [KeyboardKey.Escape]),
        (Key.Backspace, [KeyboardKey.Backspace]), (Key.Delete, [KeyboardKey.Delete]), (Key.Tab, [KeyboardKey.Tab]),
        (Key.Left, [KeyboardKey.Left]), (Key.Right, [KeyboardKey.Right]), (Key.Up, [KeyboardKey.Up]), (Key.Down, [KeyboardKey.Down]),
        (Key.Home, [KeyboardKey.Home]), (Key.End, [KeyboardKey.End]),
        (Key.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]), (Key.Control, [KeyboardKey.LeftControl, KeyboardKey.RightControl]),
        (Key.A, [KeyboardKey.A]), (Key.C, [KeyboardKey.C]), (Key.Q, [KeyboardKey.Q]), (Key.V, [KeyboardKey.V]), (Key.X, [KeyboardKey.X]), (Key.Z, [KeyboardKey.Z]),
        (Key.F1, [KeyboardKey.F1]), (Key.F12, [KeyboardKey.F12]),
    ];

    void ReadInput()
    {
        // The mouse comes in window units; the game wants pixels of the canvas area.
        var units = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pixels = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // A window 360 units wide with 720 pixels gives 2. A window of no size falls back to 1
        // instead of dividing by zero.
        var perUnit = units.X > 0 && units.Y > 0 ? pixels / units : Vector2.One;
        // Over the letterbox bars the result falls outside the canvas, and can be negative.
        Input.MovePointer(Raylib.GetMousePosition() * perUnit - new Vector2(CanvasRect.X, CanvasRect.Y));
        Input.SetPointerButton(ReadButton());
        Input.AddWheel(Raylib.GetMouseWheelMove());
        foreach (var (key, keys) in s_keys)
        {
            var down = false;
            // Either of a pair, such as left and right Shift, holds the game's key down.
            foreach (var k in keys) down |= Raylib.IsKeyDown(k);
            Input.SetKey(key, down);
        }
        // Empties the queue, which ends with 0. Control characters are dropped, and so are
        // surrogates, on which ConvertFromUtf32 would throw.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 0x20 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) Input.AddText(char.ConvertFromUtf32(c));
    }

    QuickClicks? _quickClicks;
    bool _releaseNext;

    // A click that pressed and released since the last frame leaves the button up in both; it is held for one frame.
    bool ReadButton()
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Taken before any return, so each call asks for the presses whether it uses them or not.
        var presses = _quickClicks?.TakePresses() ?? 0;
        // The frame after a held click reports the real button, so the game sees the release.
        if (_releaseNext) { _releaseNext = false; return down; }
        // Input.PointerDown still holds the previous frame's state here, as SetPointerButton runs
        // only after this returns.
        if (down || Input.PointerDown || presses == 0 || !Raylib.IsWindowFocused() || !Raylib.IsCursorOnScreen()) return down;
        _releaseNext = true;
        return true;
    }

    void ConnectWindowInput()
    {
        _quickClicks = new QuickClicks();
        Input.GetClipboard = () => Raylib.GetClipboardText_() ?? "";
        Input.SetClipboard = text => Raylib.SetClipboardText(text);
    }
}
