namespace Brennick.Content;

/// <summary>
/// A sunburst that covers the screen but for a star-shaped hole at its origin. Scaling its object opens the hole: at
/// twenty times its size none of the sheet is in view.
/// </summary>
internal sealed class IrisSheet : UiImage
{
    private const int Corners = 10;
    private const int StepsPerCorner = 16;
    private const int Steps = Corners * StepsPerCorner;
    private const float TipRadius = 128;
    private const float ValleyRadius = 62;
    private const float RimWidth = 5;

    /// <summary>Past the corners of the screen, however the sheet is turned.</summary>
    private const float OuterRadius = 1250;

    protected override void Build(UiMesh mesh)
    {
        for (var step = 0; step < Steps; step++)
        {
            var (from, to) = (Outline(step), Outline(step + 1));
            var (near, far) = step / (StepsPerCorner / 2) % 2 == 0
                ? (Theme.Sky.Lighter(0.14f), Theme.Royal.Lighter(0.03f))
                : (Theme.Sky, Theme.Royal);
            mesh.AddQuad(new(from, near), new(to, near), new(Beyond(to), far), new(Beyond(from), far));
        }
        for (var step = 0; step < Steps; step++)
            mesh.AddQuad(Rim(step, 0), Rim(step + 1, 0), Rim(step + 1, RimWidth), Rim(step, RimWidth));
    }

    private static Vector2 Beyond(Vector2 point) => Vector2.Normalize(point) * OuterRadius;

    private static UiVertex Rim(int step, float outwards)
    {
        var along = Vector2.Normalize(Outline(step + 1) - Outline(step - 1 + Steps));
        return new UiVertex(Outline(step) + new Vector2(-along.Y, along.X) * outwards, Theme.Sunshine);
    }

    // Each corner is rounded by a curve from the middle of the edge before it to the middle of the one after.
    private static Vector2 Outline(int step)
    {
        var (index, t) = (step / StepsPerCorner, (float)(step % StepsPerCorner) / StepsPerCorner);
        var corner = Corner(index);
        var (start, end) = ((Corner(index - 1) + corner) / 2, (Corner(index + 1) + corner) / 2);
        return Vector2.Lerp(Vector2.Lerp(start, corner, t), Vector2.Lerp(corner, end, t), t);
    }

    private static Vector2 Corner(int index)
    {
        var (sin, cos) = MathF.SinCos((index + Corners) % Corners * MathF.Tau / Corners);
        return new Vector2(sin, cos) * (index % 2 == 0 ? TipRadius : ValleyRadius);
    }
}
