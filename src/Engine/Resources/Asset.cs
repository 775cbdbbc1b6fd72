namespace Engine.Resources;

/// <summary>Data that objects share instead of copying: meshes, sprites, clips, sounds.</summary>
public abstract class Asset
{
    public string Name { get; init; } = "";
}

public sealed class PlainText(string text) : Asset
{
    public string Text => text;

    /// <summary>As UTF-8, unless a byte-order mark says otherwise. The mark is not part of the text.</summary>
    internal static string Decode(byte[] bytes) => new StreamReader(new MemoryStream(bytes)).ReadToEnd();
}
