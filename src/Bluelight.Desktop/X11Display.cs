using System.Runtime.InteropServices;

namespace Bluelight.Desktop;

/// <summary>Asks the X server whether a display can be reached, before the window library tries: it crashes the
/// process when the display named in DISPLAY is gone, where the player should read one line saying so.</summary>
static class X11Display
{
    const string X11 = "libX11.so.6";

    /// <summary>Whether the display can be opened; true when there is no X library to ask (the window library then
    /// finds its own way, or says why).</summary>
    public static bool CanOpen(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [DllImport(X11, CharSet = CharSet.Ansi)] static extern nint XOpenDisplay(string name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
}
