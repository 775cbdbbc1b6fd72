namespace Brennick;

/// <summary>The level line from the middle of one cell to the middle of another, in the world.</summary>
internal readonly record struct CellStep(Ray Ray, float Length)
{
    public static CellStep Between(ParkingNodeCom from, ParkingNodeCom to)
    {
        var (start, end) = (from.Position, to.Position);
        var way = (end - start).Flat;
        return new CellStep(new Ray(start with { Y = (start.Y + end.Y) / 2 }, way), way.Length());
    }
}
