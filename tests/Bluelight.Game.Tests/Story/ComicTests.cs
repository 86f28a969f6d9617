/*
 * Plays the comic by tapping its buttons and stepping frames at 60 to the second, and reads the
 * animator's state to see which page is on. Window_Comics.index counts the finished pages: it
 * rises when a page ends, by time or by a tap, and the next tap plays the page at that index.
 */
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Story;

namespace Bluelight.Game.Tests.Story;

// The opening comic in the running game.
public sealed class ComicTests
{
    static string Page(Window_Comics comic) => comic.anim!.GetCurrentState(0).Name;

    [Fact]
    public void Taps_finish_a_playing_page_then_play_the_next_and_after_the_last_close_a_second_later()
    {
        using var g = new PlayingGame();
        // Cleared first, so that finding it true at the end shows that closing the comic set it.
        TempUserData.isShowComic = false;
        var comic = Window_Comics.Open()!;
        g.Frames(2);
        Assert.Equal(Window_Comics.PageAnims[0], Page(comic));
        Assert.False(comic.Tran_Tips!.ActiveSelf);

        g.Game.Tap(comic.UIBtn_Next!.Node); // during the first page: it ends at once
        Assert.Equal(1, comic.index);
        Assert.True(comic.Tran_Tips.ActiveSelf);

        g.Game.Tap(comic.UIBtn_Next.Node); // after it: the second page plays
        Assert.Equal(Window_Comics.PageAnims[1], Page(comic));
        Assert.False(comic.Tran_Tips.ActiveSelf);
        // The second page is already playing, so the loop starts at 1. The tap is left out after
        // the last page, where it would close the comic: with 4 pages, three are waited for and
        // two taps are made.
        for (var page = 1; page < Window_Comics.PageCount; page++)
        {
            g.Frames((int)(Window_Comics.PageTime * 60) + 5); // each page ends by itself too
            if (page < Window_Comics.PageCount - 1) g.Game.Tap(comic.UIBtn_Next.Node);
        }
        Assert.Equal(Window_Comics.PageCount, comic.index);

        g.Game.Tap(comic.UIBtn_Next.Node);
        Assert.True(comic.isClose);
        // Half a second after the tap the window must still be there. The 40 frames that follow
        // make 70 in all, just past the one second it takes to close.
        g.Frames(30);
        Assert.NotNull(WindowMgr.Instance.FindActive<Window_Comics>());
        g.Frames(40);
        Assert.Null(WindowMgr.Instance.FindActive<Window_Comics>());
        Assert.True(TempUserData.isShowComic);
    }

    [Fact]
    public void Skip_on_the_first_page_closes_after_a_second_and_remembers_the_comic()
    {
        using var g = new PlayingGame();
        TempUserData.isShowComic = false;
        var comic = Window_Comics.Open()!;
        g.Frames(2);
        g.Game.Tap(comic.UIBtn_Skip!.Node);
        g.Frames(70);
        Assert.Null(WindowMgr.Instance.FindActive<Window_Comics>());
        Assert.True(TempUserData.isShowComic);
    }

    [Fact]
    public void A_page_out_of_range_is_an_error_and_plays_nothing()
    {
        using var g = new PlayingGame();
        var comic = Window_Comics.Open()!;
        g.Frames(2);
        comic.index = 7;
        // The index is set by hand and RefreshUI is called directly. The error must name the bad
        // index, and the animator must stay on the first page.
        comic.RefreshUI(null);
        Assert.Contains(g.Game.Errors, e => e.Contains('7'));
        Assert.Equal(Window_Comics.PageAnims[0], Page(comic));
    }
}
