namespace Brennick;

/// <summary>A unit that stands on parking slots: either on none, or on exactly its footprint.</summary>
public class ParkingPlaceableCom : ParkingBoardActorCom
{
    /// <summary>The footprint around the anchor (0, 0): x cells to the unit's right and y cells ahead of it.</summary>
    public List<Int2> shapeOffsets = [Int2.Zero];

    private readonly List<ParkingSlotNodeCom> _occupiedSlots = [];
    private EParkingNodeDirection _currentDirection = EParkingNodeDirection.Forward;

    public EParkingNodeDirection CurrentDirection => _currentDirection;

    /// <summary>In the order of <see cref="shapeOffsets"/>.</summary>
    public IReadOnlyList<ParkingSlotNodeCom> OccupiedSlots => _occupiedSlots;

    /// <summary>The first of the occupied slots; null for a unit that is not parked.</summary>
    public ParkingSlotNodeCom? Anchor => _occupiedSlots is [var first, ..] ? first.OrNull() : null;

    public static Int2 RotateOffset(Int2 offset, EParkingNodeDirection direction) => direction switch
    {
        EParkingNodeDirection.Left => new Int2(-offset.Y, offset.X),
        EParkingNodeDirection.Right => new Int2(offset.Y, -offset.X),
        EParkingNodeDirection.Back => -offset,
        _ => offset,
    };

    /// <summary>Turns the unit at once. Its slots follow with the next <see cref="SetPos"/>.</summary>
    public virtual void SetDirection(EParkingNodeDirection direction)
    {
        _currentDirection = direction;
        Transform.LookAtXZ(Transform.Position + ParkingBoardCom.GetDirectionByDirectionEnum(direction));
    }

    public virtual bool CanSetPos(ParkingSlotNodeCom? anchor) => TryGetTargetSlots(anchor, out _);

    /// <summary>Moves onto the footprint around <paramref name="anchor"/>; when that is not free, changes nothing.</summary>
    public virtual bool SetPos(ParkingSlotNodeCom? anchor)
    {
        if (!anchor.IsAlive() || !TryGetTargetSlots(anchor, out var slots))
            return false;

        ClearPlacement();
        _occupiedSlots.AddRange(slots);
        foreach (var slot in slots)
            slot.SetOccupier(this);
        Transform.Position = anchor.Position;
        return true;
    }

    public bool TryGetTargetSlots(ParkingSlotNodeCom? anchor, out List<ParkingSlotNodeCom> slots) =>
        TryCollectTargetSlots(anchor, _currentDirection, out slots);

    public void ClearPlacement()
    {
        foreach (var slot in _occupiedSlots)
            slot.ClearOccupier(this);
        _occupiedSlots.Clear();
    }

    /// <summary>Changes nothing, so it can be asked of a template.</summary>
    internal bool TryCollectTargetSlots(
        ParkingSlotNodeCom? anchor, EParkingNodeDirection facing, out List<ParkingSlotNodeCom> slots)
    {
        slots = [];
        if (!anchor.IsAlive() || anchor.GetInParents<ParkingBoardCom>() is not { } board)
            return false;

        foreach (var offset in shapeOffsets)
        {
            var cell = anchor.Cell + RotateOffset(offset, facing);
            if (board.NodeAt(cell) is not ParkingSlotNodeCom slot || slot.IsOccupiedByOther(this))
                return false;
            slots.Add(slot);
        }
        return slots.Count > 0;
    }

    protected override void OnDisabled() => ClearPlacement();
}
