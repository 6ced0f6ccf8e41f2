/*
 * Finds a visible window by its title with xdotool, then sends it the WM_DELETE_WINDOW message
 * over an X connection of its own. The program that owns the window thus runs its own closing
 * code, where a kill would skip it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorrel.Launcher.Tests;

/// <summary>Does what a window manager does when the player clicks a window's close button.</summary>
internal static class CloseButton
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int BitsOfAnItem = 32;
    private const int WordsOfAnEvent = 24;

    public static void Click(VirtualDisplay display, string title)
    {
        using Process search = display.Start("xdotool", $"search --sync --onlyvisible --name {title}");
        // With --sync the search waits for a matching window, so the first line can be read
        // without polling; it holds the window's id in decimal.
        nint window = nint.Parse(search.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
        nint connection = XOpenDisplay(display.Name);

        // Type, serial, sent, display, window, kind of message, format, first item.
        nint[] message =
        [
            ClientMessage, 0, 0, 0, window, XInternAtom(connection, "WM_PROTOCOLS", 0), BitsOfAnItem,
            XInternAtom(connection, "WM_DELETE_WINDOW", 0),
        ];
        // XSendEvent reads a whole XEvent, 24 longs in size, so the eight words above are padded
        // with zeros; a shorter array would be read past its end.
        Array.Resize(ref message, WordsOfAnEvent);
        Assert.NotEqual(0, XSendEvent(connection, window, 0, 0, message));
        // Closing also flushes the event, which XSendEvent only queues.
        _ = XCloseDisplay(connection);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern nint XInternAtom(nint connection, string name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint connection, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint connection);
}
