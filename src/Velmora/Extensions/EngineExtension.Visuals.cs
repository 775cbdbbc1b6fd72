namespace Velmora;

public static partial class EngineExtension
{
    /// <summary>Completes a blend that is under way, then starts a new one.</summary>
    /// <param name="transitionDuration">In lengths of the current state.</param>
    /// <param name="layer">An animator has only layer 0.</param>
    /// <param name="normalizedTime">Where the new state starts; negative for its beginning.</param>
    public static void ForceCrossFade(
        this StateAnimator animator, string name, float transitionDuration, int layer = 0,
        float normalizedTime = float.NegativeInfinity)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        animator.Advance(0);
        if (animator.Next is { } next)
        {
            animator.Play(next.Name);
            animator.Advance(0);
        }
        animator.BlendTo(name, transitionDuration * (animator.Current?.Clip.Seconds ?? 0), normalizedTime);
    }

    /// <summary>The material itself, which other views may share.</summary>
    public static Material GetMaterial(this MeshView render) => render.Material;

    /// <summary>Keeps the width and gives the image the proportions of its sprite, which it must have.</summary>
    public static void AutoAdjustWeight(this UiImage image) => FitToSprite(image, Axis.Horizontal);

    /// <summary>Keeps the height and gives the image the proportions of its sprite, which it must have.</summary>
    public static void AutoAdjustHeight(this UiImage image) => FitToSprite(image, Axis.Vertical);

    private static void FitToSprite(UiImage image, Axis kept)
    {
        var picture = image.Sprite?.Size ?? throw new InvalidOperationException($"{image} has no sprite.");
        image.Rect.SizeOverAnchors = picture * image.Rect.SizeOverAnchors.Along(kept) / picture.Along(kept);
    }
}
