using System.Runtime.InteropServices;
using Engine.Maths;

namespace Desktop;

/// <summary>Carries out draw lists on the graphics device.</summary>
internal sealed class Renderer(Gpu.GraphicsDevice device)
{
    private const Gpu.ClearOptions ColorAndDepth = Gpu.ClearOptions.Target | Gpu.ClearOptions.DepthBuffer;

    private readonly Mirrors<Geometry, GeometryMirror> _geometries = new(_ => new GeometryMirror(device));
    private readonly Mirrors<Texture, TextureMirror> _textures = new(texture => new TextureMirror(device, texture));
    private readonly Margins _margins = new();
    private readonly SceneBuffer _sceneBuffer = new(device);

    // Light is already in the vertex colours, which leaves the two simplest shaders there are: with a texture and without.
    private readonly Gpu.BasicEffect _effect = new(device) { VertexColorEnabled = true };

    private readonly Gpu.RasterizerState _frontFaces = Scissored(Gpu.CullMode.CullCounterClockwiseFace);
    private readonly Gpu.RasterizerState _bothFaces = Scissored(Gpu.CullMode.None);
    private readonly Gpu.BlendState _adding =
        new() { ColorDestinationBlend = Gpu.Blend.One, AlphaDestinationBlend = Gpu.Blend.One };

    private Xna.Rectangle Window => device.PresentationParameters.Bounds;

    /// <param name="target">What the device is drawing to, when that is not the window.</param>
    public void Render(DrawList picture, GameArea area, Gpu.RenderTarget2D? target = null)
    {
        var calls = CollectionsMarshal.AsSpan(picture.Calls);
        if (picture.SceneScale == Vector2.One)
        {
            _sceneBuffer.Release();
            Clear(ColorAndDepth, picture.Background);
            Draw(calls, area);
        }
        else
        {
            var smallArea = _sceneBuffer.Begin(area, picture.SceneScale);
            Clear(ColorAndDepth, picture.Background);
            Draw(calls[..picture.SceneCallCount], smallArea);
            _sceneBuffer.StretchOver(area, target);
            Draw(calls[picture.SceneCallCount..], area);
        }

        var margins = _margins.Around(area, Window.Width, Window.Height);
        Draw(CollectionsMarshal.AsSpan(margins), new GameArea(0, 0, Window.Width, Window.Height));
        _geometries.EndFrame();
        _textures.EndFrame();
    }

    // Rendered anew off screen, since software drivers read back only one of the window's samples for each pixel.
    public void SavePicture(DrawList picture, GameArea area, string path)
    {
        var window = device.PresentationParameters;
        using var target = new Gpu.RenderTarget2D(
            device, Window.Width, Window.Height, mipMap: false, Gpu.SurfaceFormat.Color, window.DepthStencilFormat,
            window.MultiSampleCount, Gpu.RenderTargetUsage.PreserveContents);
        device.SetRenderTarget(target);
        Render(picture, area, target);
        device.SetRenderTarget(null);

        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);

        // Coming back to the window has cleared it.
        Render(picture, area);
    }

    private static Gpu.RasterizerState Scissored(Gpu.CullMode culling) => new() { CullMode = culling, ScissorTestEnable = true };

    private static Xna.Rectangle ToWindow(Rect clip, GameArea area)
    {
        var (corner, opposite) = (Vector2.Round(area.ToWindow(clip.Min)), Vector2.Round(area.ToWindow(clip.Max)));
        return new Xna.Rectangle((int)corner.X, (int)opposite.Y, (int)(opposite.X - corner.X), (int)(corner.Y - opposite.Y));
    }

    // Only a clear without scissors is a plain fill of memory; any other is drawn.
    private void Clear(Gpu.ClearOptions what, Color color)
    {
        device.RasterizerState = Gpu.RasterizerState.CullNone;
        device.Clear(what, (Xna.Vector4)color.WithAlpha(1).ToVector(), depth: 1, stencil: 0);
    }

    private void Draw(ReadOnlySpan<DrawCall> calls, GameArea area)
    {
        var screen = new Rect(0, 0, area.Width, area.Height);
        device.Viewport = new Gpu.Viewport(area.Left, area.Top, area.Width, area.Height);
        foreach (var call in calls)
        {
            if (call.ClearsDepth)
                Clear(Gpu.ClearOptions.DepthBuffer, Color.Black);

            var clip = call.Clip?.Intersect(screen) ?? screen;
            if (clip.IsEmpty || call.IndexCount == 0)
                continue;

            device.ScissorRectangle = ToWindow(clip, area);
            SetStates(call);
            SetShader(call);
            _geometries.Of(call.Geometry).Bind(call.Geometry);
            device.DrawIndexedPrimitives(Gpu.PrimitiveType.TriangleList, baseVertex: 0, call.FirstIndex, call.IndexCount / 3);
        }
    }

    private void SetStates(in DrawCall call)
    {
        device.RasterizerState = call.CullsBackFaces ? _frontFaces : _bothFaces;
        device.BlendState = call.Blend switch
        {
            Blend.Opaque => Gpu.BlendState.Opaque,
            Blend.Alpha => Gpu.BlendState.AlphaBlend,
            _ => _adding,
        };
        device.DepthStencilState = call.Depth switch
        {
            DepthMode.TestAndWrite => Gpu.DepthStencilState.Default,
            DepthMode.Test => Gpu.DepthStencilState.DepthRead,
            _ => Gpu.DepthStencilState.None,
        };
    }

    private void SetShader(in DrawCall call)
    {
        _effect.Projection = call.ToClip;
        _effect.TextureEnabled = call.Texture is not null;
        if (call.Texture is { } texture)
        {
            _effect.Texture = _textures.Of(texture).Refreshed();
            device.SamplerStates[0] = texture.Repeats ? Gpu.SamplerState.LinearWrap : Gpu.SamplerState.LinearClamp;
        }
        _effect.CurrentTechnique.Passes[0].Apply();
    }
}
