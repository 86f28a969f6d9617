/*
 * Checks that what belongs to one run of the game stays with it. State hangs on the current
 * world's launch, as one object per type or per type and key, and static-looking members such as
 * GameDataMgr and PlayerPrefs read through to it. Changing GameWorld.Current therefore swaps all
 * the values tested here, and OwnScope gives a flow of execution its own set until the scope
 * closes. Each test leaves no current world behind.
 */
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Services;
using Bluelight.Game.UI.Compound;

namespace Bluelight.Game.Tests.Core;

public sealed class GameLaunchTests : IDisposable
{
    public void Dispose() => GameWorld.Current = null;

    /// <summary>
    /// Clock and seed are the same for each world, so differences between worlds come only from
    /// what a test stores in them.
    /// </summary>
    static World NewWorld() => new(new SteppedClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)), new GameRandom(1));

    sealed class CityThing;

    [Fact]
    public void A_launch_keeps_one_object_a_type_and_key_beside_the_one_of_its_type()
    {
        // The test sets no world first, so Launch has to work without one.
        var launch = GameWorld.Launch;
        var only = launch.Own<CityThing>();
        var main = launch.OwnFor<CityThing>(Game.Scene.CityKey.Main);
        var eventCity = launch.OwnFor<CityThing>(Game.Scene.CityKey.DeDrug);
        Assert.NotSame(only, main);
        Assert.NotSame(main, eventCity);
        Assert.Same(eventCity, launch.Owned<CityThing>(Game.Scene.CityKey.DeDrug));
        // Own creates on the first call and afterwards returns the same object; Owned only looks
        // and gives null when there is nothing.
        Assert.Same(only, launch.Own<CityThing>());

        // Forgetting one key leaves the other key and the unkeyed object alone.
        launch.ForgetFor<CityThing>(Game.Scene.CityKey.DeDrug);
        Assert.Null(launch.Owned<CityThing>(Game.Scene.CityKey.DeDrug));
        Assert.Same(main, launch.Owned<CityThing>(Game.Scene.CityKey.Main));
        Assert.Same(only, launch.Owned<CityThing>());

        LaunchSlot<CityThing>.Set(Game.Scene.CityKey.DeDrug, eventCity);
        // Value is a place of its own beside the keyed ones, so clearing the key below does not
        // touch it.
        LaunchSlot<CityThing>.Value = only;
        Assert.Same(eventCity, LaunchSlot<CityThing>.For(Game.Scene.CityKey.DeDrug));
        LaunchSlot<CityThing>.Clear(Game.Scene.CityKey.DeDrug, eventCity);
        Assert.Null(LaunchSlot<CityThing>.For(Game.Scene.CityKey.DeDrug));
        Assert.Same(only, LaunchSlot<CityThing>.Value);
    }

    [Fact]
    public void Each_world_keeps_its_own_tables_and_records_and_no_world_starts_from_nothing()
    {
        World a = NewWorld(), b = NewWorld();
        GameWorld.Current = a;
        var settings = GameDataMgr.GameSettings = new GameSettings();
        var city = GameDataMgr._CityUserData = BaseUserData.New<CityUserData>();
        GameDataMgr.isLoadConfigFlag = true;

        GameWorld.Current = b;
        // World b has had nothing stored, so it reads null and false, not what a holds; switching
        // back to a brings the same instances out again.
        Assert.Null(GameDataMgr.GameSettings);
        Assert.Null(GameDataMgr._CityUserData);
        Assert.False(GameDataMgr.isLoadConfigFlag);

        GameWorld.Current = a;
        Assert.Same(settings, GameDataMgr.GameSettings);
        Assert.Same(city, GameDataMgr._CityUserData);
        Assert.Same(a.GetService<GameLaunch>(), GameWorld.Launch);

        GameWorld.Current = null;
        GameDataMgr.GameSettings = new GameSettings();
        // Setting null again, though it is null already, drops what was stored without a world.
        GameWorld.Current = null;
        Assert.Null(GameDataMgr.GameSettings);
    }

    [Fact]
    public async Task Launches_in_scopes_of_their_own_share_nothing_while_they_run_side_by_side()
    {
        // Both runs meet here twice: first after writing, so neither reads before the other has
        // written, and again after reading, so neither scope closes while the other still reads.
        using var both = new Barrier(2);
        string Play(string name) => WithOwnScope(() =>
        {
            GameWorld.Current = NewWorld();
            GamePaths.PersistentDataPath = "/data/" + name;
            PlayerPrefs.SetString("who", name);
            // The name's length gives each run its own number: 1 for "a" and 2 for "bb".
            AdRandomCtr.oneAdPlayMaxCount = name.Length;
            RateMgr._reviewManager = new NamedReview(name);
            MonoSingletonCreator.IsUnitTestMode = name == "a";
            both.SignalAndWait();
            // What a thread started by the launch sees is that launch's, too.
            string? seenByThread = null;
            var thread = new Thread(() => seenByThread = GamePaths.PersistentDataPath);
            thread.Start();
            thread.Join();
            both.SignalAndWait();
            return string.Join(" ", GamePaths.PersistentDataPath, seenByThread, PlayerPrefs.GetString("who"),
                AdRandomCtr.oneAdPlayMaxCount, ((NamedReview)RateMgr._reviewManager).Name, MonoSingletonCreator.IsUnitTestMode);
        });

        // The barrier blocks its thread, so each run needs its own; in sequence, the first would
        // wait without end.
        var played = await Task.WhenAll(Task.Run(() => Play("a")), Task.Run(() => Play("bb")));

        Assert.Equal(["/data/a /data/a a 1 a True", "/data/bb /data/bb bb 2 bb False"], played);
        // Nothing written inside the scopes reaches the test's own flow.
        Assert.Null(GameWorld.Current);
        Assert.Equal("", PlayerPrefs.GetString("who"));
    }

    [Fact]
    public void A_closed_scope_gives_back_the_launch_that_ran_before_it()
    {
        var outer = NewWorld();
        GameWorld.Current = outer;
        WithOwnScope(() =>
        {
            // A new scope starts with no world, although outer is current outside it.
            Assert.Null(GameWorld.Current);
            GameWorld.Current = NewWorld();
            return 0;
        });
        Assert.Same(outer, GameWorld.Current);
    }

    [Fact]
    public void The_compound_choice_of_one_launch_is_not_the_next_ones()
    {
        GameWorld.Current = NewWorld();
        Pop_PoliceCompound.Selection.ChooseKind(10);
        Assert.True(Pop_PoliceCompound.Selection.MoreDraws(100));
        Assert.Equal(2, Pop_PoliceCompound.Selection.Draws);

        GameWorld.Current = NewWorld();
        // A fresh launch reads one draw and a score of 0, so neither the 2 draws nor the chosen
        // kind has carried over.
        Assert.Equal((1, 0), (Pop_PoliceCompound.Selection.Draws, Pop_PoliceCompound.Selection.ScorePerDraw));
    }

    static T WithOwnScope<T>(Func<T> body)
    {
        // The scope closes when the body has returned or thrown, so the body must finish its
        // reading and not hand back a lazy query.
        using var scope = GameWorld.OwnScope();
        return body();
    }

    /// <summary>
    /// Answers at once with its name, which is how a test tells whose service it got.
    /// </summary>
    sealed record NamedReview(string Name) : IReviewService
    {
        public void RequestReview(Action<object?, string> answer) => answer(null, Name);
        public void LaunchReview(object? request, Action<string> closed) => closed(Name);
    }
}
