using SkiaSharp;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Harness;

/// <summary>A part of the virtual screen. Colours are 0xRRGGBB, and y counts from the top.</summary>
public sealed class Screenshot(int[] pixels, int width)
{
    public int Width => width;
    public int Height => pixels.Length / width;

    public int this[int x, int y] => pixels[y * width + x];

    /// <summary>Whether it is all one colour.</summary>
    public bool IsBlank => pixels.All(pixel => pixel == pixels[0]);

    /// <summary>Cuts a rectangle out of an X window dump of 32 bits a pixel.</summary>
    public static Screenshot FromDump(byte[] dump, int left, int top, int width, int height)
    {
        const int HeaderSize = 0, BytesPerRow = 12, PaletteLength = 19, PaletteEntrySize = 12;

        var (start, stride) = (Field(HeaderSize) + Field(PaletteLength) * PaletteEntrySize, Field(BytesPerRow));
        var offsets = Points(left, top, width, height).Select(p => start + p.Y * stride + p.X * sizeof(int));
        return new Screenshot([.. offsets.Select(Pixel)], width);

        int Field(int index) => ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
        int Pixel(int offset) => ReadInt32LittleEndian(dump.AsSpan(offset)) & 0xFFFFFF;
    }

    /// <summary>The colours of a rectangle, row by row.</summary>
    public int[] Colors(int left, int top, int across, int down) =>
        [.. Points(left, top, across, down).Select(p => this[p.X, p.Y])];

    public void SaveAsPng(string path)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                bitmap.SetPixel(x, y, new SKColor((uint)this[x, y] | 0xFF000000));
        }
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    private static IEnumerable<(int X, int Y)> Points(int left, int top, int across, int down) =>
        Enumerable.Range(top, down).SelectMany(y => Enumerable.Range(left, across).Select(x => (x, y)));
}
