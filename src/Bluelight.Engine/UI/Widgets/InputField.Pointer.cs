using System.Numerics;

namespace Bluelight.Engine.UI;

// Tapping puts the caret under the pointer; dragging selects.
public sealed partial class InputField
{
    double _blinkStart;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable) return;
        Focus();
        if (IndexAt(e.Position) is { } i) _editor.MoveTo(i, extend: Input?.IsKeyDown(Key.Shift) == true);
        ResetBlink();
    }

    public void OnPointerClick(PointerEventData e) { if (IsInteractable) Focus(); }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (!IsFocused) return;
        if (IndexAt(e.Position) is { } i) _editor.MoveTo(i, extend: true);
        KeepCaretInView();
        CaretGraphic?.SetVerticesDirty();
    }

    public void OnEndDrag(PointerEventData e) { }

    /// <summary>The caret index under a screen point, from the label's layout.</summary>
    int? IndexAt(Vector2 screen)
    {
        if (!TextLabel.IsAlive() || !UiPoint.ScreenToLocal(TextLabel.RectTransform, screen, out var local)) return null;
        return TextLabel.Layout.CharIndexAt(local - TextLabel.RectTransform.Rect.Min);
    }

    bool IsUnderPointer(Vector2 screen)
    {
        var rt = Node.GetComponent<RectTransform>();
        return rt is not null && UiPoint.ScreenToLocal(rt, screen, out var local) && rt.Rect.Contains(local);
    }

    void ResetBlink() { _blinkStart = World is null ? 0 : Time.UnscaledTime; CaretGraphic?.SetVerticesDirty(); }

    /// <summary>Whether the caret shows now: steady right after a change, then on and off each half second.</summary>
    internal bool CaretVisible => IsFocused && (World is null || ((int)((Time.UnscaledTime - _blinkStart) / 0.53)) % 2 == 0);
    bool _lastVisible;

    void BlinkTick()
    {
        var v = CaretVisible;
        if (v != _lastVisible) { _lastVisible = v; CaretGraphic?.SetVerticesDirty(); }
    }
}
