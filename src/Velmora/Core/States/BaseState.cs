namespace Velmora;

/// <summary>One phase of an <see cref="FSM"/>. The same object may be entered many times.</summary>
public abstract class BaseState
{
    public abstract void Enter();

    /// <summary>One tick while this state is current.</summary>
    public abstract void Execute();

    public abstract void Exit();
}
