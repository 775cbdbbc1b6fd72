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
        new("Hatchback", 1, VehicleBodies.Hatchback, load: new(0, 0.33f, 0.33f), Paints.Coral, Paints.Blue, Paints.Teal),
        new("Taxi", 1, VehicleBodies.Taxi, load: new(0, 0.32f, 0.36f), Paints.Navy),
        new("Pickup", 1, VehicleBodies.Pickup, load: new(0, 0.47f, -0.31f), Paints.Lime),
        new("Bus", 2, VehicleBodies.Bus, load: new(0, 0.66f, -0.56f), Paints.Sky),
        new("Bulldozer", 1, VehicleBodies.Bulldozer, load: new(0, 0.37f, 0.25f), Paints.Orange),
        new("FireTruck", 2, VehicleBodies.FireTruck, load: new(0, 0.6f, -0.42f), Paints.Scarlet),
    ];

    public static VehicleKind BodyGuard { get; } = new("BodyGuard", 1, VehicleBodies.RoyalRam, load: default, Paints.Royal);

    public string Name { get; }

    /// <summary>Its length. The front cell is the anchor.</summary>
    public int Cells { get; }

    /// <summary>The ordinary looks, of which each vehicle wears one; the first is the icon's.</summary>
    public Model[] Paintwork { get; }

    public Model Carrier { get; }
    public Model Powered { get; }
}
