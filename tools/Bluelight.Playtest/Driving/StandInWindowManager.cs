using System.Runtime.InteropServices;

namespace Bluelight.Playtest.Driving;

/// <summary>
/// Does a window manager's part in minimising and restoring, on a virtual display that has none: without one, the
/// window library's request to minimise goes unanswered and a window is never minimised. It answers as a window
/// manager does (the window is unmapped and marked iconic; mapped again, it is marked normal), so the game sees its
/// own window go and come back through the window library, exactly as on a desktop.
/// </summary>
/// <remarks>Where a window manager runs, or this is not X11, it does nothing: the real one answers.</remarks>
sealed class StandInWindowManager : IDisposable
{
    const string X11 = "libX11.so.6";
    // Event kinds, masks and states of the X protocol and of the conventions between clients and window managers.
    const int MapNotify = 19, ClientMessage = 33;
    const long SubstructureNotifyMask = 1L << 19;
    const long NormalState = 1, IconicState = 3;
    const int PropModeReplace = 0;

    nint _display;
    nint _root;
    nint _wmState;
    nint _changeState;

    public StandInWindowManager()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { Open(); }
        catch (DllNotFoundException) { Close(); }
        catch (EntryPointNotFoundException) { Close(); }
    }

    /// <summary>Whether it answers for a missing window manager (false where a real one runs).</summary>
    public bool Answering => _display != 0;

    void Open()
    {
        _display = XOpenDisplay(0);
        if (_display == 0) return;
        _root = XDefaultRootWindow(_display);
        if (WindowManagerRuns())
        {
            Close();
            return;
        }
        _wmState = XInternAtom(_display, "WM_STATE", false);
        _changeState = XInternAtom(_display, "WM_CHANGE_STATE", false);
        // A client asks to be minimised by a message to the root window, and its maps show there too.
        XSelectInput(_display, _root, (nint)SubstructureNotifyMask);
        XSync(_display, false);
    }

    // A window manager owns the screen's manager selection, or names its check window on the root.
    bool WindowManagerRuns()
    {
        var selection = XInternAtom(_display, "WM_S" + XDefaultScreen(_display), false);
        if (XGetSelectionOwner(_display, selection) != 0) return true;
        var check = XInternAtom(_display, "_NET_SUPPORTING_WM_CHECK", true);
        if (check == 0) return false;
        var got = XGetWindowProperty(_display, _root, check, 0, 1, false, 0, out _, out _, out var items, out _, out var data);
        if (data != 0) XFree(data);
        return got == 0 && items > 0;
    }

    /// <summary>Answers every request that has reached the display: a window asking to be minimised is unmapped and
    /// marked iconic; a window mapped again after that is marked normal.</summary>
    public void Answer()
    {
        if (_display == 0) return;
        XSync(_display, false);
        var ev = new nint[24]; // an XEvent
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            var type = (int)ev[0];
            if (type == ClientMessage && ev[5] == _changeState && ev[7] == IconicState)
            {
                var window = ev[4];
                XUnmapWindow(_display, window);
                SetState(window, IconicState);
            }
            else if (type == MapNotify && (int)ev[6] == 0 /* not an override-redirect popup */)
                SetState(ev[5], NormalState);
        }
        XSync(_display, false);
    }

    void SetState(nint window, long state)
    {
        var value = new nint[] { (nint)state, 0 /* no icon window */ };
        XChangeProperty(_display, window, _wmState, _wmState, 32, PropModeReplace, value, value.Length);
    }

    void Close()
    {
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    public void Dispose() => Close();

    [DllImport(X11)] static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
    [DllImport(X11)] static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] static extern int XDefaultScreen(nint display);
    [DllImport(X11, CharSet = CharSet.Ansi)] static extern nint XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport(X11)] static extern nint XGetSelectionOwner(nint display, nint selection);
    [DllImport(X11)]
    static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, bool delete,
        nint type, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);
    [DllImport(X11)] static extern int XFree(nint data);
    [DllImport(X11)] static extern int XSelectInput(nint display, nint window, nint mask);
    [DllImport(X11)] static extern int XSync(nint display, bool discard);
    [DllImport(X11)] static extern int XPending(nint display);
    [DllImport(X11)] static extern int XNextEvent(nint display, [Out] nint[] ev);
    [DllImport(X11)] static extern int XUnmapWindow(nint display, nint window);
    [DllImport(X11)]
    static extern int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, nint[] data, int elements);
}
