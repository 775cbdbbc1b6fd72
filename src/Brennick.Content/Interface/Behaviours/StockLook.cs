namespace Brennick.Content;

/// <summary>
/// Where a panel of the framework and one of the game share a name, they share a layout too. It is authored for the
/// game's, and changes over when its object turns out to be named after the framework's.
/// </summary>
internal sealed class StockLook : Script
{
    public SceneObject[] GameParts { get; set; } = [];
    public SceneObject[] StockParts { get; set; } = [];

    protected override void OnStart()
    {
        var isStock = Name.StartsWith(nameof(Velmora) + ".", StringComparison.Ordinal);
        foreach (var part in GameParts)
            part.SetActive(!isStock);
        foreach (var part in StockParts)
            part.SetActive(isStock);
    }
}
