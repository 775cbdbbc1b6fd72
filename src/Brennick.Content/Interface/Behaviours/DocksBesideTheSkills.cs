namespace Brennick.Content;

/// <summary>
/// Takes a video offer off the board to a place of its own in the bottom left corner, beside the skill buttons, where it
/// hides no castle and no arrow; the vehicle that it powers up shows it by its own look. Offers open at the same time stand
/// side by side, oldest first. Add it after what places the widget.
/// </summary>
internal sealed class DocksBesideTheSkills : Script
{
    private const float Margin = 24;
    private const float Spacing = 16;

    /// <summary>What the offer shows, of which the lowest point sits on the margin.</summary>
    public UiRect Face { get; set; } = null!;

    protected override void OnLateUpdate()
    {
        if (Transform.Parent?.Get<UiRect>() is not { } layer)
            return;

        var slot = 0;
        foreach (var sibling in Transform.Parent.Children)
        {
            if (sibling == Transform)
                break;
            if (sibling.Owner.IsActive && sibling.Get<DocksBesideTheSkills>() is not null)
                slot++;
        }

        var (size, bottom) = (Face.Size, Face.Transform.LocalPosition.Y - Face.Size.Y / 2);
        var x = layer.Area.Min.X + Margin + size.X / 2 + slot * (size.X + Spacing);
        Transform.LocalPosition = new Vector3(x, layer.Area.Min.Y + Margin - bottom, 0);
    }
}
