using System.Numerics;

namespace Bluelight.Engine.UI;

// A single line longer than the field slides sideways so the caret stays in view. Put a RectMask on the field to clip it.
public sealed partial class InputField
{
    const float CaretMargin = 8f;
    float _scrollX;
    Vector2? _labelHome;

    /// <summary>How far the text is slid left to keep the caret in view (single-line fields only).</summary>
    public float TextScroll => _scrollX;

    void KeepCaretInView()
    {
        if (MultiLine || !TextLabel.IsAlive()) return;
        var rt = TextLabel.RectTransform;
        _labelHome ??= rt.AnchoredPosition;
        var width = rt.Rect.W;
        var layout = TextLabel.Layout;
        var caretX = layout.CaretAt(_editor.Caret).position.X;
        var textEnd = layout.Extent.X;
        var scroll = _scrollX;
        if (caretX - scroll > width - CaretMargin) scroll = caretX - width + CaretMargin;
        if (caretX - scroll < 0) scroll = caretX;
        // Never leave empty room at the end while the text is longer than the field.
        scroll = Math.Clamp(scroll, 0, MathF.Max(0, textEnd - width + CaretMargin));
        if (scroll == _scrollX) return;
        _scrollX = scroll;
        rt.AnchoredPosition = _labelHome.Value - new Vector2(scroll, 0);
        CaretGraphic?.SetVerticesDirty();
    }
}
