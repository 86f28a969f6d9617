using System.Numerics;

namespace Bluelight.Engine.UI;

public sealed partial class TextLayout
{
    // Room for rounding: a rectangle exactly as wide as the preferred width must not wrap.
    const float Slack = 0.01f;

    void BreakLines(float size, float width)
    {
        _lineCount = 0;
        _forcedBreak = false;
        int start = 0, lastBreak = -1;
        float x = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var g = ref _glyphs[i];
            if (g.Codepoint == '\n') { AddLine(start, i + 1, size); KeepLastSignCompany(size, width); start = i + 1; x = 0; lastBreak = -1; continue; }
            if (i > start && CanBreakBefore(i)) lastBreak = i;
            var adv = Advance(i, i > start, size);
            if (x + adv > width + Slack && i > start && !IsSpace(g.Codepoint))
            {
                var at = lastBreak > start ? lastBreak : i;
                if (lastBreak <= start) _forcedBreak = true;
                AddLine(start, at, size);
                start = at; lastBreak = -1;
                x = 0;
                for (var j = at; j < i; j++) x += Advance(j, j > at, size);
                adv = Advance(i, i > start, size);
            }
            x += adv;
        }
        if (start < _count || _count == 0 || _glyphs[_count - 1].Codepoint == '\n') { AddLine(start, _count, size); KeepLastSignCompany(size, width); }
    }

    // Words this short left alone on a paragraph's last line read as cut off ("Train an officer to level" / "3").
    const int ShortWord = 3;

    // A paragraph whose last line would hold a single ideograph (and its closing mark), or one short word or figure,
    // reads as broken: the line before gives it its last sign (its last word, in spaced scripts), as a typesetter
    // would, when the two still fit and the line before keeps two signs.
    void KeepLastSignCompany(float size, float width)
    {
        if (_lineCount < 2) return;
        TextLine prev = _lines[_lineCount - 2], last = _lines[_lineCount - 1];
        int prevEnd = prev.FirstGlyph + prev.GlyphCount, end = last.FirstGlyph + last.GlyphCount;
        if (prevEnd != last.FirstGlyph || _glyphs[prevEnd - 1].Codepoint == '\n') return;
        var signs = Signs(last.FirstGlyph, end, out var lone);
        int at;
        if (signs == 1 && IsIdeograph(lone)) at = prevEnd - 1;
        else if (signs is >= 1 and <= ShortWord && LastBreak(last.FirstGlyph + 1, end) < 0) at = LastBreak(prev.FirstGlyph + 1, prevEnd);
        else return;
        if (at <= prev.FirstGlyph || !CanBreakBefore(at) || Signs(prev.FirstGlyph, at, out _) < 2) return;
        if (WidthOf(at, end, size) > width + Slack) return;
        _lineCount -= 2;
        AddLine(prev.FirstGlyph, at, size);
        AddLine(at, end, size);
    }

    // The last place in [from, end) a line may break before; -1 when there is none.
    int LastBreak(int from, int end)
    {
        for (var i = end - 1; i >= from; i--)
            if (CanBreakBefore(i)) return i;
        return -1;
    }

    // How wide the glyphs from one to the end stand on one line, without the spaces and break that end it.
    float WidthOf(int from, int end, float size)
    {
        while (end > from && (IsSpace(_glyphs[end - 1].Codepoint) || _glyphs[end - 1].Codepoint == '\n')) end--;
        float x = 0;
        for (var j = from; j < end; j++) x += Advance(j, j > from, size);
        return x;
    }

    // How many letters and figures stand in a run of glyphs, and the last of them.
    int Signs(int from, int end, out int sign)
    {
        var (count, found) = (0, 0);
        for (var i = from; i < end; i++)
            if (_glyphs[i].Codepoint is var cp && System.Text.Rune.IsValid(cp) && System.Text.Rune.IsLetterOrDigit(new System.Text.Rune(cp))) { count++; found = cp; }
        sign = found;
        return count;
    }

    // A character's advance (and its kerning after the one before) at its own size: a size tag scales both.
    float Advance(int i, bool kern, float size)
    {
        ref var g = ref _glyphs[i];
        return (g.AdvanceEm + (kern ? g.KernEm : 0)) * g.Style.SizeAt(size);
    }

    void AddLine(int first, int end, float size)
    {
        float pen = 0, width = 0, largest = size;
        var sized = false;
        for (var i = first; i < end; i++)
        {
            ref var g = ref _glyphs[i];
            var own = g.Style.SizeAt(size);
            if (own != size) { sized = true; if (g.Codepoint != '\n') largest = MathF.Max(largest, own); }
            if (i > first) pen += g.KernEm * own;
            g.X = pen;
            g.Advance = g.AdvanceEm * own;
            g.Line = _lineCount;
            pen += g.Advance;
            // Trailing spaces and the line break do not count toward the width, so alignment ignores them.
            if (!IsSpace(g.Codepoint) && g.Codepoint != '\n') width = pen;
        }
        Ensure(ref _lines, _lineCount + 1);
        Ensure(ref _lineSizes, _lineCount + 1);
        // A line with larger characters stands taller; smaller ones keep the text's own line height.
        _lineSizes[_lineCount] = sized ? largest : size;
        _lines[_lineCount++] = new TextLine(first, end - first, width, 0);
    }

    float[] _lineSizes = new float[8];

    float HeightOf(int line) => _settings.Font.LineHeight(_lineSizes[line]) * _settings.LineSpacing;

    void Place(float size, Vector2 rect)
    {
        var font = _settings.Font;
        var truncate = _settings.VerticalOverflow == VerticalOverflow.Truncate && !float.IsPositiveInfinity(rect.Y);
        var visibleLines = 0;
        float widest = 0, allHeight = 0, blockHeight = 0;
        for (var l = 0; l < _lineCount; l++)
        {
            widest = MathF.Max(widest, _lines[l].Width);
            allHeight += HeightOf(l);
            if (!truncate || allHeight <= rect.Y + Slack) { visibleLines = l + 1; blockHeight = allHeight; }
        }
        if (!truncate) blockHeight = allHeight;
        Extent = new Vector2(widest, allHeight);
        var boxW = float.IsPositiveInfinity(rect.X) ? widest : rect.X;
        var boxH = float.IsPositiveInfinity(rect.Y) ? allHeight : rect.Y;
        var top = boxH - (boxH - blockHeight) * _settings.VerticalFactor;
        var visibleChars = 0;
        for (var l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            var lineSize = _lineSizes[l];
            var lh = HeightOf(l);
            // Half the leading above each line keeps a single line centred on its capitals and descenders.
            var baseline = top - (lh - font.LineHeight(lineSize)) / 2 - font.Primary.Leading * lineSize / 2 - font.Ascent(lineSize);
            top -= lh;
            var shift = (boxW - line.Width) * _settings.HorizontalFactor;
            var visible = l < visibleLines;
            for (var i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
            {
                ref var g = ref _glyphs[i];
                g.X += shift;
                g.Baseline = baseline;
                if (!visible) g.Line = -1; else visibleChars += g.Units;
            }
            _lines[l] = line with { Baseline = baseline, Left = shift };
        }
        VisibleCharacters = visibleChars;
        VisibleLineCount = visibleLines;
        var widthFits = _settings.Wrap ? !_forcedBreak : widest <= rect.X + Slack;
        Fits = visibleLines == _lineCount && widthFits;
    }

    static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    bool CanBreakBefore(int i)
    {
        int prev = _glyphs[i - 1].Codepoint, cur = _glyphs[i].Codepoint;
        if (IsSpace(cur) || NoBreakBefore(cur)) return false;
        return IsSpace(prev) || prev == '-' || IsIdeograph(cur) || IsIdeograph(prev);
    }

    /// <summary>Characters written in a grid, which lines may break between.</summary>
    public static bool IsIdeograph(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Closing punctuation, and the percent sign that follows its figure (German writes "110 %"), which
    /// must not begin a line.</summary>
    static bool NoBreakBefore(int cp) =>
        cp is ',' or '.' or '!' or '?' or ':' or ';' or ')' or '%' or 0x3001 or 0x3002 or 0xFF0C or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0xFF09 or 0x300D or 0x300F;
}
