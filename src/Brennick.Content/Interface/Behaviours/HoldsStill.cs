namespace Brennick.Content;

/// <summary>Keeps a child of a panel centred on the screen while the panel slides in or out.</summary>
internal sealed class HoldsStill : Script
{
    protected override void OnLateUpdate() => Transform.LocalPosition = -Transform.Parent!.LocalPosition;
}
