/*
 * Loads the icon's sprite on the caller's thread, draws it to a square of RGBA bytes on a pool
 * thread, then posts back to the world's main thread to hand them to SDL. Without the sprite, the
 * window keeps the icon it has.
 */
using Engine.UI;
using SkiaSharp;

namespace Desktop;

/// <summary>The picture in the title bar and the task bar.</summary>
internal static class WindowIcon
{
    private const string Path = "Texture/AppIcon";
    private const int Side = 128;

    /// <summary>Draws the icon on another thread, so that no frame waits for it.</summary>
    public static void SetSoon(nint window, World world)
    {
        if (world.Resources.Load<Sprite>(Path) is not { } sprite)
            return;

        Task.Run(() =>
        {
            var pixels = Rasterise(sprite);
            world.MainThread.Post(() => Set(window, pixels));
        });
    }

    private static byte[] Rasterise(Sprite sprite)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Each axis is scaled on its own to fill the square: a sprite 256 wide and 64 high gets
        // factors 0.5 and 2.
        canvas.Scale(Side / sprite.Size.X, Side / sprite.Size.Y);
        sprite.Draw(canvas);
        return bitmap.Bytes;
    }

    private static unsafe void Set(nint window, byte[] pixels)
    {
        fixed (byte* first = pixels)
        {
            // A row is 128 * 128 * 4 / 128 = 512 bytes. SDL copies the picture into the icon, so
            // the surface can go at once.
            var surface = Sdl.CreateSurface(first, Side, Side, bitsPerPixel: 32, bytesPerRow: pixels.Length / Side, Sdl.RgbaBytes);
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
    }
}
