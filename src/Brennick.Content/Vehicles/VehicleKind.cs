namespace Brennick.Content;

/// <summary>How one kind of vehicle looks. Its name is the one in the vehicle table.</summary>
internal sealed class VehicleKind
{
    private VehicleKind(string name, int cells, Func<Livery, Shape> body, RoofArrow? arrow, params Color[] paints)
    {
        (Name, Cells, Arrow) = (name, cells, arrow);
        Paintwork = [.. paints.Select(paint => new Model(() => Dressed(new Livery(paint))))];
        Carrier = new Model(() => Dressed(Livery.Golden));
        Powered = new Model(() => Dressed(Livery.Powered) + VehicleParts.Boosters().At(z: (1 - cells) / 2f));
        Coin = new Model(() => VehicleParts.Coin(arrow?.CoinRadius ?? 0));

        Shape Dressed(Livery livery) =>
            arrow is { } roof ? body(livery) + VehicleParts.Arrow(livery, roof.Length, roof.Width).At(y: roof.Y, z: roof.Z) : body(livery);
    }

    public static VehicleKind[] All { get; } =
    [
        new("Hatchback", 1, VehicleBodies.Hatchback, new(0.46f, 0.44f, Y: 0.52f, Z: -0.115f), Paints.Coral, Paints.Blue, Paints.Teal)
        { Cabin = new(Width: 0.58f, Top: 0.52f, Length: 0.58f, Z: -0.1f) },
        new("Taxi", 1, VehicleBodies.Taxi, new(0.43f, 0.44f, Y: 0.5f, Z: 0.005f), Paints.Navy)
        { Cabin = new(Width: 0.56f, Top: 0.5f, Length: 0.62f, Z: -0.05f) },
        new("Pickup", 1, VehicleBodies.Pickup, new(0.42f, 0.44f, Y: 0.58f, Z: 0.07f), Paints.Lime)
        { Cabin = new(Width: 0.58f, Top: 0.58f, Length: 0.52f, Z: 0.08f) },
        new("Bus", 2, VehicleBodies.Bus, new(0.86f, 0.5f, Y: 0.6f, Z: 0.24f), Paints.Sky)
        { Cabin = new(Width: 0.68f, Top: 0.6f, Length: 1.72f, Z: -0.04f) },
        new("Bulldozer", 1, VehicleBodies.Bulldozer, new(0.43f, 0.44f, Y: 0.6f, Z: -0.16f), Paints.Orange)
        { Cabin = new(Width: 0.58f, Top: 0.6f, Length: 0.54f, Z: -0.16f) },
        new("FireTruck", 2, VehicleBodies.FireTruck, new(0.54f, 0.5f, Y: 0.6f, Z: 0.53f), Paints.Scarlet)
        { Cabin = new(Width: 0.68f, Top: 0.58f, Length: 1.78f, Z: -0.01f) },
    ];

    public static VehicleKind BodyGuard { get; } = new("BodyGuard", 1, VehicleBodies.RoyalRam, arrow: null, Paints.Royal)
    { Cabin = new(Width: 0.58f, Top: 0.58f, Length: 0.52f, Z: -0.14f) };

    public string Name { get; }

    /// <summary>Its length. The front cell is the anchor.</summary>
    public int Cells { get; }

    public required CabinBox Cabin { get; init; }

    /// <summary>The ordinary looks, of which each vehicle wears one; the first is the icon's.</summary>
    public Model[] Paintwork { get; }

    public Model Carrier { get; }
    public Model Powered { get; }

    /// <summary>What a gold carrier carries: a coin laid on its roof under the arrow, which it must never hide.</summary>
    public Model Coin { get; }

    public IEnumerable<Model> Looks => [.. Paintwork, Carrier, Powered, Coin];

    /// <summary>Where on the roof the arrow lies, which nothing drawn over the board may cover. None has no arrow.</summary>
    public RoofArrow? Arrow { get; }

    /// <summary>Length and Width lie along and across the vehicle; Y and Z are from the body's middle.</summary>
    public readonly record struct RoofArrow(float Length, float Width, float Y, float Z)
    {
        /// <summary>The widest coin that the roof round the arrow holds.</summary>
        public float CoinRadius => Width / 2 + 0.02f;
    }

    /// <summary>What stands above the bonnet, for taps; Z is from the body's middle.</summary>
    public readonly record struct CabinBox(float Width, float Top, float Length, float Z);
}
