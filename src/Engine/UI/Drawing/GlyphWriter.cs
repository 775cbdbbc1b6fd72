using SkiaSharp;

namespace Engine.UI;

/// <summary>Adds the glyphs of a fitted text to a mesh, a layer at a time, as atlas pictures on whole pixels.</summary>
internal readonly struct GlyphWriter(UiMesh mesh, TextBlock block, Rect area, Align alignment)
{
    /// <summary>Sizes, outlines and places along the line are rasterised in this many steps to a pixel.</summary>
    private const int Steps = 4;

    /// <param name="spread">How far the glyphs are fattened.</param>
    public void Write(Color color, float spread = 0, Vector2 offset = default, bool usesColorTags = false)
    {
        var (density, share) = (mesh.Density, alignment.Share);
        var top = area.Height - (area.Height - block.Height) * share.Y;
        foreach (var line in block.Lines)
        {
            var pen = new Vector2((area.Width - line.Width * block.FontSize) * share.X, top - line.Baseline * block.FontSize);
            var baseline = MathF.Round(pen.Y * density) + MathF.Round(offset.Y * density);
            foreach (ref readonly var glyph in block.Glyphs[line.Start..line.End])
            {
                var shift = glyph.Offset * block.FontSize;
                var origin = new Vector2((pen.X + shift.X + offset.X) * density, baseline + MathF.Round(shift.Y * density));
                if (!glyph.IsBlank)
                    Add(glyph, origin, spread * density, usesColorTags ? glyph.Color ?? color : color);
                pen.X += glyph.Advance * block.FontSize;
            }
        }
    }

    // In pixels from the lower left corner of the rectangle.
    private void Add(in Glyph glyph, Vector2 origin, float spread, Color color)
    {
        var x = MathF.Round(origin.X * Steps) / Steps;
        var size = glyph.Scale * block.FontSize * mesh.Density;
        var key = new AtlasKey(glyph.Font, glyph.Id, InSteps(size), InSteps(spread), InSteps(x - MathF.Floor(x)));
        if (!mesh.Atlas.TryFind(key, out var picture))
            picture = Rasterise(glyph.Font, key);

        var corner = new Vector2(MathF.Floor(x) + picture.Box.X, origin.Y - picture.Box.Max.Y);
        var min = area.Min + corner / mesh.Density;
        mesh.AddRect(Rect.Between(min, min + picture.Box.Size / mesh.Density), color, picture.Patch);
    }

    private AtlasPicture Rasterise(Font font, AtlasKey key)
    {
        var (size, spread, phase) = ((float)key.B / Steps, (float)key.C / Steps, (float)key.D / Steps);
        using var path = font.PathOf((ushort)key.A, size);
        path.Transform(SKMatrix.CreateTranslation(phase, 0));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

        // One clear pixel all round keeps the edges smooth when the text is scaled or turned.
        var (ink, margin) = (path.Bounds, new Vector2(spread + 1));
        var box = Rect.Between(
            Vector2.Round(new Vector2(ink.Left, ink.Top) - margin, MidpointRounding.ToNegativeInfinity),
            Vector2.Round(new Vector2(ink.Right, ink.Bottom) + margin, MidpointRounding.ToPositiveInfinity));
        return mesh.Atlas.Add(key, box, (path, paint, spread), static (canvas, job) =>
        {
            canvas.DrawPath(job.path, job.paint);
            (job.paint.IsStroke, job.paint.StrokeWidth) = (true, 2 * job.spread);
            if (job.spread > 0)
                canvas.DrawPath(job.path, job.paint);
        });
    }

    private static int InSteps(float pixels) => Scalar.Round(pixels * Steps);
}
