using System.Runtime.CompilerServices;

namespace Bluelight.Desktop.Tests;

/// <summary>The display's error handlers live as long as the process; the window host they tell must not.</summary>
public class DisplayHandlersTests
{
    // Stands in for the window host, which names its own method each time it registers and lets go, so the two are
    // different delegates of the same method.
    sealed class Host
    {
        public void NoteEnd(string why) { }
    }

    [Fact]
    public void A_closed_windows_host_is_let_go_and_the_next_window_is_still_told()
    {
        var (first, second) = OpenTwoAndCloseTheFirst();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.IsAlive, "the closed window's host is still held by the display's handlers");
        Assert.True(X11Display.Says);

        X11Display.StopSaying(second.NoteEnd);
        Assert.False(X11Display.Says);
    }

    [Fact]
    public void A_host_that_closes_last_is_let_go_by_its_method_named_afresh()
    {
        var host = new Host();
        X11Display.SayWhenLost(host.NoteEnd);
        X11Display.StopSaying(host.NoteEnd);
        Assert.False(X11Display.Says);
    }

    // Out of line, so that no slot of the test's own frame keeps the first host.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference first, Host second) OpenTwoAndCloseTheFirst()
    {
        var first = new Host();
        var second = new Host();
        X11Display.SayWhenLost(first.NoteEnd);
        X11Display.SayWhenLost(second.NoteEnd);
        // The first window closes after the second opened: the second stays the one told.
        X11Display.StopSaying(first.NoteEnd);
        return (new WeakReference(first), second);
    }
}
