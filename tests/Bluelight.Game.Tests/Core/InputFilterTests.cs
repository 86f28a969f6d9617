using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class InputFilterTests
{
    static readonly string[] Words = ["坏蛋", "abc", "混蛋"];

    [Theory]
    [InlineData("我是坏蛋吗", "坏蛋")]
    [InlineData("xabcx", "abc")]
    [InlineData("ABC", "")]
    [InlineData("混蛋和坏蛋", "坏蛋")]
    [InlineData("good name", "")]
    public void The_first_listed_word_is_reported(string text, string word) => Assert.Equal(word, InputFieldHelp.FirstBlockedWord(text, Words));

    [Theory]
    [InlineData("Patrol_07", "")]
    [InlineData("警队一号", "")]
    [InlineData("two words", " ")]
    [InlineData("a-b", "-")]
    [InlineData("\U0001F694car", "")]
    public void Names_report_their_first_forbidden_character(string name, string bad) => Assert.Equal(bad, InputFieldHelp.FirstNotNameCharacter(name));
}
