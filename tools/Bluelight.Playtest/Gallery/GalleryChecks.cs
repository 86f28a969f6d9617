using System.Text.RegularExpressions;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Playtest.Gallery;

/// <summary>What a drawn screen must not show: raw text IDs, missing art or glyphs, and text that does not fit.</summary>
static partial class GalleryChecks
{
    // Text IDs are words joined by underscores with a number or word part ("Pop_CommonTip_1001"); no sentence looks so.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9]*(_[A-Za-z0-9]+)+$")]
    private static partial Regex IdShape();

    public static IEnumerable<string> Problems(Node screen)
    {
        foreach (var label in screen.GetComponentsInChildren<Label>())
        {
            if (!label.IsActiveAndEnabled || label.Culled) continue;
            var where = label.Node.Path;
            var text = label.Text;
            var id = label.Node.GetComponent<LanguageTextComponent>()?.LanguageID;
            if (text.Length > 0 && (text == id || IdShape().IsMatch(text))) yield return $"{where}: shows the raw text ID '{text}'";
            if (label.MissingGlyphCount > 0) yield return $"{where}: {label.MissingGlyphCount} characters have no glyph in '{text}'";
            if (label.IsOverflowing) yield return $"{where}: '{text}' does not fit its box";
        }
        foreach (var image in screen.GetComponentsInChildren<Image>())
            if (image.IsActiveAndEnabled && !image.Culled && image.Sprite is null && image.Color.A > 0 && !IsShade(image.Node))
                yield return $"{image.Node.Path}: has no picture";
    }

    // The dimming layer under pops and the lesson's mask are plain colour by design.
    static bool IsShade(Node node) => node.Name.Contains("Mask", StringComparison.Ordinal) || node.Name.Contains("Shade", StringComparison.Ordinal);
}
