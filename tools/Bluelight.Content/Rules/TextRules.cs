namespace Bluelight.Content;

/// <summary>The texts are complete in the languages the game ships in full.</summary>
sealed class TextRules : ContentRule
{
    static readonly string[] FullLanguages = ["de", "zh-Hans"];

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
    }
}
