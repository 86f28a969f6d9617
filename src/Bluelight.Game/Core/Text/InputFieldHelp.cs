using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Core;

/// <summary>Answers, for the text of an input beside it, which blocked word it holds and which character a name may not hold.</summary>
public sealed partial class InputFieldHelp : Component
{
    public InputField? _InputField;

    /// <summary>The blocked words, in list order: the built-in text "SensitiveWords", one word a line.</summary>
    static readonly ImmutableArray<string> _SensitiveWord = LoadWords();

    static ImmutableArray<string> LoadWords() =>
        [.. (BuiltInResources.LoadText("SensitiveWords") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    protected override void OnCreate() => _InputField ??= Node.GetComponent<InputField>();

    string Text => _InputField?.Text ?? "";

    /// <summary>The first listed word (in list order) found anywhere in the text; "" when none.</summary>
    public string GetSensitiveWords() => FirstBlockedWord(Text, _SensitiveWord);

    /// <summary>The first character that is not a word character, after emoji removal; "" when none.</summary>
    public string GetNotNameWords() => FirstNotNameCharacter(Text);

    public static string FirstBlockedWord(string text, IEnumerable<string> words) =>
        words.FirstOrDefault(w => text.Contains(w, StringComparison.Ordinal)) ?? "";

    public static string FirstNotNameCharacter(string text)
    {
        var match = NotWord().Match(text._FilterEmoji());
        return match.Success ? match.Value : "";
    }

    [GeneratedRegex(@"\W")]
    private static partial Regex NotWord();
}
