namespace Engine.Physics;

/// <summary>What a collider is made of, for the scripts that answer its contacts: the engine itself pushes nothing back.</summary>
public sealed class Surface : Asset
{
    public float Friction { get; init; } = 0.5f;
}
