namespace Brennick.Content;

/// <summary>Fades everything on its object along with a graphic that a panel fades.</summary>
internal sealed class FadesWith : Script
{
    private UiGroup _group = null!;

    public UiGraphic Leader { get; set; } = null!;

    protected override void OnCreated() => _group = Owner.Add(new UiGroup { Alpha = 0 });

    protected override void OnLateUpdate() => _group.Alpha = Leader.Alpha;
}
