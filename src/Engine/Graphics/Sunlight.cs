namespace Engine.Graphics;

/// <summary>The scene's one light: it shines along its object's +z, with a fill from the sky above and the ground below.</summary>
public sealed class Sunlight : Component
{
    public Color Color { get; set; } = new(0.5f, 0.47f, 0.4f);
    public Color SkyFill { get; set; } = new(0.58f, 0.61f, 0.68f);
    public Color GroundFill { get; set; } = new(0.42f, 0.42f, 0.46f);

    internal static LiveList<Sunlight> Shining => World.State<Lit>().Value;

    private protected override void OnRunningChanged() => Shining.Set(this, IsRunning);

    private sealed class Lit : WorldSlot<LiveList<Sunlight>>;
}
