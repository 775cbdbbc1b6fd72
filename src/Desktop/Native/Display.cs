using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The user's screen, and the window's place on it.</summary>
internal static class Display
{
    // Windows open in whole multiples of 9 by 16 pixels, which leaves no margins.
    private const int UnitWidth = 9, UnitHeight = 16;
    private const int SmallestUnits = 24, UsualUnits = 60;
    private const int RoomForTitleBar = 64;

    /// <exception cref="StartUpException">There is no screen to open a window on.</exception>
    public static void Connect()
    {
        // The click that brings the window forward is a tap like any other, and the signals are ours to handle.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");

        // A small window is no reason to switch off the desktop's effects or its screen lock.
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        Sdl.SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");

        // Windows would otherwise stretch, and so blur, the picture on a scaled screen.
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");

        // Trying Wayland where there is none prints a complaint of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");

        // Left to itself, SDL falls back on a driver that runs unseen.
        if (Sdl.InitSubSystem(Sdl.Video) != 0 || Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) is "offscreen" or "dummy")
            throw new StartUpException(WhyThereIsNone());
    }

    public static (int Width, int Height) LargestPortraitWindow()
    {
        var units = Sdl.GetDisplayUsableBounds(0, out var room) == 0
            ? Math.Max(Math.Min(room.Width / UnitWidth, (room.Height - RoomForTitleBar) / UnitHeight), SmallestUnits)
            : UsualUnits;
        return (units * UnitWidth, units * UnitHeight);
    }

    public static void LimitSize(nint window) =>
        Sdl.SetWindowMinimumSize(window, SmallestUnits * UnitWidth, SmallestUnits * UnitHeight);

    private static string WhyThereIsNone() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } && !NativeLibrary.TryLoad("libX11.so.6", out _)
            ? "The system's X11 libraries are not installed."
            : "There is no display. To run under a virtual screen: xvfb-run -a ./play";
}
