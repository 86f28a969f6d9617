/*
 * Checks how a behaviour row hands out its steps and how a step reads its text arguments. Row
 * builds a row from names and restart flags, and Played walks it with NextStep and joins the
 * names, so a test compares one string.
 */
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.City;

public sealed class BehaviourTests
{
    static ObjBehavCfgsItem Row(long isLoop, params (string Name, long Restart)[] steps)
    {
        var row = new ObjBehavCfgsItem { ID = "B", IsLoop = isLoop };
        foreach (var (name, restart) in steps)
            row.PerBehavCfg.Add(new PerBehavCfgItem { FID = "B", BehavType = name, IsRestartExecute = restart });
        return row;
    }

    /// <summary>
    /// The max is needed because a looping row never runs out of steps.
    /// </summary>
    static string Played(ObjBehavCfgsItem row, int max)
    {
        // The caller holds the position, and -1 means that no step has been played yet.
        var index = -1;
        var names = new List<string>();
        while (names.Count < max && row.NextStep(ref index) is { } step) names.Add(step.BehavType);
        return string.Join(",", names);
    }

    /// <summary>
    /// A has no restart flag, so it plays only in the first pass and B and C repeat after it. Only
    /// the value 1 loops; 2 behaves like 0.
    /// </summary>
    [Theory]
    [InlineData(1, "A,B,C,B,C,B,C")]
    [InlineData(0, "A,B,C")]
    [InlineData(2, "A,B,C")]
    public void Looping_rows_cycle_through_their_restartable_steps(long isLoop, string expected) =>
        Assert.Equal(expected, Played(Row(isLoop, ("A", 0), ("B", 1), ("C", 1)), 7));

    [Fact]
    public void A_looping_row_without_restartable_steps_ends_after_its_first_pass() =>
        Assert.Equal("A,B", Played(Row(1, ("A", 0), ("B", 0)), 10));

    [Fact]
    public void A_row_without_steps_plays_nothing() => Assert.Equal("", Played(Row(1), 5));

    /// <summary>
    /// The part before the point is taken without rounding, so "3.5" gives 3; a second point makes
    /// the text invalid and gives 0.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("3.0", 3)]
    [InlineData("3.5", 3)]
    [InlineData("3.5.1", 0)]
    [InlineData("", 0)]
    public void Whole_number_arguments_are_cut_at_one_point(string text, int expected) =>
        Assert.Equal(expected, new PerBehavCfgItem { BehavParams = { text } }.GetWholeNumber(0));

    [Fact]
    public void Arguments_fall_back_to_their_defaults()
    {
        var step = new PerBehavCfgItem { BehavType = "idle", BehavParams = { "FR", "soon", "TRUE", "SpawnPoint", "nowhere", "DestroyPoint" } };
        Assert.False(step.TryGetBehavType<ECharacterBehavType>(out _));
        Assert.Equal(EAgentDir.FR, step.GetDir(0));
        Assert.Equal(EAgentDir.None, step.GetDir(1));
        Assert.Equal(0f, step.GetNumber(1));
        Assert.True(step.GetBool(2));
        // Tags are read from index 3 to the end, and "nowhere", which names no tag, is dropped
        // without stopping the rest.
        Assert.Equal([EWaypointTag.SpawnPoint, EWaypointTag.DestroyPoint], step.GetWaypointTags(3));
        Assert.Equal(1.5f, new PerBehavCfgItem { BehavParams = { "1.5" } }.GetNumber(0));
    }
}
