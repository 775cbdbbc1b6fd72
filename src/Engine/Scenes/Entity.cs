using System.Diagnostics.CodeAnalysis;

namespace Engine.Scenes;

/// <summary>Something with a life in the world: a <see cref="SceneObject"/> or one of its components.</summary>
public abstract class Entity
{
    private static int s_lastId;

    public int Serial { get; } = Interlocked.Increment(ref s_lastId);

    /// <summary>Destruction has been asked for; the entity stays alive until the frame ends.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed)
            return;

        IsDoomed = true;
        World.Current.Scenes.Doom(this);
    }

    internal abstract void DestroyNow();
}

public static class Life
{
    /// <summary>The one test for "is it there": false for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>Turns a destroyed entity into null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity.IsAlive() ? entity : null;
}
