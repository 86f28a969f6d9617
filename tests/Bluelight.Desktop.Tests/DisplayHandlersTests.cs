using System.Runtime.CompilerServices;

namespace Bluelight.Desktop.Tests;

/// <summary>The display's error handlers live as long as the process; the window host they tell must not.</summary>
public class DisplayHandlersTests
{
    [Fact]
    public void A_closed_windows_host_is_let_go_and_the_next_window_is_still_told()
    {
        var (first, second) = OpenTwoAndCloseTheFirst();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.IsAlive, "the closed window's host is still held by the display's handlers");
        Assert.True(X11Display.Says);

        X11Display.StopSaying(second);
        Assert.False(X11Display.Says);
    }

    // Out of line, so that no slot of the test's own frame keeps the first host.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference first, Action<string> second) OpenTwoAndCloseTheFirst()
    {
        var host = new object();
        Action<string> first = _ => GC.KeepAlive(host);
        Action<string> second = _ => { };
        X11Display.SayWhenLost(first);
        X11Display.SayWhenLost(second);
        // The first window closes after the second opened: the second stays the one told.
        X11Display.StopSaying(first);
        return (new WeakReference(host), second);
    }
}
