using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// Filling the lot, one vehicle at a time. The order of the random draws is part of the rules: a seed deals one lot.
public sealed partial class ParkingBoardCom
{
    private const int MaxFillAttempts = 5000;

    public bool TryGetFirstVehiclePrefab([NotNullWhen(true)] out VehicleCom? vehiclePrefab) =>
        (vehiclePrefab = FindTemplate<VehicleCom>(vehiclePrefabQueue)) is not null;

    /// <summary>The unlocked kinds take turns, until the lot is full or the kind whose turn it is fits nowhere.</summary>
    /// <param name="vehiclePrefab">Only has to be there: each kind has a template of its own.</param>
    public void FillRandomVehiclesUntilAllSlotsOccupied(VehicleCom? vehiclePrefab)
    {
        if (!vehiclePrefab.IsAlive())
        {
            Log.Warning("[ParkingBoardCom] vehiclePrefab 为 null，跳过填充武器。");
            return;
        }
        if (_slots is [])
            return;

        var cycle = BuildEvenSpawnVehicleCycle();
        if (cycle is [])
        {
            Log.Warning("[ParkingBoardCom] 无可用于局内生成的已解锁 VehicleModel（或缺少默认车），跳过填充武器。");
            return;
        }

        ParkInTurns(cycle);
        AssignRandomCoinVehiclesAfterFill();
        foreach (var vehicle in _spawnedvehicles)
            vehicle.ActivateMeshParticlesAfterInitialPlacement(true);
        _roundInitialVehicleCount = _spawnedvehicles.Count;
        NotifyFriendlyVehicleCountChanged();
    }

    /// <summary>A negative count makes every vehicle of a reward chapter a gold carrier.</summary>
    public void AssignRandomCoinVehiclesAfterFill()
    {
        var carriers = (_chapterModel?.GetRandGoldVehicleNum(), _chapterModel?.GetChapterType()) switch
        {
            ( < 0, EChapterType.Reward) => _spawnedvehicles,
            ( > 0 and int count, _) => Chance.Shuffle(_spawnedvehicles.ToList()).Where(VehicleForwardRayCanReachRoad).Take(count),
            _ => [],
        };
        foreach (var vehicle in carriers)
            vehicle.SetVehicleType(EVehicleType.Gold);
    }

    /// <summary>A plain attack vehicle that will reach a road once its way is clear.</summary>
    public bool TryGetRandomRoadFacingVehicle([NotNullWhen(true)] out VehicleCom? vehicle)
    {
        var candidates = _spawnedvehicles.FindAll(v => v.vehicleType == EVehicleType.Attack && VehicleForwardRayCanReachRoad(v));
        vehicle = candidates is [] ? null : PickOne(candidates);
        return vehicle is not null;
    }

    private static T PickOne<T>(List<T> items) => items[Chance.Range(0, items.Count)];

    /// <summary>Most vehicles are made to face away from the roads, which is what jams the lot.</summary>
    private static ParkingOption Choose(List<ParkingOption> options)
    {
        var facingRoad = options.FindAll(option => option.FacesRoad);
        var facingAway = options.FindAll(option => !option.FacesRoad);
        if (facingAway is [])
            return options[0];

        var prefersRoad = Chance.Value() < Scalar.Saturate(GameBalanceConfig.FaceToRoadRate);
        return PickOne(prefersRoad && facingRoad is not [] ? facingRoad : facingAway);
    }

    /// <summary>Every unlocked kind that has a template, shuffled. Empty unless some kind is owned from the start.</summary>
    private List<VehicleKind> BuildEvenSpawnVehicleCycle()
    {
        List<VehicleKind> cycle = [];
        if (GameDataManager.Player?.Vehicles is not { } models || !models.Exists(model => model.IsDefaultUnlocked()))
            return cycle;

        foreach (var model in models)
        {
            if (model.IsUnlocked() && TryGetVehiclePrefabByModelName(model, out var template))
                cycle.Add(new VehicleKind(model, template));
        }
        return Chance.Shuffle(cycle);
    }

