using Bluelight.Playtest.Campaign;

namespace Bluelight.Playtest.Tests;

public sealed class OfficerTurnsTests
{
    const int LineUp = 6;

    // The page of a late game: six officers at their level caps, each needing cards he has not got, with books enough
    // for levels elsewhere, and officers further down holding their next rank's cards.
    static readonly OfficerCard[] LatePage =
    [
        .. Enumerable.Range(0, LineUp).Select(i => new OfficerCard($"top{i}", i, 40, RankBadge: false, LevelBadge: false)),
        new("eighth", 7, 41, RankBadge: true, LevelBadge: true),
        new("ninth", 8, 1, RankBadge: true, LevelBadge: true),
        new("tenth", 9, 1, RankBadge: false, LevelBadge: true),
    ];

    [Fact]
    public void A_rank_badge_below_the_line_up_is_taken_and_only_for_the_rank()
    {
        var turn = OfficerTurns.Next(LatePage, LineUp, new HashSet<string>());
        Assert.Equal(new OfficerTurn(LatePage[^2], RankOnly: true), turn);
        var after = OfficerTurns.Next(LatePage, LineUp, new HashSet<string> { "ninth" });
        Assert.Equal(new OfficerTurn(LatePage[^3], RankOnly: true), after);
        // A level badge alone below the line-up is no reason to open the card: the books are the line-up's.
        Assert.Null(OfficerTurns.Next(LatePage, LineUp, new HashSet<string> { "eighth", "ninth" }));
    }

    [Theory]
    // Ranks before levels, the line-up before the rest, then the lowest level.
    [InlineData("a", "a:3:R", "b:2:L", "c:7:R")]
    [InlineData("c", "a:3:L", "b:2:L", "c:7:R")]
    [InlineData("b", "a:3:L", "b:2:L", "c:7:L")]
    [InlineData("x", "a:3:-", "x:8:RL", "c:5:-")]
    public void The_line_up_is_worked_ranks_first_then_lowest_level(string expected, params string[] line)
    {
        var cards = line.Select((c, place) => c.Split(':') is [var id, var level, var badges]
            ? new OfficerCard(id, place, long.Parse(level), badges.Contains('R'), badges.Contains('L'))
            : throw new ArgumentException(c)).ToList();
        var turn = OfficerTurns.Next(cards, LineUp, new HashSet<string>());
        Assert.Equal(expected, turn?.Card.Id);
        Assert.False(turn?.RankOnly);
    }

    [Fact]
    public void Nothing_is_open_once_only_level_badges_below_the_line_up_are_left()
    {
        Assert.True(OfficerTurns.AnyOpen(LatePage, LineUp));
        Assert.False(OfficerTurns.AnyOpen(LatePage.Where(c => !c.RankBadge), LineUp));
    }
}
