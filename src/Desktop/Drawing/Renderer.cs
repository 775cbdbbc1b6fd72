using System.Runtime.InteropServices;
using Engine.Maths;

namespace Desktop;

/// <summary>Carries out draw lists on the graphics device.</summary>
internal sealed class Renderer(Gpu.GraphicsDevice device, Gl gl)
{
    private const Gpu.ClearOptions ColorAndDepth = Gpu.ClearOptions.Target | Gpu.ClearOptions.DepthBuffer;

    private static readonly Vector2 Overlap = new(DrawList.StillMargin);

    private readonly Mirrors<Geometry, GeometryMirror> _geometries = new(_ => new GeometryMirror(device));
    private readonly Mirrors<Texture, TextureMirror> _textures = new(texture => new TextureMirror(device, texture));
    private readonly Margins _margins = new();
    private readonly SceneBuffer _sceneBuffer = new(device);
    private readonly SampleBuffer _frame = new(gl), _still = new(gl);

    // Light is already in the vertex colours, which leaves the two simplest shaders there are: with a texture and without.
    private readonly Gpu.BasicEffect _effect = new(device) { VertexColorEnabled = true };

    private readonly Gpu.RasterizerState _frontFaces = Scissored(Gpu.CullMode.CullCounterClockwiseFace);
    private readonly Gpu.RasterizerState _bothFaces = Scissored(Gpu.CullMode.None);
    private readonly Gpu.BlendState _adding =
        new() { ColorDestinationBlend = Gpu.Blend.One, AlphaDestinationBlend = Gpu.Blend.One };

    private readonly Gpu.DepthStencilState _anyDepth = new() { DepthBufferFunction = Gpu.CompareFunction.Always };
    private readonly Gpu.VertexPositionColor[] _cover = new Gpu.VertexPositionColor[3];
    private (GameArea Area, Color Background) _stillSetting;
    private Rect? _stillToMend;
    private bool _isUnfinished, _isFrameTheStill;

    private Xna.Rectangle Window => device.PresentationParameters.Bounds;

    /// <summary>
    /// Every picture that the world describes must come here, as each tells only how it differs from the last. The device
    /// draws it meanwhile; <see cref="Finish"/> puts it in the window.
    /// </summary>
    public void Render(DrawList picture, GameArea area)
    {
        Finish();
        var calls = CollectionsMarshal.AsSpan(picture.Calls);
        var drawn = picture.SceneScale != Vector2.One ? BeginWithScaledScene(picture, area)
            : picture.StillChange is { } change ? BeginWithStill(picture, change, area)
            : BeginEmpty(picture);
        _isFrameTheStill = false;
        Draw(calls[drawn..], area);

        var margins = _margins.Around(area, Window.Width, Window.Height);
        Draw(CollectionsMarshal.AsSpan(margins), new GameArea(0, 0, Window.Width, Window.Height));
        _geometries.EndFrame();
        _textures.EndFrame();

        // Without a graphics card the driver's threads draw only what has been flushed, and until then the caller could
        // be preparing the next frame.
        gl.Flush();
        _isUnfinished = true;
        if (_stillToMend is { } part)
            MendStill(picture, part, area);
    }

    /// <summary>Waits for the last rendered picture, and puts it in the window's back buffer to be shown.</summary>
    public void Finish()
    {
        if (!_isUnfinished)
            return;

        _frame.CopyToWindow();
        _isUnfinished = false;
    }

    /// <summary>
    /// Begins the next frame as a copy of the picture that stands still, as most frames begin, once this one has been put in
    /// the window. Done while the world waits for its next step, the copy is not part of the time between a step and the
    /// frame that shows it; a frame that begins otherwise only draws over it.
    /// </summary>
    public void PrepareNext()
    {
        if (_isUnfinished || _isFrameTheStill || !_still.IsMade)
            return;

        _still.CopyTo(_frame);
        _isFrameTheStill = true;
    }

    /// <summary>What was last rendered, for as long as it has not been shown.</summary>
    public void SavePicture(string path)
    {
        Finish();
        var pixels = new Xna.Color[Window.Width * Window.Height];
        device.GetBackBufferData(pixels);
        using var picture = new Gpu.Texture2D(device, Window.Width, Window.Height);
        picture.SetData(Array.ConvertAll(pixels, pixel => pixel with { A = byte.MaxValue }));
        using var file = File.Create(path);
        picture.SaveAsPng(file, picture.Width, picture.Height);
    }

