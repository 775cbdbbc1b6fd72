/*
 * Checks geometry helpers that work mainly in the XZ plane: nearest points, perpendiculars, area
 * tests and ground height. Pure calculations are compared directly with a small tolerance. The
 * area searches need a Stage, since they look for objects with a volume; these tests place one
 * small target and count what is found. The expected values can be worked out by hand from the
 * coordinates.
 */
namespace Velmora.Tests;

public class GeometryTests
{
    [Theory]
    [InlineData(5, 2, 0, 5, 0)]
    [InlineData(-3, -1, 0, 0, 0)]
    [InlineData(12, 1, 2, 10, 1)]
    [InlineData(4, 9, 3, 4, 4)]
    public void The_nearest_point_of_a_path_lies_on_the_first_of_its_nearest_segments(
        float x, float z, int segment, float atX, float atZ)
    {
        // The repeated corner makes segment 1 zero long, which must not break the projection.
        // Point (5, 2) is 2 away from both segment 0 and segment 3, and the first wins. Point (-3,
        // -1) lies before the start and is clamped to it.
        Vector3[] path = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 0), new(10, 0, 4), new(0, 0, 4)];

        var nearest = new Vector3(x, 0, z).FindNearestPointOnPath(path);

        Assert.Equal(segment, nearest.SegmentIndex);
        Assert.True(nearest.NearestPoint.IsInRange(new Vector3(atX, 0, atZ), 0.001f));
    }

    /// <summary>
    /// For the diagonal, (3, 5) projects to (3 + 5) / 2 = 4 on both axes. The last case is a line
    /// along Z, where a slope of z over x would divide by zero. The foot keeps the point's own
    /// height of 7.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 3, 0)]
    [InlineData(10, 10, 4, 4)]
    [InlineData(0, 10, 0, 5)]
    public void The_perpendicular_meets_a_line_of_any_slope(float endX, float endZ, float footX, float footZ)
    {
        var foot = new Vector3(3, 7, 5).GetVerticalPointOfLine(Vector3.Zero, new Vector3(endX, 0, endZ));

        Assert.True(foot.IsInRange(new Vector3(footX, 7, footZ), 0.01f), $"{foot}");
    }

    /// <summary>
    /// Point (5, 6) is about 40 degrees off the axis, inside the half angle of 45, but in the notch
    /// of the polygon. Point (3.4, 9.3) is 9.9 away at about 20 degrees and still not found, so the
    /// far side of the fan is no full arc of radius 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, true, true, true, true)]
    [InlineData(0, -1, false, false, false, true)]
    [InlineData(0, 10.5f, false, false, false, false)]
    [InlineData(5, 6, false, true, false, false)]
    [InlineData(-5, 6, false, true, false, false)]
    [InlineData(6, 4, false, false, true, false)]
    [InlineData(3.4f, 9.3f, false, false, false, false)]
    public void A_point_is_found_in_the_shapes_that_cover_it(
        float x, float z, bool inStrip, bool inFan, bool inPolygon, bool inSphereOfDiameter12)
    {
        using var stage = new Stage();
        var (point, end) = (new Vector3(x, 0, z), new Vector3(0, 0, 10));
        SceneObject.Create("Target").With(new SphereVolume { Radius = 0.1f }).Transform.Position = point;

        // The argument is a diameter: 12 reaches 6 units, so (0.5, 5) is found and (5, 6), at 7.8,
        // is not.
        Assert.Equal(inSphereOfDiameter12, Vector3.Zero.CheckInSphere<Transform>(12).Count == 1);
        Assert.Equal(inStrip, Vector3.Zero.CheckInRect<Transform>(end, 2).Count == 1);
        Assert.Equal(inFan, Vector3.Zero.CheckInTriangle<Transform>(end, 90).Count == 1);
        Assert.Equal(inPolygon, point.IsInArea([new(0, 0, 0), new(8, 0, 0), new(8, 0, 8), new(4, 0, 4), new(0, 0, 8)]));
    }

    [Theory]
    [InlineData(42, 0, true)]
    [InlineData(48, 0, false)]
    [InlineData(42, 10, true)]
    [InlineData(-42, 10, true)]
    [InlineData(48, 10, false)]
    [InlineData(-48, 10, false)]
    [InlineData(48, -10, false)]
    public void A_fan_opens_by_half_its_angle_to_either_side_seen_from_above_whatever_the_heights(
        float bearing, float endHeight, bool isFound)
    {
        using var stage = new Stage();
        // At distance 6 the target's radius of 0.1 spans about one degree, so 42 and 48 stay
        // clearly on either side of 45. With an end 10 high, an angle measured in space would be
        // about 58 degrees for the bearing of 42 and wrongly exclude it.
        var point = Quaternion.About(Vector3.Up, bearing) * Vector3.Forward * 6;
        SceneObject.Create("Target").With(new SphereVolume { Radius = 0.1f }).Transform.Position = point;

        Assert.Equal(isFound, Vector3.Zero.CheckInTriangle<Transform>(new Vector3(0, endHeight, 10), 90).Count == 1);
    }

    [Fact]
    public void A_point_is_set_on_the_ground_of_its_layer_only()
    {
        using var stage = new Stage();
        SceneObject.Create("Ground").Add(new BoxVolume { Size = new Vector3(10, 2, 10) });
        var point = new Vector3(1, -7, 1);

        // The box is 2 high around the origin, so its top is at 1 and the result lies 0.03 above
        // it. The point starts below the box, so the ground is found from underneath as well.
        // Without a hit on the layer, the point comes back unchanged.
        Assert.Equal(1.03f, point.GetGroundPos(Layers.Default).Y, 0.005f);
        Assert.Equal(point, point.GetGroundPos(Layers.UI));
    }
}
