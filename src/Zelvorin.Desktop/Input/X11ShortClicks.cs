using System.Runtime.InteropServices;

namespace Zelvorin.Desktop.Input;

/// <summary>
/// Counts whole clicks of the left mouse button straight from the X server's raw input, on a connection of its own.
/// The window library keeps only the button's state at each poll of its events, so a click whose press and release
/// both come between two polls leaves no trace there; these counts let the window's input feed it all the same. Only
/// under X (and XWayland); elsewhere <see cref="TryOpen"/> answers null and nothing changes.
/// </summary>
internal sealed unsafe class X11ShortClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private bool _pressed;
    private int _clicks;

    private X11ShortClicks(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Opens the watch, or answers null (with the reason in <paramref name="why"/>) where it cannot work.</summary>
    public static X11ShortClicks? TryOpen(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "no X display";
            return null;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                why = "the X display did not open";
                return null;
            }
            // From 2.1 on the server sends raw events during grabs too, such as the one every press starts.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                why = "the X server has no XInput 2";
                return null;
            }
            var bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
            var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 3, mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11ShortClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "no X libraries (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>Reads what arrived and answers the whole clicks (press, then release) since the last call.</summary>
    public int TakeClicks()
    {
        var ev = stackalloc byte[192];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->head.type != GenericEvent || cookie->head.extension != _opcode) continue;
            if (XGetEventData(_display, cookie) == 0) continue;
            var button = ((XIRawEvent*)cookie->data)->detail;
            if (button == LeftButton)
            {
                if (cookie->head.evtype == XIRawButtonPress) _pressed = true;
                else if (cookie->head.evtype == XIRawButtonRelease && _pressed)
                {
                    _pressed = false;
                    _clicks++;
                }
            }
            XFreeEventData(_display, cookie);
        }
        var clicks = _clicks;
        _clicks = 0;
        return clicks;
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    /// <summary>The fields every generic X event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventHead
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEventHead head;
        public uint cookie;
        public void* data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public XGenericEventHead head;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