    private static Gpu.RasterizerState Scissored(Gpu.CullMode culling) => new() { CullMode = culling, ScissorTestEnable = true };

    private static Xna.Rectangle ToWindow(Rect clip, GameArea area)
    {
        var (corner, opposite) = (Vector2.Round(area.ToWindow(clip.Min)), Vector2.Round(area.ToWindow(clip.Max)));
        return new Xna.Rectangle((int)corner.X, (int)opposite.Y, (int)(opposite.X - corner.X), (int)(corner.Y - opposite.Y));
    }

    // Each way to begin a frame answers how many of the calls it has drawn.
    private int BeginEmpty(DrawList picture)
    {
        _sceneBuffer.Release();
        _still.Release();
        _frame.Begin(Window.Size);
        Clear(ColorAndDepth, picture.Background);
        return 0;
    }

    // Most of a board stands still, and without a graphics card a copy of its samples costs far less than its triangles.
    private int BeginWithStill(DrawList picture, Rect change, GameArea area)
    {
        _sceneBuffer.Release();
        var isKept = _still.Begin(Window.Size) && _stillSetting == (area, picture.Background);
        _stillSetting = (area, picture.Background);
        if (isKept && _isFrameTheStill)
        {
            // The frame is mended as the still picture will be once the frame is on its way: nothing waits for a copy.
            _frame.Begin(Window.Size);
            if (!change.IsEmpty)
            {
                Mend(picture, change, area);
                _stillToMend = change;
            }
            return 1;
        }

        if (!isKept)
        {
            Clear(ColorAndDepth, picture.Background);
            Draw([picture.Calls[0]], area);
        }
        else if (!change.IsEmpty)
            Mend(picture, change, area);
        _still.CopyTo(_frame);
        return 1;
    }

    private void MendStill(DrawList picture, Rect change, GameArea area)
    {
        _still.Begin(Window.Size);
        Mend(picture, change, area);
        gl.Flush();
        _stillToMend = null;
    }

    // Draws again what stands still within the change, where something has joined it or left it.
    private void Mend(DrawList picture, Rect change, GameArea area)
    {
        ClearWithin(change, area, picture.Background);

        // Scissors may let a few samples through beyond their edge, and drawing a still thing twice changes nothing.
        var clip = Rect.Between(change.Min - Overlap, change.Max + Overlap);
        foreach (var (first, count) in picture.StillRedraws)
            Draw([picture.Calls[0] with { Clip = clip, FirstIndex = first, IndexCount = count }], area);
    }

    private int BeginWithScaledScene(DrawList picture, GameArea area)
    {
        _still.Release();
        var smallArea = _sceneBuffer.Begin(area, picture.SceneScale);
        Clear(ColorAndDepth, picture.Background);
        Draw(CollectionsMarshal.AsSpan(picture.Calls)[..picture.SceneCallCount], smallArea);
        _sceneBuffer.StretchOver(area, _frame);
        return picture.SceneCallCount;
    }

    // The device only clears everything, so this is one triangle over the whole view, at the far plane.
    private void ClearWithin(Rect part, GameArea area, Color color)
    {
        var paint = new Xna.Color((Xna.Vector4)color.WithAlpha(1).ToVector());
        (_cover[0], _cover[1], _cover[2]) = (new(new(-1, -1, 1), paint), new(new(-1, 3, 1), paint), new(new(3, -1, 1), paint));
        device.Viewport = new Gpu.Viewport(area.Left, area.Top, area.Width, area.Height);
        device.ScissorRectangle = ToWindow(part, area);
        (device.RasterizerState, device.BlendState, device.DepthStencilState) = (_bothFaces, Gpu.BlendState.Opaque, _anyDepth);
        SetShader(Matrix4x4.Identity, texture: null);
        device.DrawUserPrimitives(Gpu.PrimitiveType.TriangleList, _cover, vertexOffset: 0, primitiveCount: 1);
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
            SetShader(call.ToClip, call.Texture);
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

    private void SetShader(in Matrix4x4 toClip, Texture? texture)
    {
        _effect.Projection = toClip;
        _effect.TextureEnabled = texture is not null;
        if (texture is not null)
        {
            _effect.Texture = _textures.Of(texture).Refreshed();
            device.SamplerStates[0] = texture.Repeats ? Gpu.SamplerState.LinearWrap : Gpu.SamplerState.LinearClamp;
        }
        _effect.CurrentTechnique.Passes[0].Apply();
    }
}
