namespace Brennick;

/// <summary>The cell codes of a level grid. The last three are markers in the layouts that random maps are carved from.</summary>
public enum EParkingNodeType
{
    None = 0,
    Road = 1,
    Parking = 2,
    Obstacle = 3,
    Home = 4,
    EnemyBase = 5,
    RoadPass = 10,
    HomePass = 14,
    EnemyBasePass = 15,
}

/// <summary>Columns run along x and rows along z, so <see cref="Forward"/> is the next row.</summary>
public enum EParkingNodeDirection { Left = 1, Right = 2, Forward = 3, Back = 4 }

/// <summary>One cell of the board.</summary>
public class ParkingNodeCom : Script
{
    /// <summary>The column.</summary>
    [RunState] public int gridX;

    /// <summary>The row.</summary>
    [RunState] public int gridY;

    public Int2 Cell => new(gridX, gridY);
    public Vector3 Position => Transform.Position;
}

/// <summary>A cell that road traffic heads for, as long as it stands.</summary>
public interface IParkingTarget
{
    bool IsTargetAlive { get; }
}
