namespace Brennick;

// The list of the round's vehicles, and what they report to the board: fights, deliveries and their end.
public sealed partial class ParkingBoardCom
{
    private readonly List<VehicleCom> _spawnedvehicles = [];
    private int _roundInitialVehicleCount;

    private event Action<int, Vector3>? CoinDeliveredToHome;

    /// <summary>The vehicles that have yet to leave, in the order they were parked.</summary>
    public IReadOnlyList<VehicleCom> Vehicles => _spawnedvehicles;

    public void GetFriendlyVehicleProgress(out int initialTotal, out int currentOnBoard) =>
        (initialTotal, currentOnBoard) = (_roundInitialVehicleCount, _spawnedvehicles.Count);

    public void RemoveSpawnedVehicle(VehicleCom? vehicle)
    {
        if (vehicle is null || !_spawnedvehicles.Remove(vehicle))
            return;

        NotifyFriendlyVehicleCountChanged();
        ApplyWinRule();
    }

    /// <summary>Both lose the hit points of the weaker one. Answers whether the vehicle died.</summary>
    public bool HandleVehicleHitEnemy(VehicleCom? vehicle, EnemyCom? enemy)
    {
        if (!_gameplaySessionActive || !vehicle.IsAlive() || !enemy.IsAlive() || vehicle.vehicleType == EVehicleType.Gold)
            return false;

        var damage = Math.Min(vehicle.GetCurrentHp(), enemy.GetCurrentHp());
        if (damage == 0)
            return false;

        if (enemy.ApplyDamageAndDie(damage))
            enemy.KillByVehicle();
        return vehicle.ApplyDamageAndDie(damage);
    }

    public void AddCoinDeliveredToHomeListener(Action<int, Vector3> listener) => CoinDeliveredToHome += listener;

    public void RemoveCoinDeliveredToHomeListener(Action<int, Vector3> listener) => CoinDeliveredToHome -= listener;

    public void NotifyCoinVehicleDeliveredHome(int goldAmount) => NotifyCoinVehicleDeliveredHome(goldAmount, Transform.Position);

    /// <summary>Only tells the listeners: crediting the coins is their business.</summary>
    public void NotifyCoinVehicleDeliveredHome(int goldAmount, Vector3 goldDeliverWorldOrigin)
    {
        if (goldAmount <= 0 || !_gameplaySessionActive)
            return;

        onCoinDeliveredToHome?.Invoke(goldAmount);
        CoinDeliveredToHome?.Invoke(goldAmount, goldDeliverWorldOrigin);
    }

    private void NotifyFriendlyVehicleCountChanged()
    {
        GetFriendlyVehicleProgress(out var initialTotal, out var currentOnBoard);
        if (initialTotal > 0)
            EventManager.Trigger(new ParkingBoardFriendlyVehicleCountChangedEvent(this, initialTotal, currentOnBoard));
    }

    private void ClearSpawnedVehicles()
    {
        foreach (var vehicle in _spawnedvehicles)
        {
            vehicle.ClearPlacement();
            Discard(vehicle.Owner);
        }
        _spawnedvehicles.Clear();
    }
}
