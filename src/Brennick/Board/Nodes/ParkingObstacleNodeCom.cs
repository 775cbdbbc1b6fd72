namespace Brennick;

/// <summary>A cell that nothing ever enters.</summary>
public sealed class ParkingObstacleNodeCom : ParkingNodeCom;
