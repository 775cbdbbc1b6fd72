using System.Diagnostics;
using System.Runtime.InteropServices;
using Harness;

namespace Bench;

/// <summary>
/// Clicks on a virtual screen through its X server, as a mouse does, and says when the press was sent. A click by a tool
/// of its own would add the start of a process to every delay measured.
/// </summary>
internal sealed partial class Tapper : IDisposable
{
    private const string Xlib = "libX11.so.6", XTest = "libXtst.so.6";
    private const uint LeftButton = 1;
    private const int ScreenOfPointer = -1;

    private readonly nint _display;

    public Tapper(VirtualScreen screen)
    {
        var name = screen.Environment["DISPLAY"]!;
        _display = OpenDisplay(name);
        if (_display == 0)
            throw new InvalidOperationException($"The virtual screen {name} cannot be reached.");
    }

    /// <summary>Moves the pointer there, waits, and clicks.</summary>
    /// <returns>When the press was sent, as a <see cref="Stopwatch"/> timestamp.</returns>
    public long Tap(int x, int y, TimeSpan wait)
    {
        FakeMotion(_display, ScreenOfPointer, x, y, 0);
        Sync(_display, 0);
        Thread.Sleep(wait);

        var sent = Stopwatch.GetTimestamp();
        FakeButton(_display, LeftButton, 1, 0);
        FakeButton(_display, LeftButton, 0, 0);
        Flush(_display);
        return sent;
    }

    public void Dispose() => CloseDisplay(_display);

    [LibraryImport(Xlib, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport(Xlib, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(Xlib, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(Xlib, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

    [LibraryImport(XTest, EntryPoint = "XTestFakeMotionEvent")]
    private static partial int FakeMotion(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest, EntryPoint = "XTestFakeButtonEvent")]
    private static partial int FakeButton(nint display, uint button, int isPress, nuint delay);
}
