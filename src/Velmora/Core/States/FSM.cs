namespace Velmora;

/// <summary>A state machine with a current state, a queued one, and a default that is entered when nothing is queued.</summary>
public sealed class FSM
{
    public const int DefaultPriority = 1;

    /// <summary>The scaled time at which a state of each class was last entered through a switch.</summary>
    public readonly Dictionary<Type, float> LastStateTime = [];

    private BaseState? _defaultState;
    private BaseState? _currentState;
    private BaseState? _nextState;
    private int _currentPriority = DefaultPriority;
    private int _nextPriority = DefaultPriority;

    public event Action<BaseState>? StateExits;
    public event Action<BaseState>? StateEnters;

    public BaseState? GetCurrentState() => _currentState;

    public BaseState? GetNextState() => _nextState;

    public BaseState? GetDefaultState() => _defaultState;

    public void SetDefaultState(BaseState? state) => _defaultState = state;

    /// <summary>Queues a state without switching to it.</summary>
    public void SetNextState(BaseState? state, int priority = DefaultPriority) => (_nextState, _nextPriority) = (state, priority);

    public bool IsPriEqualOrThanCurrent(int p) => p >= _currentPriority;

    /// <summary>
    /// Switches at once, unless the current state has a higher priority. The current state itself is re-entered.
    /// </summary>
    public void ChangeState(BaseState? state, int priority = DefaultPriority)
    {
        if (!IsPriEqualOrThanCurrent(priority))
            return;

        SetNextState(state, priority);
        StopCurrentState();
    }

    /// <summary>Switches to the queued state, else to the default state, else to none.</summary>
    public void StopCurrentState()
    {
        if (_currentState is { } leaving)
        {
            leaving.Exit();
            StateExits?.Invoke(leaving);
        }

        (_currentState, _currentPriority) = _nextState is null ? (_defaultState, DefaultPriority) : (_nextState, _nextPriority);
        SetNextState(null);
        _currentState?.Enter();

        // Read afresh: Enter may itself have switched on.
        RecordStateTime(_currentState, Time.Now);
        AnnounceCurrentState();
    }

    public void Update()
    {
        if (_currentState is not null)
        {
            _currentState.Execute();
            return;
        }

        _currentState = _defaultState;
        _currentState?.Enter();
        AnnounceCurrentState();
    }

    public void RecordStateTime(BaseState? s, float t)
    {
        if (s is not null)
            LastStateTime[s.GetType()] = t;
    }

    /// <summary>-1 for a class that was never entered through a switch, and for no state.</summary>
    public float GetLastStateEnterTime(BaseState? s) => s is null ? -1 : LastStateTime.GetValueOrDefault(s.GetType(), -1);

    private void AnnounceCurrentState()
    {
        if (_currentState is not null)
            StateEnters?.Invoke(_currentState);
    }
}
