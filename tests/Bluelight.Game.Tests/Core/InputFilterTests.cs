/*
 * Tests the checks on player names: the search for a blocked word and the search for a character
 * that a name may not hold. Both return the offending text, or an empty string when there is none.
 * The static functions are tried first with a small list, then the component is tried on a node
 * with the shipped list.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class InputFilterTests
{
    /// <summary>
    /// The order decides the answer: "混蛋和坏蛋" contains two of these words, and 坏蛋 is reported
    /// because it is listed earlier, though it comes later in the text. Case counts too, so "ABC"
    /// passes.
    /// </summary>
    static readonly string[] Words = ["坏蛋", "abc", "混蛋"];

    [Theory]
    [InlineData("我是坏蛋吗", "坏蛋")]
    [InlineData("xabcx", "abc")]
    [InlineData("ABC", "")]
    [InlineData("混蛋和坏蛋", "坏蛋")]
    [InlineData("good name", "")]
    public void The_first_listed_word_is_reported(string text, string word) => Assert.Equal(word, InputFieldHelp.FirstBlockedWord(text, Words));

    /// <summary>
    /// Letters, digits, underscores and Chinese characters pass. The last row starts with a
    /// character that takes two UTF-16 units, and neither half may be reported.
    /// </summary>
    [Theory]
    [InlineData("Patrol_07", "")]
    [InlineData("警队一号", "")]
    [InlineData("two words", " ")]
    [InlineData("a-b", "-")]
    [InlineData("\U0001F694car", "")]
    public void Names_report_their_first_forbidden_character(string name, string bad) => Assert.Equal(bad, InputFieldHelp.FirstNotNameCharacter(name));
}

public sealed class ShippedWordListTests : IDisposable
{
    readonly GameFixture _g = new();

    public void Dispose() => _g.Dispose();

    [Fact]
    public void The_shipped_list_is_read_in_order_and_the_helper_checks_its_inputs_text()
    {
        var words = (Bluelight.Game.Core.BuiltInResources.LoadText("SensitiveWords") ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(words.Length > 40, $"{words.Length} words");
        // Lower-case Latin or Chinese, 2 to 8 characters, no digits or blanks: what a name could hold.
        Assert.All(words, w => Assert.Matches(@"^[a-z\p{IsCJKUnifiedIdeographs}]{2,8}$", w));

        var node = _g.World.Add(new Bluelight.Engine.Node("Rename"));
        var input = node.AddComponent(new Bluelight.Engine.UI.InputField());
        var help = node.AddComponent(new InputFieldHelp());
        // Nothing assigns the input by hand; the helper finds the InputField on its own node.
        Assert.Same(input, help._InputField);
        foreach (var (text, word, bad) in new[]
        {
            ("Night Watch", "", " "),
            ("巡逻一队", "", ""),
            ($"x{words[^1]}x", words[^1], ""),
            ($"{words[^1].ToUpperInvariant()}", "", ""),
            ($"{words[^1]}{words[0]}", words[0], ""),
        })
        {
            // One helper serves all rows, so it has to read the input's text at each call and keep
            // no earlier result.
            input.Text = text;
            Assert.Equal((word, bad), (help.GetSensitiveWords(), help.GetNotNameWords()));
        }
    }
}
