using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Core;

public sealed class GameLaunchTests : IDisposable
{
    public void Dispose() => GameWorld.Current = null;

    static World NewWorld() => new(new SteppedClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)), new GameRandom(1));

    [Fact]
    public void Each_world_keeps_its_own_tables_and_records_and_no_world_starts_from_nothing()
    {
        World a = NewWorld(), b = NewWorld();
        GameWorld.Current = a;
        var settings = GameDataMgr.GameSettings = new GameSettings();
        var city = GameDataMgr._CityUserData = BaseUserData.New<CityUserData>();
        GameDataMgr.isLoadConfigFlag = true;

        GameWorld.Current = b;
        Assert.Null(GameDataMgr.GameSettings);
        Assert.Null(GameDataMgr._CityUserData);
        Assert.False(GameDataMgr.isLoadConfigFlag);

        GameWorld.Current = a;
        Assert.Same(settings, GameDataMgr.GameSettings);
        Assert.Same(city, GameDataMgr._CityUserData);
        Assert.Same(a.GetService<GameLaunch>(), GameWorld.Launch);

        GameWorld.Current = null;
        GameDataMgr.GameSettings = new GameSettings();
        GameWorld.Current = null;
        Assert.Null(GameDataMgr.GameSettings);
    }
}
