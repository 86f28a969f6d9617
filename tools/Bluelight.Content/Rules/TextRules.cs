using System.Text.RegularExpressions;

namespace Bluelight.Content;

/// <summary>The texts are complete in the languages the game ships in full, Chinese uses its own punctuation and
/// writes a level its own way, and German sets a percent sign and a unit of time apart from its figure.</summary>
sealed partial class TextRules : ContentRule
{
    static readonly string[] FullLanguages = ["de", "zh-Hans"];

    // A half-width "!", "?", ":", "," or ";" touching a Chinese character: Chinese writes the full-width forms.
    [GeneratedRegex(@"[\u4e00-\u9fff\u3000-\u303f\uff00-\uffef][!?:,;]|[!?:,;][\u4e00-\u9fff]")]
    private static partial Regex HalfWidthInChinese();

    // A figure or a filled-in value touching its percent sign: German writes "110 %", as the dispatch odds do.
    [GeneratedRegex(@"[0-9}]%")]
    private static partial Regex PercentAgainstFigure();

    // A count of days, hours, minutes or seconds touching its unit ("4T 22Std", "8s"): the shop and the event write
    // "4 T 22 Std" and "8 s", and one screen showed both forms side by side.
    [GeneratedRegex(@"[0-9}](T|Std|Min|s)\b")]
    private static partial Regex TimeUnitAgainstFigure();

    // The game's Chinese writes a level "7级" ("6/20级" for an officer); "Lv.7" beside it on one screen read as two
    // different things.
    [GeneratedRegex(@"Lv\.")]
    private static partial Regex LatinLevelInChinese();

    // Days and hours left written "4天19时": the event writes "4天19小时"; only a countdown that runs on to minutes keeps
    // the short form ("2天3时30分"), and a time of day ("20时") is no count.
    [GeneratedRegex(@"天(\{\d+\}|\d+)时(?![0-9{分])")]
    private static partial Regex ShortHoursInChinese();

    public override void Check(ContentCheck check)
    {
        if (!check.Content.Texts.TryGetValue("en", out var english)) return;
        foreach (var language in FullLanguages)
        {
            var texts = check.Content.Texts.GetValueOrDefault(language) ?? [];
            var missing = english.Keys.Where(id => !texts.ContainsKey(id)).ToList();
            if (missing.Count > 0)
                check.Problems.Add($"content/text/{language}.json", 1, 1,
                    $"{missing.Count} texts have no translation: {string.Join(", ", missing.Take(8))}{(missing.Count > 8 ? ", ..." : "")}");
        }
        var german = check.Content.Texts.GetValueOrDefault("de") ?? [];
        Report(check, "de", german, PercentAgainstFigure(), "German texts write a percent sign against its figure");
        Report(check, "de", german, TimeUnitAgainstFigure(), "German texts write a unit of time against its figure");
        var chinese = check.Content.Texts.GetValueOrDefault("zh-Hans") ?? [];
        Report(check, "zh-Hans", chinese, HalfWidthInChinese(), "Chinese texts use half-width punctuation");
        Report(check, "zh-Hans", chinese, LatinLevelInChinese(), "Chinese texts write a level as \"Lv.\" instead of \"级\"");
        Report(check, "zh-Hans", chinese, ShortHoursInChinese(), "Chinese texts write hours as \"时\" instead of \"小时\"");
    }

    static void Report(ContentCheck check, string language, IReadOnlyDictionary<string, string> texts, Regex wrong, string what)
    {
        var found = texts.Where(t => wrong.IsMatch(t.Value)).Select(t => t.Key).ToList();
        if (found.Count > 0)
            check.Problems.Add($"content/text/{language}.json", 1, 1,
                $"{found.Count} {what}: {string.Join(", ", found.Take(8))}{(found.Count > 8 ? ", ..." : "")}");
    }
}
