using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Draws an input field's selection (behind the text) and its blinking caret. Place it over the text label's
/// rectangle, before the label in the tree.</summary>
public sealed class CaretGraphic : Graphic
{
    /// <summary>The field whose caret this draws; the field sets it.</summary>
    public InputField? Field { get; set; }
    public Color CaretColor { get; set; } = TextLook.Ink;
    public Color SelectionColor { get; set; } = new(0.24f, 0.55f, 1f, 0.35f);
    public float CaretWidth { get; set; } = 3f;
    /// <summary>Thickness of the line under an input method's text in progress.</summary>
    public float UnderlineWidth { get; set; } = 2f;

    public CaretGraphic() => RaycastTarget = false;

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        if (Field is not { TextLabel: { } label } f || !label.IsAlive() || !f.IsFocused) return;
        var layout = label.Layout;
        var origin = label.RectTransform.Rect.Min;
        // The caret graphic may be laid out apart from the label: convert through world space.
        var offset = ToLocal(label.Node, origin);
        var font = label.Font;
        var ascent = font.Ascent(layout.FontSize);
        var descent = font.Descent(layout.FontSize);
        var ed = f.Editor;
        if (f.IsComposing)
        {
            // The composition is underlined, and the caret stands at the input method's cursor within it.
            var start = f.CompositionStart;
            var (a, la) = layout.CaretAt(start);
            var (b, lb) = layout.CaretAt(start + f.Composition.Length);
            for (var l = la; l <= lb; l++)
            {
                var line = layout.Lines[Math.Clamp(l, 0, layout.LineCount - 1)];
                var x0 = l == la ? a.X : line.Left;
                var x1 = l == lb ? b.X : line.Left + line.Width;
                var y = line.Baseline - descent * 0.6f;
                mesh.AddQuad(offset + new Vector2(x0, y - UnderlineWidth), offset + new Vector2(x1, y),
                    Vector2.Zero, Vector2.One, (CaretColor * Color).ToColor32());
            }
            if (!f.CaretVisible) return;
            var (c, _) = layout.CaretAt(start + f.CompositionCursor);
            AddCaret(mesh, offset, c, ascent, descent);
            return;
        }
        if (ed.HasSelection)
        {
            var (a, la) = layout.CaretAt(ed.SelectionStart);
            var (b, lb) = layout.CaretAt(ed.SelectionEnd);
            for (var l = la; l <= lb; l++)
            {
                var line = layout.Lines[Math.Clamp(l, 0, layout.LineCount - 1)];
                var x0 = l == la ? a.X : line.Left;
                var x1 = l == lb ? b.X : line.Left + MathF.Max(line.Width, 6);
                mesh.AddQuad(offset + new Vector2(x0, line.Baseline - descent), offset + new Vector2(x1, line.Baseline + ascent),
                    Vector2.Zero, Vector2.One, (SelectionColor * Color).ToColor32());
            }
        }
        if (!f.CaretVisible) return;
        AddCaret(mesh, offset, layout.CaretAt(ed.Caret).position, ascent, descent);
    }

    void AddCaret(UIMesh mesh, Vector2 offset, Vector2 p, float ascent, float descent) =>
        mesh.AddQuad(offset + new Vector2(p.X - CaretWidth / 2, p.Y - descent), offset + new Vector2(p.X + CaretWidth / 2, p.Y + ascent),
            Vector2.Zero, Vector2.One, (CaretColor * Color).ToColor32());

    Vector2 ToLocal(Node from, Vector2 point)
    {
        if (from == Node) return point;
        var world = from.TransformPoint(new Vector3(point, 0));
        var local = Node.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
