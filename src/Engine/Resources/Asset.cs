namespace Engine.Resources;

/// <summary>Data that objects share instead of copying: meshes, sprites, clips, sounds.</summary>
public abstract class Asset
{
    public string Name { get; init; } = "";
}

public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
}
