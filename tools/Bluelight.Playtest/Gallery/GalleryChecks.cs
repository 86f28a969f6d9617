using System.Text.RegularExpressions;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Playtest.Gallery;

/// <summary>What a drawn screen must not show: raw text IDs, missing art or glyphs, and text that does not fit.</summary>
static partial class GalleryChecks
{
    // Text IDs are words joined by underscores with a number or word part ("Pop_CommonTip_1001"); no sentence looks so.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*(_[A-Za-z0-9]+)+$")]
    private static partial Regex IdShape();

    // A lone decimal number ("974.8K", "2.50"); not a version ("1.0.0", "Version 1.4", "v2.1"), which keeps its points.
    [GeneratedRegex(@"(?<![0-9.])(?<![Vv](er(sion)?)?[ .]?)[0-9]+\.[0-9]+(?![0-9]|\.[0-9])")]
    private static partial Regex PointDecimal();

    // An amount with three figures or more after its point before its unit ("1.132K"): every shown amount keeps to
    // at most two there, so one screen never shows "1.132K" beside "1.5K".
    [GeneratedRegex(@"(?<![0-9.,])[0-9]+[.,][0-9]{3,}(K|M|B|T|[a-e][a-z])(?![A-Za-z])")]
    private static partial Regex LongAmount();

    // A decimal with no unit after it ("48.02"): below a thousand an amount of goods is whole.
    [GeneratedRegex(@"(?<![0-9.,])[0-9]+[.,][0-9]+(?![0-9KMBTa-z])")]
    private static partial Regex UnitlessDecimal();

    public static IEnumerable<string> Problems(Node screen)
    {
        var separator = LanguageMgr.Instance.Culture.NumberFormat.NumberDecimalSeparator;
        foreach (var label in screen.GetComponentsInChildren<Label>())
        {
            if (!label.IsActiveAndEnabled || label.Culled) continue;
            var where = label.Node.Path;
            var text = label.Text;
            var id = label.Node.GetComponent<LanguageTextComponent>()?.LanguageID;
            if (text.Length > 0 && (text == id || IdShape().IsMatch(text))) yield return $"{where}: shows the raw text ID '{text}'";
            if (label.MissingGlyphCount > 0) yield return $"{where}: {label.MissingGlyphCount} characters have no glyph in '{text}'";
            // The font draws the replacement sign, so only the text itself tells that a character was lost on the way.
            if (text.Contains('\uFFFD')) yield return $"{where}: '{text}' shows a replacement sign where a character was lost";
            if (label.IsOverflowing) yield return $"{where}: '{text}' does not fit its box";
            if (separator != "." && PointDecimal().Match(text) is { Success: true } number)
                yield return $"{where}: '{text}' writes {number.Value} with a point where the language writes '{separator}'";
            if (LongAmount().Match(text) is { Success: true } amount)
                yield return $"{where}: '{text}' shows {amount.Value}, more than the two figures after the point an amount has";
            if (label.Node.GetComponentInParent<Bluelight.Game.UI.Goods.GoodsTemplate>() is not null && UnitlessDecimal().Match(text) is { Success: true } part)
                yield return $"{where}: '{text}' shows {part.Value}, a part of a whole unit of goods";
            if (LoneCharacter(label.Layout) is { } lone) yield return $"{where}: '{text}' leaves '{lone}' alone on a line";
            if (LoneFigure(label.Layout) is { } figure) yield return $"{where}: '{text}' wraps '{figure}' onto a line of its own, apart from the words it belongs to";
            // Best fit shrinks a long text to make it fit, but never below what a player can read.
            if (text.Length > 0 && label.Layout.VisibleLineCount > 0 && label.Layout.FontSize < Theme.Small - 0.5f)
                yield return $"{where}: '{text}' is drawn at {label.Layout.FontSize:0.#}, below the smallest text size {Theme.Small}";
        }
        foreach (var image in screen.GetComponentsInChildren<Image>())
            if (image.IsActiveAndEnabled && !image.Culled && image.Sprite is null && image.Color.A > 0 && !IsShade(image.Node))
                yield return $"{image.Node.Path}: has no picture";
        foreach (var image in screen.GetComponentsInChildren<Image>())
            if (image.IsActiveAndEnabled && IsLock(image) && ButtonFaceOf(image.Node) is { Grey: false } face)
                yield return $"{face.Node.Path}: shows a lock but keeps its colour, so it looks as if a tap would work";
        foreach (var image in screen.GetComponentsInChildren<Image>())
            if (image.IsActiveAndEnabled && !image.Culled && IsEmptyPlate(image))
                yield return $"{image.Node.Path}: draws its plate with nothing written on it";
    }

