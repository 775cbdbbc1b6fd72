namespace Brennick.Content;

/// <summary>How one kind of vehicle looks. Its name is the one in the vehicle table.</summary>
internal sealed class VehicleKind
{
    /// <param name="load">Where a gold carrier's coin lies, from the body's middle.</param>
    private VehicleKind(string name, int cells, Func<Livery, Shape> body, Vector3 load, params Color[] paints)
    {
        (Name, Cells) = (name, cells);
        Paintwork = [.. paints.Select(paint => new Model(() => body(new Livery(paint))))];
        Carrier = new Model(() => body(Livery.Golden) + VehicleParts.Coin().At(load));
        Powered = new Model(() => body(Livery.Powered) + VehicleParts.Boosters().At(z: (1 - cells) / 2f));
    }

    public static VehicleKind[] All { get; } =
    [
        new("Hatchback", 1, VehicleBodies.Hatchback, load: new(0, 0.33f, 0.33f), Paints.Coral, Paints.Blue, Paints.Teal)
        { Cabin = new(Width: 0.58f, Top: 0.52f, Length: 0.58f, Z: -0.1f) },
        new("Taxi", 1, VehicleBodies.Taxi, load: new(0, 0.32f, 0.36f), Paints.Navy)
        { Cabin = new(Width: 0.56f, Top: 0.5f, Length: 0.62f, Z: -0.05f) },
        new("Pickup", 1, VehicleBodies.Pickup, load: new(0, 0.47f, -0.31f), Paints.Lime)
        { Cabin = new(Width: 0.58f, Top: 0.58f, Length: 0.52f, Z: 0.08f) },
        new("Bus", 2, VehicleBodies.Bus, load: new(0, 0.66f, -0.56f), Paints.Sky)
        { Cabin = new(Width: 0.68f, Top: 0.6f, Length: 1.72f, Z: -0.04f) },
        new("Bulldozer", 1, VehicleBodies.Bulldozer, load: new(0, 0.37f, 0.25f), Paints.Orange)
        { Cabin = new(Width: 0.58f, Top: 0.6f, Length: 0.54f, Z: -0.16f) },
        new("FireTruck", 2, VehicleBodies.FireTruck, load: new(0, 0.6f, -0.42f), Paints.Scarlet)
        { Cabin = new(Width: 0.68f, Top: 0.58f, Length: 1.78f, Z: -0.01f) },
    ];

    public static VehicleKind BodyGuard { get; } = new("BodyGuard", 1, VehicleBodies.RoyalRam, load: default, Paints.Royal)
    { Cabin = new(Width: 0.58f, Top: 0.58f, Length: 0.52f, Z: -0.14f) };

    public string Name { get; }

    /// <summary>Its length. The front cell is the anchor.</summary>
    public int Cells { get; }

    public required CabinBox Cabin { get; init; }

    /// <summary>The ordinary looks, of which each vehicle wears one; the first is the icon's.</summary>
    public Model[] Paintwork { get; }

    public Model Carrier { get; }
    public Model Powered { get; }
    public IEnumerable<Model> Looks => [.. Paintwork, Carrier, Powered];

    /// <summary>What stands above the bonnet, for taps; Z is from the body's middle.</summary>
    public readonly record struct CabinBox(float Width, float Top, float Length, float Z);
}
