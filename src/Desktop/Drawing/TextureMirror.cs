namespace Desktop;

/// <summary>A <see cref="Texture"/> on the device.</summary>
internal sealed class TextureMirror : IDisposable
{
    private readonly Texture _texture;
    private readonly Gpu.Texture2D _copy;

    public TextureMirror(Gpu.GraphicsDevice device, Texture texture)
    {
        _texture = texture;
        _copy = new Gpu.Texture2D(device, texture.Width, texture.Height);
        texture.TakeChanges();
        UploadRows(0, texture.Height);
    }

    /// <summary>The device's copy, with everything that has been written since it was last asked for.</summary>
    public Gpu.Texture2D Refreshed()
    {
        if (_texture.TakeChanges() is { IsEmpty: false } changed)
            UploadRows(Math.Max((int)changed.Y, 0), Math.Min((int)MathF.Ceiling(changed.Max.Y), _texture.Height));
        return _copy;
    }

    public void Dispose() => _copy.Dispose();

    // Whole rows lie together in memory, and so need no copy of their own.
    private void UploadRows(int first, int end)
    {
        var rows = new Xna.Rectangle(0, first, _texture.Width, end - first);
        _copy.SetData(level: 0, rows, _texture.Pixels, first * rows.Width, rows.Width * rows.Height);
    }
}
