namespace Desktop;

/// <summary>
/// The smaller picture that the scene is drawn to while the render scale is below 1. It holds no memory otherwise.
/// </summary>
internal sealed class SceneBuffer(Gpu.GraphicsDevice device)
{
    private Gpu.RenderTarget2D? _picture;
    private Gpu.SpriteBatch? _stretcher;

    /// <summary>Sends the device's drawing here, and answers the area to draw in.</summary>
    public GameArea Begin(GameArea area, Vector2 scale)
    {
        var size = Vector2.Max(Vector2.Round(new Vector2(area.Width, area.Height) * scale), Vector2.One);
        var (width, height) = ((int)size.X, (int)size.Y);
        if (_picture?.Width != width || _picture.Height != height)
        {
            Release();
            _picture = new Gpu.RenderTarget2D(
                device, width, height, mipMap: false, Gpu.SurfaceFormat.Color, Gpu.DepthFormat.Depth24,
                SampleBuffer.SamplesPerPixel, Gpu.RenderTargetUsage.PreserveContents);
        }

        device.SetRenderTarget(_picture);
        return new GameArea(0, 0, width, height);
    }

    /// <summary>Goes on in <paramref name="frame"/>, and covers its game area with what was drawn.</summary>
    public void StretchOver(GameArea area, SampleBuffer frame)
    {
        device.SetRenderTarget(null);
        frame.Begin(device.PresentationParameters.Bounds.Size);
        _stretcher ??= new Gpu.SpriteBatch(device);
        _stretcher.Begin(blendState: Gpu.BlendState.Opaque);
        _stretcher.Draw(_picture, new Xna.Rectangle(area.Left, area.Top, area.Width, area.Height), Xna.Color.White);
        _stretcher.End();
    }

    public void Release()
    {
        _picture?.Dispose();
        _picture = null;
    }
}
