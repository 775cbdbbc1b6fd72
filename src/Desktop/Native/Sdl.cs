/*
 * Declares the SDL2 functions, constants and event layout that the window, input, graphics and
 * sound-free start-up code call directly. The static constructor installs a resolver, which turns
 * the library name used by the imports into the file name for the running system. Strings go out
 * as UTF-8, while windows, surfaces and returned text are plain pointers. Names and numbers here
 * must agree with SDL's C headers, because the compiler cannot check them.
 */
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The few calls into the SDL2 that MonoGame ships which MonoGame does not pass on.</summary>
internal static unsafe partial class Sdl
{
    public const uint Video = 0x20;
    public const uint ErrorBox = 0x10;

    /// <summary>Red, green, blue and alpha bytes, in that order in memory.</summary>
    public const uint RgbaBytes = 0x16762004;

    private const string Library = "SDL2";

    /// <summary>
    /// Runs before the first call to any import here, which is when the name must be resolvable.
    /// The runtime accepts one resolver per assembly, and a second registration throws. The
    /// requested name is ignored, so an import of another library in this assembly would need a
    /// case of its own.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, static (_, assembly, paths) => NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
        assembly, paths));

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint flags);

    /// <summary>
    /// Returned as a pointer because SDL owns the text: marshalling it as a string would try to
    /// free it. It is null before a video driver is initialised.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GL_ExtensionSupported", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int HasGlExtension(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Box bounds);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>
    /// The surface refers to the caller's pixels without copying them, so they must stay pinned
    /// until it is freed.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateSurface(void* pixels, int width, int height, int bitsPerPixel, int bytesPerRow, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// Runs the event watches from within this call, so input is already queued when it returns.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static partial void PumpEvents();

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, EntryPoint = "SDL_OpenURL", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int OpenURL(string address);

    /// <summary>
    /// Filled in by SDL as four consecutive ints, so the order of the parameters is part of the
    /// layout.
    /// </summary>
    public readonly record struct Box(int X, int Y, int Width, int Height);

    public enum EventType : uint
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
    }

    /// <summary>
    /// The unnumbered members count on from 6: Minimized is 7, Leave 11 and FocusLost 13. Inserting
    /// one would shift those after it.
    /// </summary>
    public enum WindowChange : byte { SizeChanged = 6, Minimized, Maximized, Restored, Enter, Leave, FocusGained, FocusLost }

    /// <summary>The parts of SDL's event union that are read; which of them count depends on <see cref="Type"/>.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public readonly struct Event
    {
        public const byte LeftButton = 1;
        public const int EscapeKey = 27;

        /// <summary>
        /// Offsets are in bytes and overlap on purpose: offset 20 is the height for a window event,
        /// the key code for a key event and the pointer's x for a mouse button.
        /// </summary>
        [FieldOffset(0)] public readonly EventType Type;
        [FieldOffset(12)] public readonly WindowChange WindowChange;
        [FieldOffset(16)] public readonly int WindowWidth;
        [FieldOffset(20)] public readonly int WindowHeight;
        [FieldOffset(13)] public readonly byte KeyRepeat;
        [FieldOffset(20)] public readonly int Key;
        [FieldOffset(16)] public readonly byte Button;
        [FieldOffset(20)] public readonly int PointerX;
        [FieldOffset(24)] public readonly int PointerY;
        /// <summary>
        /// The precise wheel movement, which can be a fraction of a notch; the whole-number one
        /// lies at offset 20.
        /// </summary>
        [FieldOffset(32)] public readonly float WheelY;
    }
}
