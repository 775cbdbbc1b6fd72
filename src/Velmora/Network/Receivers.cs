namespace Velmora;

/// <summary>A new receiver for each kind of content that the framework loads.</summary>
internal static class Receivers
{
    public static DecodingReceiver<Texture> Image() => new(bytes => ImageFile.Decode(bytes));

    public static DecodingReceiver<SoundClip> Wav() => new(bytes => SoundClip.FromWav(bytes));

    public static DecodingReceiver<SoundClip> Mpeg() => new(bytes => SoundClip.FromMpeg(bytes));

    public static DecodingReceiver<ResourceBundle> Bundle() => new(ResourceBundle.FromZip);
}
