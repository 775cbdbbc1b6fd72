namespace Brennick.Content;

/// <summary>The screens' pictures of what stands on the board, painted from the models when first asked for.</summary>
public static class ModelIcons
{
    /// <summary>The king on his castle, as a texture path.</summary>
    public const string Castle = "Icon/Kings/ic_Castle";

    internal static void Install(ResourceLibrary resources)
    {
        foreach (var kind in VehicleKind.All)
            Add($"Icon/Vehicles/ic_{kind.Name}", () => Portrait.Of(kind.Paintwork[0].Shape, round: -42, above: 30));
        foreach (var kind in EnemyKind.All)
            Add($"Icon/Enemies/{kind.Name}", () => Portrait.Of(Shape.ShownBy(EnemyTemplates.Monster(kind)), round: -14, above: 24));
        Add(Castle, () => Portrait.Of(Shape.ShownBy(NodeTemplates.Castle()), round: -14, above: 24));

        void Add(string path, Func<Sprite> paint) => resources.Add($"Texture/{path}", paint);
    }
}
