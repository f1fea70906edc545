/*
 * Speaks to the X server through Xlib to do what a window manager would: ask a window to close,
 * mark it as minimised or take the focus away. Each call opens its own connection and closes it
 * again, which also sends the requests still waiting in Xlib's buffer.
 */
using System.Runtime.InteropServices;

namespace Brellum.Desktop.Tests;

/// <summary>Stands in for the window manager that a virtual screen lacks.</summary>
internal static class WindowManager
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    /// <summary>
    /// Xlib reads a whole XEvent, a union padded to 24 longs, however few of them a message uses.
    /// </summary>
    private const int WordsInEvent = 24;
    private const int BitsPerItem = 32;
    private const long NormalState = 1;
    private const long IconicState = 3;

    public static void AskToClose(string displayName, long window)
    {
        nint display = XOpenDisplay(displayName);
        // The words follow XClientMessageEvent on a 64-bit system, where padding gives each int a
        // full word: type, serial, send_event, display, window, message type, format, then the
        // data.
        long[] message =
        [
            ClientMessage, 0, 0, 0, window,
            XInternAtom(display, "WM_PROTOCOLS", 0), BitsPerItem, XInternAtom(display, "WM_DELETE_WINDOW", 0),
        ];
        Array.Resize(ref message, WordsInEvent);
        Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
        XCloseDisplay(display);
    }

    public static void SetMinimised(string displayName, long window, bool isMinimised)
    {
        nint display = XOpenDisplay(displayName);
        long property = XInternAtom(display, "WM_STATE", 0);
        // WM_STATE holds the state and an icon window, here none. Xlib takes items of 32 bits as
        // longs.
        long[] state = [isMinimised ? IconicState : NormalState, 0];
        XChangeProperty(display, window, property, property, BitsPerItem, 0, state, state.Length);
        XCloseDisplay(display);
    }

    public static void TakeFocusAway(string displayName)
    {
        nint display = XOpenDisplay(displayName);
        // With no window in focus, the server discards keys until a new focus is set.
        XSetInputFocus(display, 0, 0, 0);
        XCloseDisplay(display);
    }

    [DllImport(Library)]
    private static extern void XChangeProperty(
        nint display,
        long window,
        long property,
        long type,
        int bits,
        int mode,
        long[] items,
        int count);

    [DllImport(Library)]
    private static extern void XSetInputFocus(nint display, long window, int revertTo, long time);

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(Library)]
    private static extern void XCloseDisplay(nint display);
}
