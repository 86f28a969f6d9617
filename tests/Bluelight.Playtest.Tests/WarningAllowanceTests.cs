using Bluelight.Engine;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Tests;

// A journey fails on a warning as on an error, but for the warnings it names with the reason they are expected.
public sealed class WarningAllowanceTests
{
    const string Script = "allow warning \"refused the write of\" \"the disk is full on purpose\"\nwait for node \"Start\"";

    static List<WarningAllowance> Allowed()
    {
        var errors = new List<string>();
        var allowed = WarningAllowance.Of(ScriptParser.Parse("j.play", Script, errors), errors);
        Assert.Empty(errors);
        return allowed;
    }

    [Theory]
    [InlineData(LogLevel.Warning, "Asset \"Vehicle_PF_Agent\" (Template) not found", "the game logged a warning")]
    [InlineData(LogLevel.Error, "The save folder refused the write of bag", "the game logged an error")]
    [InlineData(LogLevel.Warning, "The save folder refused the write of bag", null)]
    [InlineData(LogLevel.Info, "anything at all", null)]
    public void Only_a_named_warning_passes(LogLevel level, string message, string? told)
    {
        var used = new HashSet<WarningAllowance>();
        var problem = WarningAllowance.Judge(new LogEntry(level, message, null), Allowed(), used);
        if (told is null) Assert.Null(problem);
        else Assert.StartsWith(told, problem);
        // An allowance is counted as needed only by the warning it let pass.
        Assert.Equal(level == LogLevel.Warning && told is null, used.Count == 1);
    }

    [Theory]
    [InlineData("allow warning \"text\"")]
    [InlineData("allow warning \"text\" \"\"")]
    [InlineData("allow error \"text\" \"why\"")]
    public void An_allowance_without_its_reason_is_an_error_of_the_script(string line)
    {
        var errors = new List<string>();
        Assert.Empty(WarningAllowance.Of(ScriptParser.Parse("j.play", line, errors), errors));
        Assert.Single(errors);
    }
}
