using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.GameShell;

/// <summary>The real game started on a data folder written before a launch owned its state: it reaches play as the
/// player left it, with no record damaged or started anew.</summary>
public sealed class OlderSaveEntryTests
{
    [Fact]
    public void The_game_enters_play_on_the_older_save_where_the_player_left_off()
    {
        var folder = Directory.CreateTempSubdirectory("bluelight-older-").FullName;
        OlderSaveTests.CopyTo(folder);
        using var game = new ShellHost(folder);
        game.EnterPlay();

        Assert.IsType<Procedure_InGame>(game.Procedure);
        Assert.Equal(5, GameDataMgr._CityUserData!.GetNowPlayerLv());
        Assert.Empty(game.Errors);
        Assert.DoesNotContain(game.Lines, l => l.Message.StartsWith("Save record ", StringComparison.Ordinal));
    }
}
