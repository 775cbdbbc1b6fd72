namespace Engine.UI;

/// <summary>Confines the drawing and the pointer hits of everything below its object to the object's rectangle.</summary>
public sealed class ClipMask : Component;
