namespace Engine.Physics;

internal enum ContactPhase { Began, Lasts, Ended }

/// <summary>Two colliders touching, as one of them sees it.</summary>
public readonly record struct Contact(Collider Own, Collider Other)
{
    /// <summary>Either side is a trigger; otherwise this is a collision.</summary>
    public bool IsTrigger => Own.IsTrigger || Other.IsTrigger;

    public bool Is2D => Own is FlatVolume;
}

public readonly record struct Hit(Collider Collider, Vector3 Point, float Distance);
