namespace Brennick.Content;

/// <summary>Keeps its object square to the world however the parent turns, so that a stronghold always faces the player.</summary>
internal sealed class FixedHeadingCom : Script
{
    // A cell is turned towards its road once, in the frame it is built in.
    protected override void OnStart() => Transform.Rotation = Quaternion.Identity;
}
