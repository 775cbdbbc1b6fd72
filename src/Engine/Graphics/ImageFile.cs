using SkiaSharp;

namespace Engine.Graphics;

/// <summary>Reads PNG, JPEG, WebP and the other common picture formats.</summary>
public static class ImageFile
{
    // A few bytes can claim any size, and no graphics card is sure to take more.
    private const int MaxSide = 8192;

    /// <exception cref="InvalidDataException">The bytes are not a whole picture, or it is too large.</exception>
    public static unsafe Texture Decode(byte[] bytes, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The data is not a picture.");
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (Math.Max(format.Width, format.Height) > MaxSide)
            throw new InvalidDataException($"The picture is more than {MaxSide} pixels wide or high.");

        var texture = new Texture(format.Width, format.Height) { Name = name };
        fixed (ByteColor* pixels = texture.Pixels)
        {
            if (codec.GetPixels(format, (nint)pixels) != SKCodecResult.Success)
                throw new InvalidDataException("The picture is damaged.");
        }
        return texture;
    }
}