    // A pill is the plate of a short text (a level, a count, a time): drawn with its words hidden or blank, it reads
    // as a forgotten label. A plate that carries a picture (its own, or one laid over it, as a lock on a counter)
    // says something without words.
    static bool IsEmptyPlate(Image plate)
    {
        if (plate.Sprite?.Name is not { } name || !name.Split('/')[^1].StartsWith("pill", StringComparison.Ordinal)) return false;
        if (plate.Node.GetComponentsInChildren<Label>(true).Count == 0) return false;
        var written = plate.Node.GetComponentsInChildren<Label>().Any(l => l.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(l.Text));
        return !written && !Pictured(plate);
    }

    static bool Pictured(Image plate)
    {
        if (ScreenRect(plate.Node) is not { } area) return false;
        var near = plate.Node.Parent ?? plate.Node;
        return near.GetComponentsInChildren<Image>().Any(i => i != plate && i.IsActiveAndEnabled && !i.Culled && i.Sprite is not null
            && (IsAncestor(plate.Node, i.Node) || !IsAncestor(i.Node, plate.Node) && ScreenRect(i.Node) is { } r && Inside(r, area)));
    }

    static bool IsLock(Image image) => image.Sprite?.Name is { } name && (name == "lock" || name.EndsWith("/lock", StringComparison.Ordinal));

    // The nearest kit button face above a node: a locked button wears the kit's grey, not its own colour. A lock on a
    // dark veil laid over the face ("Mask", "Gray") already dims it; a veil is drawn, so a mere group of that name (the
    // grey look of a button's content) dims nothing and the face above it still counts.
    static Image? ButtonFaceOf(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<Image>() is { Sprite.Name: { } name } face && name.Split('/')[^1].StartsWith("button_", StringComparison.Ordinal)) return face;
            if (IsVeil(n)) return null;
        }
        return null;
    }

    static bool IsVeil(Node node) =>
        (node.Name == "Mask" || node.Name.Contains("Gray", StringComparison.Ordinal) || node.Name.Contains("Grey", StringComparison.Ordinal))
        && node.GetComponent<Image>() is { IsActiveAndEnabled: true } veil && veil.Color.A > 0;

    // A wrapped text whose line holds a single character: a word split mid-way, or an ideograph pushed onto a line
    // of its own ("回合" broken before its last sign).
    static string? LoneCharacter(TextLayout layout)
    {
        if (layout.VisibleLineCount < 2) return null;
        var glyphs = layout.Glyphs;
        var lines = layout.Lines;
        for (var i = 0; i < layout.VisibleLineCount && i < lines.Length; i++)
        {
            // Punctuation keeps a lone sign company but does not make it less alone ("行！"); a figure does ("x2").
            var signs = new List<string>();
            for (var g = lines[i].FirstGlyph; g < lines[i].FirstGlyph + lines[i].GlyphCount && g < glyphs.Length; g++)
                if (char.ConvertFromUtf32(glyphs[g].Codepoint) is var c && char.IsLetterOrDigit(c, 0)) signs.Add(c);
            if (signs.Count == 1 && char.IsLetter(signs[0], 0)) return signs[0];
        }
        return null;
    }

    // A line that the wrap left with one short word holding a figure ("St.11", "Lv.3", "x2") under the words it
    // counts: the level parted from "captain" reads as a stray number. A line begun by the text's own line break is
    // laid out so on purpose.
    static string? LoneFigure(TextLayout layout)
    {
        var glyphs = layout.Glyphs;
        var lines = layout.Lines;
        for (var i = 1; i < layout.VisibleLineCount && i < lines.Length; i++)
        {
            var first = lines[i].FirstGlyph;
            if (first < 1 || first > glyphs.Length || glyphs[first - 1].Codepoint == '\n') continue;
            var line = new System.Text.StringBuilder();
            for (var g = first; g < first + lines[i].GlyphCount && g < glyphs.Length; g++) line.Append(char.ConvertFromUtf32(glyphs[g].Codepoint));
            var word = line.ToString().Trim();
            if (word.Length is > 0 and <= 8 && !word.Any(char.IsWhiteSpace) && word.Any(char.IsDigit) && word.Any(char.IsLetter)) return word;
        }
        return null;
    }

    // The dimming layer under pops and the lesson's mask are plain colour by design.
    static bool IsShade(Node node) => node.Name.Contains("Mask", StringComparison.Ordinal) || node.Name.Contains("Shade", StringComparison.Ordinal);
}
