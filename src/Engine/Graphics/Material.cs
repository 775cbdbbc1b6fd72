namespace Engine.Graphics;

public enum Blend { Opaque, Alpha, Additive }

/// <summary>How a mesh is drawn. Shared between objects; a <see cref="MeshView"/> holds what differs for one of them.</summary>
public sealed class Material : Asset
{
    /// <summary>Solid, with vertex colours under the scene's light.</summary>
    public static Material Lit { get; } = new();

    /// <summary>Solid, in its vertex colours as they are.</summary>
    public static Material Unlit { get; } = new() { IsLit = false };

    /// <summary>Unlit and see-through by its vertex alpha: shadows, rings, halos.</summary>
    public static Material Translucent { get; } = new() { IsLit = false, Blend = Blend.Alpha };

    /// <summary>Adds its colour to what is behind it.</summary>
    public static Material Glow { get; } = new() { IsLit = false, Blend = Blend.Additive };

    public bool IsLit { get; init; } = true;
    public Blend Blend { get; init; }
    public Color Color { get; init; } = Color.White;
    public Texture? Texture { get; init; }
}
