using System.Runtime.InteropServices;

namespace Bluelight.Desktop;

/// <summary>A connection to the X server, made before the window library tries: that library crashes the process
/// when the display named in DISPLAY is gone, where the player should read one line saying so.</summary>
/// <remarks>Held until the window is open: a virtual server resets when its last client leaves, and a window
/// library that connects during that reset fails just as on a missing display.</remarks>
sealed class X11Display : IDisposable
{
    const string X11 = "libX11.so.6";

    nint _display;

    X11Display(nint display) => _display = display;

    /// <summary>A connection to the display; null when it cannot be reached. Without an X library to ask, a
    /// connection that holds nothing: the window library then finds its own way, or says why.</summary>
    public static X11Display? TryOpen(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            return display == 0 ? null : new X11Display(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new X11Display(0);
        }
    }

    public void Dispose()
    {
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    delegate int ConnectionLost(nint display);
    delegate int RequestRefused(nint display, nint error);
    // Held for as long as the process lives: the X library keeps only the pointers.
    static ConnectionLost? s_onLost;
    static RequestRefused? s_onRefused;
    static nint s_refusedBefore;
    // Who hears of it: the window open now. A process may open one window after another (a journey relaunches the
    // game), and each would have installed the handlers again, the new one passing refusals on to the old.
    static Action<string>? s_say;
    static int s_installed;

    /// <summary>Has <paramref name="say"/> told when the X server goes from under the window: the connection lost
    /// (the server stopped, or another program killed our connection), or a request refused that no one else
    /// handles (another program destroyed the window). The X library then ends the process at once, past every
    /// handler of ours, and the window was gone with no word in any log. It still ends it as it did. The handlers
    /// are installed once a process; a later window only takes over who is told.</summary>
    public static void SayWhenLost(Action<string> say)
    {
        Volatile.Write(ref s_say, say);
        if (Interlocked.Exchange(ref s_installed, 1) == 0) Install();
    }

    static void Say(string what) => Volatile.Read(ref s_say)?.Invoke(what);

    /// <summary>Lets go of <paramref name="say"/> if it is the one told: its window has closed, and the handlers,
    /// which outlive every window, would otherwise keep its whole game alive.</summary>
    public static void StopSaying(Action<string> say)
    {
        // Compared as delegates are, by target and method: a host names its method afresh each time, a new delegate.
        if (Volatile.Read(ref s_say) == say) Volatile.Write(ref s_say, null);
    }

    /// <summary>Whether anyone is told now; tests read it.</summary>
    internal static bool Says => Volatile.Read(ref s_say) is not null;

    static void Install()
    {
        s_onLost = _ =>
        {
            Say("the connection to the display was lost, and the X library ends the process");
            return 0;
        };
        s_onRefused = (display, error) =>
        {
            Say($"the display refused a request (error {Marshal.ReadByte(error, ErrorCodeAt)}, request {Marshal.ReadByte(error, ErrorCodeAt + 1)}.{Marshal.ReadByte(error, ErrorCodeAt + 2)}), and the X library ends the process");
            return PassOn(display, error);
        };
        try
        {
            XSetIOErrorHandler(s_onLost);
            s_refusedBefore = XSetErrorHandler(s_onRefused);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { s_onLost = null; s_onRefused = null; }
    }

    // In the X library's error event the codes follow its type, display, resource and serial: four 8-byte fields
    // on a 64-bit machine.
    const int ErrorCodeAt = 32;

    // The handler there was before ours (the X library's own prints the error and ends the process).
    static unsafe int PassOn(nint display, nint error) =>
        s_refusedBefore == 0 ? 0 : ((delegate* unmanaged<nint, nint, int>)s_refusedBefore)(display, error);

    [DllImport(X11)] static extern nint XSetIOErrorHandler(ConnectionLost handler);
    [DllImport(X11)] static extern nint XSetErrorHandler(RequestRefused handler);
    [DllImport(X11, CharSet = CharSet.Ansi)] static extern nint XOpenDisplay(string name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
}
