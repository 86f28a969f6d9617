using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine;

// The controls. Each takes a rectangle in panel units (top-left origin, y down).
public sealed partial class DevGui
{
    int _nextId, _active, _focus, _focusFrameSeen;
    readonly TextEditor _editor = new();

    /// <summary>A panel, with an optional title along its top.</summary>
    public void Box(RectF rect, string? title = null, DevGuiStyle? style = null)
    {
        style ??= DevGuiStyle.Box;
        var r = Place(rect);
        Fill(r, style.Fill, style.Border);
        if (!string.IsNullOrEmpty(title)) Text(new RectF(r.X + 8, r.Y, r.W - 16, style.FontSize * 1.6f), title, style.Text, style.FontSize, TextAlign.MiddleCenter);
    }

    /// <summary>A line of text (tags allowed); <paramref name="background"/> draws the label inset behind it, and
    /// <paramref name="fit"/> shrinks a text too wide for the rectangle until it fits.</summary>
    public void Label(RectF rect, string text, bool background = false, TextAlign align = TextAlign.MiddleLeft, bool fit = false)
    {
        var r = Place(rect);
        SeeLabel(text, r);
        if (background) Fill(r, DevGuiStyle.LabelBackground.Fill, DevGuiStyle.LabelBackground.Border);
        var s = DevGuiStyle.Label;
        Text(Inset(r, 8), text, s.Text, s.FontSize, align, fit);
    }

    /// <summary>A button; true in the frame it was tapped (pressed and released on it).</summary>
    public bool Button(RectF rect, string text, DevGuiStyle? style = null)
    {
        style ??= DevGuiStyle.Button;
        var id = ++_nextId;
        var r = Place(rect);
        SeeButton(text, r);
        var hot = IsHot(r);
        var clicked = false;
        if (hot && Pressed) _active = id;
        if (_active == id && Released) { clicked = hot; _active = 0; }
        var fill = _active == id && hot ? style.Pressed ?? style.Fill : hot ? style.Hover ?? style.Fill : style.Fill;
        Fill(r, fill, style.Border);
        Text(Inset(r, 6), text, style.Text, style.FontSize, TextAlign.MiddleCenter, fit: true);
        return clicked;
    }

    /// <summary>A one-line text field: tap to type into it; returns the text as edited this frame.</summary>
    public string TextField(RectF rect, string text, int maxLength = 0)
    {
        var id = ++_nextId;
        var r = Place(rect);
        var hot = IsHot(r);
        if (Pressed)
        {
            if (hot && _focus != id) { _focus = id; _editor.CharacterLimit = maxLength; _editor.MultiLine = false; _editor.Text = text; }
            else if (!hot && _focus == id) _focus = 0;
        }
        var style = DevGuiStyle.Field;
        Fill(r, style.Fill, _focus == id ? DevGuiStyle.Button.Fill : style.Border);
        if (_focus == id)
        {
            _focusFrameSeen = _frame;
            if (_editor.Text != text && !_typedThisFrame) _editor.Text = text;
            TypeInto(_editor);
            text = _editor.Text;
            var caretX = Fonts.Default.Measure(text.AsSpan(0, _editor.Caret), style.FontSize * Scale) / Scale;
            if ((int)(_world.Time.UnscaledTime * 2) % 2 == 0)
                Fill(Place(new RectF(rect.X + 8 + caretX, rect.Y + 6, 2, rect.H - 12)), style.Text, style.Text);
        }
        Text(Inset(r, 8), text, style.Text, style.FontSize, TextAlign.MiddleLeft, rich: false);
        return text;
    }

    bool _typedThisFrame;

    void TypeInto(TextEditor ed)
    {
        if (Input is not { } input) return;
        _typedThisFrame = false;
        var typed = input.TypedText;
        if (typed.Length > 0) _typedThisFrame |= ed.Insert(typed);
        if (input.WasKeyPressed(Key.Backspace)) { ed.Backspace(); _typedThisFrame = true; }
        if (input.WasKeyPressed(Key.Delete)) { ed.Delete(); _typedThisFrame = true; }
        if (input.WasKeyPressed(Key.Left)) ed.Left();
        if (input.WasKeyPressed(Key.Right)) ed.Right();
        if (input.WasKeyPressed(Key.Home)) ed.Home();
        if (input.WasKeyPressed(Key.End)) ed.End();
        if (input.IsKeyDown(Key.Control) && input.WasKeyPressed(Key.V)) _typedThisFrame |= ed.Paste(input.GetClipboard());
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Escape)) _focus = 0;
    }

    static RectF Inset(RectF r, float by) => new(r.X + by, r.Y, MathF.Max(0, r.W - 2 * by), r.H);

    /// <summary>The pointer in panel units.</summary>
    public Vector2 PointerPosition => (Input?.PointerPosition ?? Vector2.Zero) / Scale;
    bool Pressed => Input?.PointerPressedThisFrame == true;
    bool Released => Input?.PointerReleasedThisFrame == true;

    /// <summary>Whether the pointer is over a placed rectangle (panel units, scroll offsets applied) and inside every clip.</summary>
    bool IsHot(RectF placed) => placed.Contains(PointerPosition) && ClipContains(PointerPosition);
}
