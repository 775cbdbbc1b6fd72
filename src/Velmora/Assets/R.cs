namespace Velmora;

/// <summary>Empty receivers for the typed accessors of an application's resources to hang off.</summary>
public static class R
{
    public static readonly StringsImpl Strings = new();
    public static readonly AudiosImpl Audios = new();
    public static readonly ImagesImpl Images = new();
    public static readonly PrefabsImpl Prefabs = new();

    public sealed class StringsImpl;

    public sealed class AudiosImpl;

    public sealed class ImagesImpl;

    public sealed class PrefabsImpl;
}
