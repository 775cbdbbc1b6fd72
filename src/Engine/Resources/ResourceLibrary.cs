namespace Engine.Resources;

/// <summary>
/// What a world can load by path, such as "UI/WinPanel" or "Audio/click": recipes that content registers, and the files
/// of the asset folder without their extensions. Each is made on first use and then kept.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Func<object>> _recipes = [];
    private readonly Dictionary<string, object> _made = [];

    internal ResourceLibrary() { }

    internal ResourceLibrary(string assetFolder)
    {
        if (!Directory.Exists(assetFolder))
            return;

        foreach (var file in Directory.EnumerateFiles(assetFolder, "*", SearchOption.AllDirectories))
            AddFile(Path.GetRelativePath(assetFolder, file), () => File.ReadAllBytes(file));
    }

    /// <summary>Registers a template or an asset, in place of whatever the path named before.</summary>
    public void Add(string path, Func<object> recipe)
    {
        _recipes[path] = recipe;
        _made.Remove(path);
    }

    /// <summary>Null when the path names nothing, or something of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!_made.TryGetValue(path, out var resource) && _recipes.TryGetValue(path, out var recipe))
            _made[path] = resource = recipe();
        return resource as T;
    }

    /// <summary>For a resource whose absence is a mistake in the content.</summary>
    public T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at \"{path}\".");

    /// <summary>Everything of one type in a folder and below it, in the order of the paths.</summary>
    public List<T> LoadAll<T>(string folder) where T : class =>
    [
        .. _recipes.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).Select(Load<T>).OfType<T>(),
    ];

    internal void AddFile(string file, Func<byte[]> read)
    {
        if (RecipeFor(file, read) is { } recipe)
            Add(Path.ChangeExtension(file, null).Replace('\\', '/'), recipe);
    }

    private static Func<object>? RecipeFor(string file, Func<byte[]> read) => Path.GetExtension(file) switch
    {
        ".xml" or ".txt" or ".tsv" or ".json" => () => new PlainText(PlainText.Decode(read())) { Name = NameOf(file) },
        ".svg" => () => Sprite.FromSvg(PlainText.Decode(read()), NameOf(file)),
        ".png" or ".jpg" => () => ImageFile.Decode(read(), NameOf(file)),
        ".wav" => () => SoundClip.FromWav(read(), NameOf(file)),
        _ => null,
    };

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);
}
