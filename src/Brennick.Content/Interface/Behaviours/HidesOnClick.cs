namespace Brennick.Content;

/// <summary>Has the button on its object put away a part of the layout that its panel only ever shows.</summary>
internal sealed class HidesOnClick : Component
{
    public SceneObject Target { get; set; } = null!;

    protected override void OnCreated() => Owner.Require<Button>().Clicked += () => Target.SetActive(false);
}
