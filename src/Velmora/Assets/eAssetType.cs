namespace Velmora;

/// <summary>The kinds of resource. A member's name is also the name of its folder.</summary>
public enum eAssetType
{
    None, Prefab, Text, Character, Effect, Texture, Audio, Anim, UI, AssetBundle, Localization, Shader, UpdateFile, Framework,
}
