using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>The striped bar that slides along its z axis: thin to pass between the vehicles, tall to show above them.</summary>
internal static class BarrierTemplate
{
    private const int Stripes = 7;
    private const float Length = 0.95f;

    private static readonly Color Hazard = Color.Hex(0xFFEE33);

    private static readonly Model Trestle = new(() => Shape.Of(
        Striped(0.25f, 0.14f).At(y: 0.62f),
        Striped(0.07f, 0.14f).At(y: 0.26f),
        Box(0.07f, 0.62f, 0.08f).Shaded(Paints.Steel).At(z: -0.41f).Repeated(2, z: 0.82f),
        Dome(0.075f, 6).Bright().Painted(Paints.Scarlet, Paints.Coral).At(y: 0.76f, z: -0.41f).Repeated(2, z: 0.82f)));

    // The volume reaches below the ground, because steps are tested along the line between two cell centres.
    public static SceneObject Build() => new SceneObject("MovingBarrier")
        .With(new BoxVolume { Center = new(0, 0.3f, 0), Size = new(0.12f, 0.8f, Length), IsTrigger = true })
        .With(new MovingParkingBarrierCom { ease = Ease.InOutSine })
        .With(Trestle.Show("Trestle"), Shadows.Square(0.5f, Length + 0.2f));

    private static Shape Striped(float width, float height) => Shape.Of(
        from i in Enumerable.Range(0, Stripes)
        select Box(width, height, Length / Stripes).Painted(i % 2 == 0 ? Paints.Ink : Hazard)
            .At(z: Length * (i - Stripes / 2) / Stripes));
}
