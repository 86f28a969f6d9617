using System.Numerics;

namespace Bluelight.Engine.UI;

public sealed partial class TextLayout
{
    /// <summary>Where a caret before char <paramref name="charIndex"/> stands: x and baseline from the bottom-left, and its line.</summary>
    /// <remarks>An index at the end stands after the last character; after a final line break it starts the empty last line.</remarks>
    public (Vector2 position, int line) CaretAt(int charIndex)
    {
        if (_lineCount == 0) return (Vector2.Zero, 0);
        for (var l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            for (var i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
                if (_glyphs[i].Char >= charIndex) return (new Vector2(_glyphs[i].X, line.Baseline), l);
        }
        var last = _lines[_lineCount - 1];
        if (last.GlyphCount == 0) return (new Vector2(last.Left, last.Baseline), _lineCount - 1);
        ref var g = ref _glyphs[last.FirstGlyph + last.GlyphCount - 1];
        return (new Vector2(g.X + g.Advance, last.Baseline), _lineCount - 1);
    }

    /// <summary>The caret index nearest to a point in the rectangle's space (bottom-left origin, y up).</summary>
    public int CharIndexAt(Vector2 point)
    {
        if (_lineCount == 0) return 0;
        // Each line reaches from three quarters of its height above its baseline to a quarter below.
        for (var l = 0; l < _lineCount - 1; l++)
            if (point.Y >= _lines[l].Baseline - HeightOf(l) * 0.25f) return CharIndexOnLine(l, point.X);
        return CharIndexOnLine(_lineCount - 1, point.X);
    }

    /// <summary>The caret index on line <paramref name="line"/> nearest to <paramref name="x"/>; for moving up and down.</summary>
    public int CharIndexOnLine(int line, float x)
    {
        if (_lineCount == 0) return 0;
        var ln = _lines[Math.Clamp(line, 0, _lineCount - 1)];
        var end = ln.FirstGlyph + ln.GlyphCount;
        for (var i = ln.FirstGlyph; i < end; i++)
        {
            ref var g = ref _glyphs[i];
            if (g.Codepoint == '\n') return g.Char;
            if (x < g.X + g.Advance / 2) return g.Char;
        }
        if (end < _count) return _glyphs[end].Char;
        return _count == 0 ? 0 : _glyphs[_count - 1].Char + _glyphs[_count - 1].Units;
    }
}
