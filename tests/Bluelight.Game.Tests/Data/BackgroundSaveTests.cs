using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Data;

public class BackgroundSaveTests
{
    // A game in the background may be ended without its quit running: what changed must be on disk when it leaves.
    [Fact]
    public void Going_to_the_background_writes_a_change_made_in_the_same_frame()
    {
        using var playing = new PlayingGame();
        var host = playing.Game.Host;
        GameDataMgr._TempUserData!.Set("left-at", "dusk");

        host.Session.SetPaused(true);
        var stored = KvData.GetString(nameof(TempUserData), "");
        host.Session.SetPaused(false);

        Assert.Contains("dusk", stored);
        Assert.False(GameDataMgr._TempUserData.NeedSaveFlag);
    }
}
