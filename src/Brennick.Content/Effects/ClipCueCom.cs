namespace Brennick.Content;

/// <summary>Lets the clips that play on its object set off the effects below it.</summary>
internal sealed class ClipCueCom : Component
{
    /// <summary>The clip event that plays the child emitter of that name.</summary>
    public static ClipEvent Cue(string effect, float seconds = 0) => new(seconds, nameof(OnCue), effect);

    public void OnCue(string effect) => Transform.Require<ParticleEmitter>(effect).Play();
}
