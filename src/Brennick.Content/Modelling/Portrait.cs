using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Brennick.Content;

/// <summary>Paints a shape as an outlined picture, so that an icon can never drift from its model.</summary>
internal sealed class Portrait
{
    private const float Size = 256;
    private const float Outline = 7;
    private const int Oversampling = 2;
    private const int MostPixels = 1024;

    private static readonly Vector3 TowardsLight = Vector3.Normalize(new(-0.45f, 0.7f, -0.55f));

    /// <summary>Those that face the viewer, lit, with x and y in the picture's units from its top left and z as depth.</summary>
    private readonly Face[] _faces;

    private Portrait(Shape posed)
    {
        var bounds = posed.ToMesh().Bounds;
        var scale = (Size - 3 * Outline) / Math.Max(bounds.Size.X, bounds.Size.Y);
        _faces = [.. posed.Faces.Where(face => face.Normal.Z < 0).Select(face => face.Each(corner => corner with
        {
            Position = (corner.Position - bounds.Center) * new Vector3(scale, -scale, 1) + new Vector3(Size / 2, Size / 2, 0),
            Color = corner.Color.Deeper(0.5f * Scalar.Unmix(0.65f, -0.6f, Vector3.Dot(corner.Normal, TowardsLight))),
        }))];
    }

    /// <summary>Seen from so many degrees round from its front, and so many above it.</summary>
    public static Sprite Of(Shape shape, float round, float above) =>
        new(new Vector2(Size), new Portrait(shape.Turned(yaw: 180 - round).Turned(pitch: -above)).Draw);

    private void Draw(SKCanvas canvas)
    {
        using var ink = new SKPaint
        {
            Color = Skia(Paints.Ink), IsAntialias = true, StrokeWidth = 2 * Outline, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPoints(SKPointMode.Lines, [.. Contours().Select(end => new SKPoint(end.X, end.Y))], ink);

        var side = Math.Clamp(Scalar.Ceiling(Size * canvas.TotalMatrix.ScaleX) * Oversampling, 1, MostPixels);
        using var bitmap = new SKBitmap(side, side) { Pixels = Rasterise(side) };
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, SKRect.Create(Size, Size), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>The ends of the edges that no second face shares.</summary>
    private IEnumerable<Vector2> Contours()
    {
        var edges = _faces.SelectMany(face => new[] { (face.A, face.B), (face.B, face.C), (face.C, face.A) })
            .Select(edge => (From: edge.Item1.Position.XY, To: edge.Item2.Position.XY)).ToHashSet();
        return edges.Where(edge => !edges.Contains((edge.To, edge.From))).SelectMany(edge => new[] { edge.From, edge.To });
    }

    // It runs a dozen times in all, too seldom for tiered compilation to get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private SKColor[] Rasterise(int side)
    {
        var (pixels, depths) = (new SKColor[side * side], new float[side * side]);
        Array.Fill(depths, float.PositiveInfinity);
        foreach (var (a, b, c) in _faces)
        {
            var (p, q, r) = (a.Position.XY * side / Size, b.Position.XY * side / Size, c.Position.XY * side / Size);
            var (min, max) = (Vector2.Min(p, Vector2.Min(q, r)), Vector2.Max(p, Vector2.Max(q, r)));
            var area = Vector2.Cross(q - p, r - p);
            for (var y = (int)min.Y; y <= max.Y; y++)
            {
                for (var x = (int)min.X; x <= max.X; x++)
                {
                    var point = new Vector2(x + 0.5f, y + 0.5f);
                    var (u, v) = (Vector2.Cross(q - point, r - point) / area, Vector2.Cross(r - point, p - point) / area);
                    var w = 1 - u - v;
                    var depth = u * a.Position.Z + v * b.Position.Z + w * c.Position.Z;
                    if (u < 0 || v < 0 || w < 0 || !(depth < depths[y * side + x]))
                        continue;

                    var color = u * a.Color.ToVector() + v * b.Color.ToVector() + w * c.Color.ToVector();
                    (depths[y * side + x], pixels[y * side + x]) = (depth, Skia(Color.FromVector(color)));
                }
            }
        }
        return pixels;
    }

    private static SKColor Skia(ByteColor color) => new(color.R, color.G, color.B, color.A);
}
