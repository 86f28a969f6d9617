using Bluelight.Engine;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Tests;

// A journey's wait on a button: destroyed while waited for, the wait ends within a second of play with the news,
// rather than at its limit; made anew in its place, the wait goes on.
public sealed class WaitedTargetTests
{
    readonly World _world;

    public WaitedTargetTests()
    {
        _world = new World(new SteppedClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), new GameRandom(1));
    }

    Node Button(string name)
    {
        var n = new Node(name);
        n.SetParent(_world.Root);
        return n;
    }

    // Frames of waiting, finding what `find` gives each frame, until the wait gives up on the target (or a limit).
    static int FramesUntilGone(WaitedTarget watch, Func<int, Node?> find, int limit = 1200)
    {
        for (var frame = 0; frame < limit; frame++)
        {
            watch.Saw(find(frame), "Pop/Btn_Ok");
            if (watch.Gone is not null) return frame;
        }
        return limit;
    }

    [Fact]
    public void A_button_destroyed_while_waited_for_ends_the_wait_with_its_name()
    {
        var button = Button("Btn_Ok");
        var watch = new WaitedTarget();
        watch.Saw(button, "Pop/Btn_Ok");
        Node.DestroyImmediate(button);

        // Found no more at its path, as a destroyed node is not.
        Assert.Equal(WaitedTarget.Grace, FramesUntilGone(watch, _ => null));
        Assert.Contains("'Pop/Btn_Ok' was destroyed while waited for", watch.Gone, StringComparison.Ordinal);
    }

    [Fact]
    public void A_followed_target_destroyed_and_still_followed_ends_the_wait()
    {
        var button = Button("Btn_Ok");
        var watch = new WaitedTarget();
        watch.Saw(button, "Pop/Btn_Ok");
        Node.DestroyImmediate(button);
        Assert.Equal(WaitedTarget.Grace, FramesUntilGone(watch, _ => button));
    }

    [Fact]
    public void A_button_made_anew_in_its_place_keeps_the_wait_going()
    {
        var button = Button("Btn_Ok");
        var watch = new WaitedTarget();
        watch.Saw(button, "Pop/Btn_Ok");
        Node.DestroyImmediate(button);
        var again = Button("Btn_Ok");
        Assert.Equal(1200, FramesUntilGone(watch, frame => frame < WaitedTarget.Grace / 2 ? null : again));
        Assert.Null(watch.Gone);
    }

    // Not yet there, or there and hidden: the wait is for it to come, to its limit.
    [Fact]
    public void A_button_never_seen_or_only_hidden_is_waited_for_to_the_limit()
    {
        Assert.Equal(1200, FramesUntilGone(new WaitedTarget(), _ => null));
        var hidden = Button("Btn_Ok");
        hidden.SetActive(false);
        var watch = new WaitedTarget();
        watch.Saw(hidden, "Pop/Btn_Ok");
        Assert.Equal(1200, FramesUntilGone(watch, _ => null));
    }
}
