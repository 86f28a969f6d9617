/*
 * Checks that ListPool lends a returned list again, emptied, while the same world is current, and
 * not once another world has taken its place. The pool is reached through static calls, so each
 * test sets a new world.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.UI.Widgets;

public sealed class ListPoolTests : IDisposable
{
    public void Dispose() => GameWorld.Current = null;

    static World NewWorld() => new(new SteppedClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)), new GameRandom(1));

    [Fact]
    public void A_returned_list_is_lent_again_only_in_its_own_launch()
    {
        GameWorld.Current = NewWorld();
        var lent = ListPool<int>.Get();
        ListPool<int>.Release(lent);

        GameWorld.Current = NewWorld();
        Assert.NotSame(lent, ListPool<int>.Get());
    }

    [Fact]
    public void A_list_released_twice_comes_back_empty_and_is_lent_once()
    {
        GameWorld.Current = NewWorld();
        var lent = ListPool<string>.Get();
        lent.Add("x");
        ListPool<string>.Release(lent);
        // The second release must not store the list again, or the two Gets below would hand one
        // list to two holders.
        ListPool<string>.Release(lent);

        var again = ListPool<string>.Get();
        Assert.Same(lent, again);
        Assert.Empty(again);
        Assert.NotSame(again, ListPool<string>.Get());
    }
}
