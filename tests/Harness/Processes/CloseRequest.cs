using System.Globalization;
using System.Runtime.InteropServices;

namespace Harness;

/// <summary>
/// Asks the window manager to close a window, as its close button does. Unlike a key that it has bound to closing, the
/// request does not hang on which window the manager believes to have the focus.
/// </summary>
internal static partial class CloseRequest
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33, LongsPerEvent = 24, FromAPager = 2;
    private const long SubstructureNotify = 1 << 19, SubstructureRedirect = 1 << 20;

    public static void Send(string display, string window)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"The display {display} cannot be opened.");
        try
        {
            // An XClientMessageEvent, field by field in the layout of 64-bit Linux, in an event of 24 longs.
            var message = new long[LongsPerEvent];
            (message[0], message[2], message[3]) = (ClientMessage, 1, connection);
            message[4] = long.Parse(window, CultureInfo.InvariantCulture);
            message[5] = XInternAtom(connection, "_NET_CLOSE_WINDOW", onlyIfExists: false);
            (message[6], message[8]) = (32, FromAPager);
            const long ToTheManager = SubstructureNotify | SubstructureRedirect;
            if (XSendEvent(connection, XDefaultRootWindow(connection), propagate: false, ToTheManager, message) == 0)
                throw new InvalidOperationException($"The request to close {window} could not be sent.");
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial long XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Library)]
    private static partial long XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XSendEvent(
        nint display, long window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, long[] message);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
