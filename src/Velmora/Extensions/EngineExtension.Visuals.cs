namespace Velmora;

public static partial class EngineExtension
{
    /// <summary>Completes a blend that is under way, then starts a new one.</summary>
    /// <param name="transitionDuration">In lengths of the current state.</param>
    /// <param name="layer">An animator has only layer 0.</param>
    /// <param name="normalizedTime">Where the new state starts; negative for its beginning.</param>
    public static void ForceCrossFade(
        this StateAnimator animator, string name, float transitionDuration, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        animator.Advance(0);
        if (animator.Next is { } next)
        {
            animator.Play(next.Name);
            animator.Advance(0);
        }
        animator.CrossFade(name, transitionDuration * (animator.Current?.Clip.Seconds ?? 0), normalizedTime);
    }

    /// <summary>The material itself, which other views may share.</summary>
    public static Material GetMaterial(this MeshView render) => render.Material;
}
