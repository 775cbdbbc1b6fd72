/*
 * Tells how each kind of resource request gets its result from its transfer: a path, a text or a
 * decoded object. BaseRequest<T> reads Result when SendFinish is called, so it is not touched for
 * a request that fails. Each class relies on WebManager to pair it with a receiver that yields its
 * type.
 */
namespace Velmora;

public sealed class FileRequest(string url, Action<string>? finish, Action<float>? progress, Action<int, string>? error)
    : BaseRequest<string>(url, finish, progress, error)
{
    /// <summary>
    /// The cast holds because DownloadWebFile begins a FileRequest with a WebloadHandler; the
    /// result is the path of the saved file, not its content.
    /// </summary>
    protected override string Result => ((WebloadHandler)Request.Receiver).CompleteFilePath;
}

public sealed class TextRequest(string url, Action<string>? finish, Action<float>? progress, Action<int, string>? error)
    : BaseRequest<string>(url, finish, progress, error)
{
    protected override string Result => Request.Text;
}

public sealed class TextureRequest(string url, Action<Texture>? finish, Action<float>? progress, Action<int, string>? error)
    : BaseRequest<Texture>(url, finish, progress, error)
{
    protected override Texture Result => Request.Decoded<Texture>();
}

public sealed class AudioRequest(string url, Action<SoundClip>? finish, Action<float>? progress, Action<int, string>? error)
    : BaseRequest<SoundClip>(url, finish, progress, error)
{
    protected override SoundClip Result => Request.Decoded<SoundClip>();
}

public sealed class AssetBundleRequest(
    string url, Action<ResourceBundle>? finish, Action<float>? progress, Action<int, string>? error)
    : BaseRequest<ResourceBundle>(url, finish, progress, error)
{
    protected override ResourceBundle Result => Request.Decoded<ResourceBundle>();
}
