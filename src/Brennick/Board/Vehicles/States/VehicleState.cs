namespace Brennick;

/// <summary>A state of one vehicle. It does all its work on entry, and in the callbacks of the move that it starts.</summary>
public abstract class VehicleState(VehicleCom vehicle) : BaseState
{
    protected readonly VehicleCom _vehicle = vehicle;

    public sealed override void Execute() { }

    public sealed override void Exit() { }
}
