/*
 * Gives UI tests a root canvas, short ways to build and place elements, and a picture they can
 * read without a graphics device. Draw records the draw calls of a frame, and ColorAt then blends
 * those calls in software at one point, so Draw has to come first.
 */
namespace Engine.Tests;

/// <summary>A stage with a 1080 x 1920 root canvas, which the 540 x 960 screen shows at half size.</summary>
internal sealed class UiStage : Stage
{
    private readonly DrawList _picture = new();

    public UiStage() => Root = new SceneObject("UI", new UiRect()).With(new Canvas()).With(new UiScaler()).Place();

    public SceneObject Root { get; }

    /// <summary>
    /// The element is not on the stage yet; the caller places it or hands it to a parent.
    /// </summary>
    public static SceneObject Element(string name, float width, float height, params Component[] components)
    {
        var element = new SceneObject(name, new UiRect { Size = new Vector2(width, height) });
        foreach (var component in components)
            element.Add(component);
        return element;
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    public static void AssertNear(Rect expected, Rect actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Size, actual.Size);
    }

    /// <summary>Puts a new element in the middle of the canvas, and answers its first component.</summary>
    public T Show<T>(float width, float height, T component, params Component[] more) where T : Component
    {
        // Elements shown later lie above earlier ones unless a canvas gives them an order of their
        // own.
        Element(typeof(T).Name, width, height, [component, .. more]).Place(Root.Transform);
        return component;
    }

    /// <summary>Steps and draws, as the window does.</summary>
    public List<DrawCall> Draw(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            World.Draw(_picture);
        }
        return _picture.Calls;
    }

    /// <summary>The premultiplied colour that the last picture has at a point of the screen.</summary>
    public ByteColor ColorAt(float x, float y)
    {
        var (point, color) = (new Vector2(x, y), Vector4.Zero);
        // Calls are blended in the order drawn, and one without a clip covers the whole screen.
        foreach (var call in _picture.Calls.Where(call => call.Clip?.Contains(point) ?? true))
        {
            foreach (var corners in call.Geometry.Indices.Skip(call.FirstIndex).Take(call.IndexCount).Chunk(3))
            {
                var over = Sample([.. corners.Select(index => call.Geometry.Vertices[index])], call.Texture, point);
                // Premultiplied blending: half-transparent white (0.5, 0.5, 0.5, 0.5) over opaque
                // black gives (0.5, 0.5, 0.5, 1).
                color = over + color * (1 - over.W);
            }
        }
        return Color.FromVector(color);
    }

    private static Vector4 Sample(DrawVertex[] corners, Texture? texture, Vector2 point)
    {
        var (a, b, c) = (corners[0].Position.XY - point, corners[1].Position.XY - point, corners[2].Position.XY - point);
        // Each weight is twice the signed area of the triangle between the point and the other two
        // corners. Dividing by the sum makes them positive inside for either winding; a triangle
        // without area fails the check below.
        var weights = new Vector3(Vector2.Cross(b, c), Vector2.Cross(c, a), Vector2.Cross(a, b));
        weights /= Vector3.Sum(weights);
        if (!Vector3.GreaterThanAll(weights, Vector3.Zero))
            return Vector4.Zero;

        var uv = corners[0].UV * weights.X + corners[1].UV * weights.Y + corners[2].UV * weights.Z;
        // Takes the nearest texel without filtering. Without a texture the texel is white, which
        // leaves the vertex colour, read from the first corner alone.
        Color texel = texture?.Pixels[(int)(uv.Y * texture.Height) * texture.Width + (int)(uv.X * texture.Width)] ?? Color.White;
        return (texel * corners[0].Color).ToVector();
    }
}
