using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The device's copies of the engine's data: made on first use, and freed once they have long gone unused.</summary>
internal sealed class Mirrors<TData, TMirror>(Func<TData, TMirror> create) where TData : class where TMirror : class, IDisposable
{
    private const int FramesKept = 180;

    private readonly Dictionary<TData, (TMirror Mirror, long LastUse)> _mirrors = [];
    private long _frame;

    public TMirror Of(TData data)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_mirrors, data, out _);
        entry.LastUse = _frame;
        return entry.Mirror ??= create(data);
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (data, (mirror, lastUse)) in _mirrors)
        {
            if (_frame - lastUse > FramesKept && _mirrors.Remove(data))
                mirror.Dispose();
        }
    }
}
