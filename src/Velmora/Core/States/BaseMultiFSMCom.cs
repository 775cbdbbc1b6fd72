/*
 * Keeps its machines in a list and addresses them by position. Calls that take an index go through
 * At, which gives null outside the list, so setters do nothing and getters return null. OnUpdate
 * ticks the machines in the order they were added.
 */
namespace Velmora;

/// <summary>A component that owns and ticks several state machines. An index that names none is ignored.</summary>
public class BaseMultiFSMCom : Script
{
    private readonly List<FSM> _fsms = [];

    /// <summary>Answers the index of the new machine.</summary>
    public int AddFsm()
    {
        _fsms.Add(new FSM());
        // Machines are not removed singly, so an index stays valid until OnDestroyed clears the
        // list.
        return _fsms.Count - 1;
    }

    public void ChangeState(int fsmIndex, BaseState? s)
    {
        if (At(fsmIndex) is not { } fsm)
            return;

        OnPreChangeState(fsmIndex, fsm.GetCurrentState(), s);
        fsm.ChangeState(s);
    }

    public void StopCurrentState(int fsmIndex) => At(fsmIndex)?.StopCurrentState();

    public void SetDefaultState(int fsmIndex, BaseState? s) => At(fsmIndex)?.SetDefaultState(s);

    public void SetNextState(int fsmIndex, BaseState? s) => At(fsmIndex)?.SetNextState(s);

    public BaseState? GetCurrentState(int fsmIndex) => At(fsmIndex)?.GetCurrentState();

    public BaseState? GetDefaultState(int fsmIndex) => At(fsmIndex)?.GetDefaultState();

    public BaseState? GetNextState(int fsmIndex) => At(fsmIndex)?.GetNextState();

    protected override void OnUpdate()
    {
        // Indexed rather than foreach, so a state may call AddFsm during its tick; the new machine
        // is then ticked in the same pass.
        for (var i = 0; i < _fsms.Count; i++)
            _fsms[i].Update();
    }

    protected virtual void OnPreChangeState(int fsmIndex, BaseState? currentState, BaseState? nextState) { }

    protected override void OnDestroyed()
    {
        for (var i = _fsms.Count - 1; i >= 0; i--)
        {
            // The queue is emptied first, or stopping would enter the queued state; a default
            // state is still entered.
            SetNextState(i, null);
            StopCurrentState(i);
        }
        _fsms.Clear();
    }

    private FSM? At(int fsmIndex) => fsmIndex >= 0 && fsmIndex < _fsms.Count ? _fsms[fsmIndex] : null;
}
