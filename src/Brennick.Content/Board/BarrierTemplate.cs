using static Brennick.Content.ShapeKit;

namespace Brennick.Content;

/// <summary>The striped bar that slides along its z axis between the slots: thin to pass the vehicles, tall to show above them.</summary>
internal static class BarrierTemplate
{
    private const int Stripes = 5;
    private const float Length = 0.95f;

    private static readonly Model Trestle = new(() => Shape.Of(
        Striped(0.19f, 0.13f).At(y: 0.56f),
        Striped(0.07f, 0.14f).At(y: 0.26f),
        Box(0.07f, 0.56f, 0.08f).Shaded(Paints.Steel).At(z: -0.38f).Repeated(2, z: 0.76f),
        Dome(0.085f, 6).Bright().Painted(Paints.Orange, Paints.Lamplight).At(y: 0.69f, z: -0.38f).Repeated(2, z: 0.76f)));

    // The volume reaches below the ground, because steps are tested along the line between two cell centres.
    public static SceneObject Build() => new SceneObject("MovingBarrier")
        .With(new BoxVolume { Center = new(0, 0.3f, 0), Size = new(0.12f, 0.8f, Length), IsTrigger = true })
        .With(new MovingParkingBarrierCom { ease = Ease.InOutSine })
        .With(Trestle.Show("Trestle"), Shadows.Square(0.5f, Length + 0.2f));

    private static Shape Striped(float width, float height) => Shape.Of(
        from i in Enumerable.Range(0, Stripes)
        select Box(width, height, Length / Stripes).Painted(i % 2 == 0 ? Paints.Scarlet : Paints.Snow).At(z: Length * (i - Stripes / 2) / Stripes));
}
