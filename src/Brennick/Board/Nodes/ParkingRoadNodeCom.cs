namespace Brennick;

/// <summary>A road tile.</summary>
public sealed class ParkingRoadNodeCom : ParkingNodeCom
{
    private const float SameSideCosine = 0.98f;
    private const float CentredDistanceSquared = 1e-6f;

    /// <summary>The kerbs. Each is known by the side of the tile that it stands on.</summary>
    public List<SceneObject> sideRoads = [];

    /// <summary>Opens the road towards a neighbour by hiding the kerb on that side.</summary>
    public void ConnectTo(EParkingNodeDirection direction)
    {
        var side = ParkingBoardCom.GetDirectionByDirectionEnum(direction);
        sideRoads.Find(piece => piece.IsAlive() && StandsOn(side, piece))?.SetActive(false);
    }

    private bool StandsOn(Vector3 side, SceneObject piece)
    {
        var offset = (piece.Transform.Position - Position).Flat;
        return offset.LengthSquared() >= CentredDistanceSquared && Vector3.Dot(offset.Normalized, side) > SameSideCosine;
    }
}
