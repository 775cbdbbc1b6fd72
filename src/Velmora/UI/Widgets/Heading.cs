namespace Velmora;

/// <summary>Marks a panel's title, which a notice never lands on.</summary>
public sealed class Heading : Component;
