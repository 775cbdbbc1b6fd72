namespace Velmora;

/// <summary>A component that owns one <see cref="FSM"/> and ticks it. Overrides of its hooks call the base.</summary>
public class BaseFSMCom : Script
{
    /// <summary>Already set while the last state exits, which <see cref="Entity.IsDestroyed"/> is not.</summary>
    [RunState] public bool isDestroyed;

    protected readonly FSM fsm = new();

    public void ChangeState(BaseState? s)
    {
        OnPreChangeState(fsm.GetCurrentState(), s);
        fsm.ChangeState(s);
    }

    public void StopCurrentState() => fsm.StopCurrentState();

    public void SetDefaultState(BaseState? s) => fsm.SetDefaultState(s);

    public void SetNextState(BaseState? s) => fsm.SetNextState(s);

    public BaseState? GetCurrentState() => fsm.GetCurrentState();

    public BaseState? GetDefaultState() => fsm.GetDefaultState();

    public BaseState? GetNextState() => fsm.GetNextState();

    protected override void OnUpdate() => fsm.Update();

    protected virtual void OnPreChangeState(BaseState? currrentState, BaseState? nextState) { }

    /// <summary>Exits the current state. A default state is still entered; a queued one is not.</summary>
    protected override void OnDestroyed()
    {
        isDestroyed = true;
        fsm.SetNextState(null);
        fsm.StopCurrentState();
    }
}
