namespace Engine.Scenes;

internal enum Hook { Start, FixedUpdate, Update, LateUpdate, FocusChanged, PauseChanged, Quit }

/// <summary>A component that takes part in the frame while it is running, and can host routines.</summary>
public abstract class Script : Component
{
    private bool _hasStarted;
    private bool _hasRunRoutines;

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait at once, and on from there once a frame, until it ends, is
    /// stopped, or this script's object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        _hasRunRoutines = true;
        return World.Current.Routines.Start(this, steps);
    }

    public void StopRoutines()
    {
        if (_hasRunRoutines)
            World.Current.Routines.StopAll(this);
    }

    /// <summary>Once, before any other frame hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>Each physics step: none, one or several times a frame, and never while time stands still.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>After the frame's updates, routines, tweens and animation.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>In a physics step, for the colliders on this object and, if it has a body, for those below it.</summary>
    protected virtual void OnContactBegan(Contact contact) { }

    protected virtual void OnContactLasts(Contact contact) { }

    /// <summary>Also when the other collider was switched off or destroyed.</summary>
    protected virtual void OnContactEnded(Contact contact) { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The application was put away (minimised) or brought back.</summary>
    protected virtual void OnPauseChanged(bool isPaused) { }

    /// <summary>The application is quitting; nothing has been destroyed yet.</summary>
    protected virtual void OnQuit() { }

    private protected override void OnRunningChanged() => World.Current.Scripts.Set(this, IsRunning);

    internal override void OnLeftScene() => StopRoutines();

    internal void Run(ContactPhase phase, Contact contact)
    {
        try
        {
            if (phase == ContactPhase.Began)
                OnContactBegan(contact);
            else if (phase == ContactPhase.Lasts)
                OnContactLasts(contact);
            else
                OnContactEnded(contact);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Start when !_hasStarted:
                    _hasStarted = true;
                    OnStart();
                    break;
                case Hook.FixedUpdate when _hasStarted:
                    OnFixedUpdate();
                    break;
                case Hook.Update when _hasStarted:
                    OnUpdate();
                    break;
                case Hook.LateUpdate when _hasStarted:
                    OnLateUpdate();
                    break;
                case Hook.FocusChanged:
                    OnFocusChanged(App.HasFocus);
                    break;
                case Hook.PauseChanged:
                    OnPauseChanged(App.IsPaused);
                    break;
                case Hook.Quit:
                    OnQuit();
                    break;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
