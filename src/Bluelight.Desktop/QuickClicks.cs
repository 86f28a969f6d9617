using System.Runtime.InteropServices;

namespace Bluelight.Desktop;

/// <summary>Counts left-button presses as the X server sends them, so a click that presses and releases between two
/// frames (a touchpad tap) is not lost: the window library only sees the button's state once a frame.</summary>
/// <remarks>Listens for raw button events on its own connection; they come from every window, so the host only asks
/// while its window has the focus and the pointer. Where this is not X11 it does nothing.</remarks>
sealed unsafe class QuickClicks : IDisposable
{
    const int GenericEvent = 35, RawButtonPress = 15;
    const string X11 = "libX11.so.6", Xi = "libXi.so.6";

    nint _display;
    int _opcode;

    public QuickClicks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { Open(); }
        catch (DllNotFoundException) { Close(); }
        catch (EntryPointNotFoundException) { Close(); }
    }

    void Open()
    {
        _display = XOpenDisplay(0);
        if (_display == 0) return;
        int major = 2, minor = 0;
        if (!XQueryExtension(_display, "XInputExtension", out _opcode, out _, out _) || XIQueryVersion(_display, ref major, ref minor) != 0)
        {
            Close();
            return;
        }
        var bits = stackalloc byte[4];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        var mask = new XIEventMask { DeviceId = 1 /* all master devices */, MaskLength = 4, Mask = bits };
        XISelectEvents(_display, XDefaultRootWindow(_display), &mask, 1);
        XFlush(_display);
    }

    /// <summary>Left-button presses since the last call.</summary>
    public int TakePresses()
    {
        if (_display == 0) return 0;
        var presses = 0;
        var ev = stackalloc byte[192]; // an XEvent
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || !XGetEventData(_display, cookie)) continue;
            if (cookie->EvType == RawButtonPress && ((XIRawEvent*)cookie->Data)->Detail == 1) presses++;
            XFreeEventData(_display, cookie);
        }
        return presses;
    }

    void Close()
    {
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    public void Dispose() => Close();

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask { public int DeviceId; public int MaskLength; public byte* Mask; }

    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventCookie { public int Type; public nuint Serial; public int SendEvent; public nint Display; public int Extension; public int EvType; public uint Cookie; public void* Data; }

    [StructLayout(LayoutKind.Sequential)]
    struct XIRawEvent { public int Type; public nuint Serial; public int SendEvent; public nint Display; public int Extension; public int EvType; public nuint Time; public int DeviceId; public int SourceId; public int Detail; }

    [DllImport(X11)] static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
    [DllImport(X11)] static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] static extern int XFlush(nint display);
    [DllImport(X11)] static extern int XPending(nint display);
    [DllImport(X11)] static extern int XNextEvent(nint display, byte* ev);
    [DllImport(X11)] static extern bool XGetEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)] static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11, CharSet = CharSet.Ansi)]
    static extern bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
