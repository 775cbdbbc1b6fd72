namespace Brennick;

/// <summary>A path of cells as a line to measure along. The distance s from its start is taken in the horizontal plane.</summary>
public static class ParkingPathPolyline
{
    private const float PointLengthSquared = 1e-8f;

    /// <summary>The s of every node.</summary>
    public static float[] BuildCumulativeLengths(List<ParkingNodeCom>? path, out float totalLength)
    {
        var cum = new float[path?.Count ?? 0];
        totalLength = 0;
        for (var i = 1; i < cum.Length; i++)
            cum[i] = totalLength += ParkingBoardCom.HorizontalDistanceXZ(path![i - 1].Position, path[i].Position);
        return cum;
    }

    /// <summary>The s of the point of the path that is nearest to <paramref name="world"/>.</summary>
    public static float ProjectWorldToS(List<ParkingNodeCom>? path, float[]? cum, Vector3 world)
    {
        if (path is not { Count: > 1 } || cum?.Length != path.Count)
            return 0;

        var (segment, t) = FindNearestSegment(path, world);
        return Scalar.Mix(cum[segment], cum[segment + 1], t);
    }

    /// <summary>Stops at the two ends.</summary>
    public static Vector3 GetWorldAtS(List<ParkingNodeCom>? path, float[]? cum, float s)
    {
        if (path is not { Count: > 0 } || cum?.Length != path.Count)
            return Vector3.Zero;
        if (path is [var only])
            return only.Position;

        var segment = 0;
        while (segment < path.Count - 2 && s > cum[segment + 1])
            segment++;
        return PointOn(path, segment, Scalar.Unmix(cum[segment], cum[segment + 1], s));
    }

    /// <summary>The first of the nearest segments, and how far along it, from 0 to 1, the nearest point lies.</summary>
    internal static (int Segment, float T) FindNearestSegment(List<ParkingNodeCom> path, Vector3 world)
    {
        var (nearest, nearestDistance) = ((0, 0f), float.MaxValue);
        var from = (path[0].Position - world).Flat;
        for (var i = 1; i < path.Count; i++)
        {
            var to = (path[i].Position - world).Flat;
            var along = to - from;
            var lengthSquared = along.LengthSquared();
            var t = lengthSquared > PointLengthSquared ? Scalar.Saturate(-Vector3.Dot(from, along) / lengthSquared) : 0;
            var distance = (from + along * t).LengthSquared();
            if (distance < nearestDistance)
                (nearest, nearestDistance) = ((i - 1, t), distance);
            from = to;
        }
        return nearest;
    }

    internal static Vector3 PointOn(List<ParkingNodeCom> path, int segment, float t) =>
        Vector3.Lerp(path[segment].Position, path[segment + 1].Position, t);
}
