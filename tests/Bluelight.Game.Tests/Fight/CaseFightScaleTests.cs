/*
 * Checks FightObserver.ScaleCaseMembers, which turns a case's gang rows into copies whose HP and
 * attack are multiplied by one plus the given factor.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Fight;

namespace Bluelight.Game.Tests.Fight;

/// <summary>A case's gang grows or shrinks with how far the case lies above the patrol that handles it.</summary>
public sealed class CaseFightScaleTests
{
    static FightLvMebCfgsItem Member(string hp, string atk) =>
        new() { FID = "F", ID = "M1", RoleID = "Role_Thug_01", QualityID = "Q1", JobType = "Thug", SlotIndex = 2, Hp = hp, Atk = atk, FightSkillIDs = { "A", "B", "C" } };

    /// <summary>
    /// The multiplier is 1 + b, and the product is rounded down and held at 1 or more: 3 at b =
    /// -0.5 gives 1.5, so 1; 500 at b = -2 gives -500, so 1. At b = 0 the text comes back as it was
    /// written.
    /// </summary>
    [Theory]
    [InlineData(0.5, "200", "1.2K", "300", "1.8K")]
    [InlineData(-0.5, "3", "1", "1", "1")]
    [InlineData(-2, "500", "40", "1", "1")]
    [InlineData(0, "1.234M", "77", "1.234M", "77")]
    public void Members_are_scaled_rounded_down_and_never_below_one(double b, string hp, string atk, string scaledHp, string scaledAtk)
    {
        var copy = FightObserver.ScaleCaseMembers([Member(hp, atk)], b).Single();
        Assert.Equal((scaledHp, scaledAtk), (copy.Hp, copy.Atk));
    }

    [Fact]
    public void A_scaled_copy_keeps_everything_else_and_leaves_the_row_alone()
    {
        var row = Member("100", "10");
        var copy = FightObserver.ScaleCaseMembers([row], 1).Single();
        Assert.NotSame(row, copy);
        Assert.Equal(["A", "B", "C"], copy.FightSkillIDs);
        Assert.Equal((row.ID, row.RoleID, row.SlotIndex, row.QualityID), (copy.ID, copy.RoleID, copy.SlotIndex, copy.QualityID));
        Assert.Equal("100", row.Hp);
        Assert.Equal("200", copy.Hp);
    }
}
