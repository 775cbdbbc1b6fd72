namespace Velmora;

/// <summary>Marks a camera as one to take captures from. It has no behaviour of its own.</summary>
public sealed class CameraCapture : Component;
