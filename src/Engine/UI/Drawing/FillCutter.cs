/*
 * Clips a list of triangles, three vertices each and without indices, in place against one line
 * or, for the round modes, up to two. AppendPart does the geometry: it reads a range of the list
 * and adds the surviving pieces at the end, so its callers then remove the range they passed in.
 * UiImage calls Cut once its rectangles are in the mesh, and only for a share below 1.
 */
namespace Engine.UI;

/// <summary>Cuts an image's triangles down to the part that its fill amount shows.</summary>
internal static class FillCutter
{
    public static void Cut(List<UiVertex> vertices, Rect area, FillMode mode, float amount)
    {
        if (amount <= 0)
        {
            vertices.Clear();
        }
        else if (mode is FillMode.Clockwise or FillMode.CounterClockwise)
        {
            CutRound(vertices, area.Center, amount, mode == FillMode.Clockwise ? 1 : -1);
        }
        else
        {
            var growth = mode switch
            {
                FillMode.LeftToRight => Vector2.UnitX,
                FillMode.RightToLeft => -Vector2.UnitX,
                FillMode.BottomToTop => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            // Everything behind the moving edge stays: LeftToRight at 0.25 over x from 0 to 100
            // puts the line at 50 + 100 * -0.25 = 25 and keeps x up to 25.
            Keep(vertices, 0, area.Center + growth * area.Size * (amount - 0.5f), -growth);
        }
    }

    // Each half of the dial is convex, so one more cut along the hand finishes whichever half the hand is in.
    private static void CutRound(List<UiVertex> vertices, Vector2 center, float amount, float turn)
    {
        var (whole, firstHalf) = (vertices.Count, new Vector2(turn, 0));
        AppendPart(vertices, 0, whole, center, firstHalf);
        // Where the second half will start once the originals are removed, so it must be taken
        // before that half is appended. The first half lies before it and stays uncut.
        var handHalfStart = amount > 0.5f ? vertices.Count - whole : 0;
        if (amount > 0.5f)
            AppendPart(vertices, 0, whole, center, -firstHalf);
        vertices.RemoveRange(0, whole);

        var (sin, cos) = MathF.SinCos(amount * MathF.Tau);
        // Clockwise at 0.25, sine 1 and cosine 0 give the side (0, 1), which leaves the top right
        // quarter.
        Keep(vertices, handHalfStart, center, new Vector2(-cos * turn, sin));
    }

    /// <summary>Leaves, of the triangles from <paramref name="start"/> on, what lies on one side of a line.</summary>
    private static void Keep(List<UiVertex> vertices, int start, Vector2 point, Vector2 side)
    {
        var end = vertices.Count;
        AppendPart(vertices, start, end, point, side);
        vertices.RemoveRange(start, end - start);
    }

    private static void AppendPart(List<UiVertex> vertices, int start, int end, Vector2 point, Vector2 side)
    {
        Span<UiVertex> kept = [default, default, default, default];
        for (var first = start; first < end; first += 3)
        {
            var count = 0;
            for (var corner = 0; corner < 3; corner++)
            {
                var (from, to) = (vertices[first + corner], vertices[first + (corner + 1) % 3]);
                var (a, b) = (Vector2.Dot(from.Position - point, side), Vector2.Dot(to.Position - point, side));
                if (a >= 0)
                    kept[count++] = from;
                // The ends lie on different sides, so a - b is not zero: 3 and -1 give 0.75 of the
                // way.
                if (a >= 0 != b >= 0)
                    kept[count++] = Between(from, to, a / (a - b));
            }
            for (var i = 2; i < count; i++)
            {
                vertices.Add(kept[0]);
                vertices.AddRange(kept.Slice(i - 1, 2));
            }
        }
    }

    private static UiVertex Between(UiVertex a, UiVertex b, float t) =>
        a with { Position = Vector2.Lerp(a.Position, b.Position, t), UV = Vector2.Lerp(a.UV, b.UV, t) };
}
