namespace Brennick;

/// <summary>A parking slot, which holds at most one unit.</summary>
public sealed class ParkingSlotNodeCom : ParkingNodeCom
{
    public ParkingPlaceableCom? OccupiedBy
    {
        get => field.OrNull();
        private set;
    }

    public void SetOccupier(ParkingPlaceableCom? placeable) => OccupiedBy = placeable;

    public bool IsOccupiedByOther(ParkingPlaceableCom? placeable) => OccupiedBy is { } occupant && occupant != placeable;

    /// <summary>Frees the slot, unless another unit has taken it since.</summary>
    public void ClearOccupier(ParkingPlaceableCom? placeable)
    {
        if (OccupiedBy == placeable)
            OccupiedBy = null;
    }
}
