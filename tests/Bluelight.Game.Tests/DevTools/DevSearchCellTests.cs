using Bluelight.Game.DevTools;
using Bluelight.Game.Tests.Cases;

namespace Bluelight.Game.Tests.DevTools;

/// <summary>The seconds a developer types for a search game.</summary>
public sealed class DevSearchCellTests : IDisposable
{
    readonly CaseFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("30", 30)]
    [InlineData("12.7", 12)]
    [InlineData("45s", 45)]
    // Refused: the seconds stay the ten a new cell gives.
    [InlineData("abc", 10)]
    [InlineData("-5", 10)]
    [InlineData("0", 10)]
    [InlineData("1.2.3", 10)]
    public void Typed_seconds_set_the_game_length_or_are_refused(string typed, int seconds)
    {
        var cell = _f.World.Add(Sol_DevSearchCell.Template.Build()).GetComponent<Sol_DevSearchCell>()!;
        cell.OnGameDurEdited(typed);
        Assert.Equal(seconds, cell.gameDur);
        Assert.Equal(seconds + "s", cell.m_Inpt_GameDur!.Text);
    }
}
