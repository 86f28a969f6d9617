using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Tests;

// Two notes of the town agree when all they say of what it does agrees: where the camera stood is told beside a
// difference, never one itself, and a car that moved, a call that came or a thing that is gone is one.
public sealed class TownDigestTests
{
    static readonly List<string> Before = ["frame 10", "draws 4", "car VehicleIns0 (1.00, 2.00)", "view: camera (5.00, 5.00)"];

    [Theory]
    [InlineData("view: camera (9.00, 1.00)", null, 0)]
    [InlineData(null, "car VehicleIns0 (1.00, 2.01)", 4)]
    [InlineData(null, "draws 5", 4)] // what was, what is, and the camera in each
    public void Only_what_the_town_does_counts(string? view, string? changed, int lines)
    {
        var now = Before.Select(l => view is not null && l.StartsWith("view: ", StringComparison.Ordinal) ? view
            : changed is not null && l.Split(' ')[0] == changed.Split(' ')[0] ? changed : l).ToList();
        var differences = TownDigest.Differences(Before, now);
        Assert.Equal(lines, differences.Count);
        if (changed is not null) Assert.Contains("now: " + changed, differences);
    }

    [Fact]
    public void A_thing_that_is_gone_is_a_difference()
    {
        var now = Before.Where(l => !l.StartsWith("car ", StringComparison.Ordinal)).ToList();
        Assert.Contains("was: car VehicleIns0 (1.00, 2.00)", TownDigest.Differences(Before, now));
    }
}
