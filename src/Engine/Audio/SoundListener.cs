namespace Engine.Audio;

/// <summary>Marks the object that stands for the player's ears. Sound has no direction, so its place does not matter.</summary>
public sealed class SoundListener : Component;
