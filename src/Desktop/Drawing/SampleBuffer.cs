namespace Desktop;

/// <summary>
/// An anti-aliased picture with its depths, as large as the window. Unlike the window's own samples and those of MonoGame's
/// targets, these can be copied as they are.
/// </summary>
internal sealed class SampleBuffer(Gl gl)
{
    public const int SamplesPerPixel = 4;

    private Xna.Point _size;
    private int _framebuffer, _colors, _depths;

    /// <summary>Sends the device's drawing here. Answers false when the picture is lost, as at a change of size.</summary>
    public bool Begin(Xna.Point size)
    {
        if (size == _size)
        {
            gl.DrawTo(_framebuffer);
            return true;
        }

        Release();
        (_size, _framebuffer) = (size, gl.CreateFramebuffer());
        _colors = gl.AddPlane(Gl.Planes.Color, size.X, size.Y, SamplesPerPixel);
        _depths = gl.AddPlane(Gl.Planes.Depth, size.X, size.Y, SamplesPerPixel);
        return false;
    }

    /// <summary>Whether it holds a picture: from the first <see cref="Begin"/> until <see cref="Release"/>.</summary>
    public bool IsMade => _size != default;

    /// <summary>Drawing goes on in <paramref name="target"/>, on top of this picture.</summary>
    public void CopyTo(SampleBuffer target)
    {
        target.Begin(_size);
        gl.Copy(Gl.Planes.Color | Gl.Planes.Depth, _framebuffer, target._framebuffer, _size.X, _size.Y);
    }

    public void CopyToWindow() => gl.Copy(Gl.Planes.Color, _framebuffer, Gl.Window, _size.X, _size.Y);

    public void Release()
    {
        if (_size == default)
            return;

        gl.DeleteFramebuffer(_framebuffer);
        gl.DeletePlane(_colors);
        gl.DeletePlane(_depths);
        _size = default;
    }
}
