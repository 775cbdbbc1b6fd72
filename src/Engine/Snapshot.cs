using System.Buffers;

namespace Engine;

/// <summary>A borrowed copy of a list, for walking it while callbacks change it.</summary>
public readonly ref struct Snapshot<T>
{
    private readonly T[] _buffer;

    private Snapshot(ReadOnlySpan<T> items)
    {
        _buffer = ArrayPool<T>.Shared.Rent(items.Length);
        items.CopyTo(_buffer);
        Items = _buffer.AsSpan(0, items.Length);
    }

    public Span<T> Items { get; }

    public static Snapshot<T> Of(ReadOnlySpan<T> items) => new(items);

    public void Dispose()
    {
        Items.Clear();
        ArrayPool<T>.Shared.Return(_buffer);
    }
}
