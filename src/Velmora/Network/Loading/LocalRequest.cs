/*
 * Gathers the callbacks of callers who ask for the same path, so that LocalLoadHelper can answer
 * them all from a single load.
 */
namespace Velmora;

/// <summary>One queued local load, with everybody who waits for it.</summary>
public sealed class LocalRequest(
    string path, eAssetType type, Action<Transfer>? complete, Action<float>? progress, Action<string>? error)
{
    public string Path => path;
    public eAssetType Type => type;
    public Callbacks<Transfer> Cb { get; } = new(complete);
    public Callbacks<float> ProgressCb { get; } = new(progress);
    public Callbacks<string> ErrorCb { get; } = new(error);

    /// <summary>
    /// Takes no type, because a caller who joins gets the first caller's.
    /// </summary>
    public void Add(Action<Transfer>? complete, Action<float>? progress, Action<string>? error)
    {
        Cb.Add(complete);
        ProgressCb.Add(progress);
        ErrorCb.Add(error);
    }
}
