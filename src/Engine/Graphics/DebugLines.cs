/*
 * Draws lines as thin rods that all share one mesh. Draw stretches, turns and moves the rod by a
 * matrix and adds it to the current world's list of figures, and balls are built from rings of
 * such lines. The list is emptied at its first use in a new frame, whether that use reads or adds.
 */
namespace Engine.Graphics;

/// <summary>Lines in the scene for looking into a problem. Each lasts for the frame in which it was drawn.</summary>
public static class DebugLines
{
    /// <summary>
    /// Distance from the rod's axis to its corners, in world units, since the mesh has radius 1.
    /// </summary>
    private const float Thickness = 0.03f;
    private const int RingSides = 8;

    /// <summary>A three-sided rod from the origin to 1 along z.</summary>
    private static readonly Mesh Rod = new(
        [Corner(0, 0), Corner(120, 0), Corner(240, 0), Corner(0, 1), Corner(120, 1), Corner(240, 1)],
        [0, 1, 3, 1, 4, 3, 1, 2, 4, 2, 5, 4, 2, 0, 5, 0, 3, 5]);

    /// <summary>The current frame's lines.</summary>
    internal static List<Figure> Figures
    {
        get
        {
            var drawn = World.State<Drawn>();
            if (drawn.Frame != Time.Frame)
                drawn.Figures.Clear();
            drawn.Frame = Time.Frame;
            return drawn.Figures;
        }
    }

    public static void Draw(Vector3 from, Vector3 to, Color color)
    {
        var toWorld = Matrix4x4.CreateScale(Thickness, Thickness, Vector3.Distance(from, to))
            * Matrix4x4.CreateFromQuaternion(Quaternion.LookingAlong(to - from))
            * Matrix4x4.CreateTranslation(from);
        Figures.Add(new Figure(Rod, Material.Unlit, toWorld, color));
    }

    /// <summary>As three rings, one about each axis.</summary>
    public static void DrawBall(Vector3 center, float radius, Color color)
    {
        DrawRing(center, Vector3.Up, Vector3.Right * radius, color);
        DrawRing(center, Vector3.Right, Vector3.Forward * radius, color);
        DrawRing(center, Vector3.Forward, Vector3.Up * radius, color);
    }

    private static void DrawRing(Vector3 center, Vector3 axis, Vector3 spoke, Color color)
    {
        // Eight sides of 45 degrees close the ring, each starting where the last ended. The spoke
        // must be perpendicular to the axis for the ring to lie flat around its center.
        var turn = Quaternion.About(axis, 360f / RingSides);
        for (var side = 0; side < RingSides; side++, spoke = turn * spoke)
            Draw(center + spoke, center + turn * spoke, color);
    }

    private static MeshVertex Corner(float degrees, float z)
    {
        // Turning about z leaves z at 0, so the same vector serves as the normal.
        var outward = Quaternion.About(Vector3.Forward, degrees) * Vector3.Right;
        return new MeshVertex(outward with { Z = z }, outward, Color.White);
    }

    private sealed class Drawn
    {
        public readonly List<Figure> Figures = [];
        public int Frame;
    }
}
