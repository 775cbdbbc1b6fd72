namespace Engine.Scenes;

/// <summary>The world's table of layer names. Content defines its own after the two that always exist.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int Count = 32;

    private static List<string> Names => World.State<Table>().Names;

    /// <summary>The index of a layer, or -1 for a name never defined.</summary>
    public static int IndexOf(string name) => Names.IndexOf(name);

    /// <summary>The index of a layer, which is added when it is new.</summary>
    public static int Define(string name)
    {
        if (IndexOf(name) is >= 0 and var index)
            return index;
        if (Names.Count == Count)
            throw new InvalidOperationException($"There is no room for the layer \"{name}\".");

        Names.Add(name);
        return Names.Count - 1;
    }

    private sealed class Table
    {
        public readonly List<string> Names = ["Default", "UI"];
    }
}

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerSet(int Bits)
{
    public static LayerSet All => new(~0);

    /// <summary>Empty for the index -1 of an unknown layer.</summary>
    public static LayerSet Of(int layer) => new(layer < 0 ? 0 : 1 << layer);

    public static LayerSet Of(string name) => Of(Layers.IndexOf(name));

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