    private bool TryGetVehiclePrefabByModelName(VehicleModel model, [NotNullWhen(true)] out VehicleCom? template)
    {
        template = null;
        if (vehiclePrefabQueue is [] || model.GetName() is not { Length: > 0 } name)
            return false;

        template = FindTemplate<VehicleCom>(vehiclePrefabQueue, name);
        if (template is null)
            Log.Warning($"[ParkingBoardCom] 未在 vehiclePrefabQueue 中找到与 VehicleModel 名称匹配的预制体: {name}");
        return template is not null;
    }

    private void ParkInTurns(List<VehicleKind> cycle)
    {
        var unfilled = GetAllParkingSlotNodes();
        for (var turn = 0; unfilled.Count > 0 && turn < MaxFillAttempts; turn++)
        {
            if (ParkSomewhere(cycle[turn % cycle.Count], unfilled) is not { } vehicle)
            {
                Log.Warning($"[ParkingBoardCom] 无法继续放置武器，剩余空车位: {unfilled.Count}（检查体型与地图是否可铺满）。");
                return;
            }
            unfilled.RemoveAll(slot => slot.OccupiedBy == vehicle);
        }
    }

    /// <summary>The jam grows from the vehicles already parked, else from a roadside, else from anywhere.</summary>
    private VehicleCom? ParkSomewhere(VehicleKind kind, List<ParkingSlotNodeCom> unfilled)
    {
        var anchors = Chance.Shuffle(GetAnchorsAdjacentToPlacedvehicles(unfilled))
            .Union(Chance.Shuffle(GetAnchorsAdjacentToRoad(unfilled)))
            .Union(Chance.Shuffle(unfilled.ToList()));
        foreach (var anchor in anchors)
        {
            if (FindOptions(kind.Template, anchor) is [_, ..] options)
                return Park(kind, anchor, Choose(options).Direction);
        }
        return null;
    }

    private List<ParkingOption> FindOptions(VehicleCom template, ParkingSlotNodeCom anchor)
    {
        List<ParkingOption> options = [];
        foreach (var direction in Chance.Shuffle(Directions.ToList()))
        {
            if (template.TryCollectTargetSlots(anchor, direction, out var slots) && CanPassForwardChainCheck(slots, direction))
                options.Add(new ParkingOption(direction, CanFaceRoad(slots, direction)));
        }
        return options;
    }

    private VehicleCom Park(VehicleKind kind, ParkingSlotNodeCom anchor, EParkingNodeDirection direction)
    {
        var vehicle = kind.Template.Owner.Clone(Transform).Require<VehicleCom>();
        vehicle.currentBoard = this;
        vehicle.SetModel(kind.Model);
        vehicle.SetDirection(direction);
        vehicle.SetPos(anchor);
        vehicle.ActivateMeshParticlesAfterInitialPlacement(false);
        vehicle.Owner.SetActive(true);
        _spawnedvehicles.Add(vehicle);
        return vehicle;
    }

    private List<ParkingSlotNodeCom> GetAnchorsAdjacentToPlacedvehicles(List<ParkingSlotNodeCom> unfilled) =>
        unfilled.FindAll(slot => HasNeighbor(slot, IsVehicleSlot));

    private List<ParkingSlotNodeCom> GetAnchorsAdjacentToRoad(List<ParkingSlotNodeCom> unfilled) =>
        unfilled.FindAll(slot => HasNeighbor(slot, IsRoadLikeNode));

    private bool HasNeighbor(ParkingNodeCom center, Predicate<ParkingNodeCom?> matches)
    {
        foreach (var offset in s_adjacentGridOffsets)
        {
            if (matches(NodeAt(center.Cell + offset)))
                return true;
        }
        return false;
    }

    private readonly record struct VehicleKind(VehicleModel Model, VehicleCom Template);

    private readonly record struct ParkingOption(EParkingNodeDirection Direction, bool FacesRoad);
}
