namespace Velmora;

public partial class UIManager
{
    /// <summary>Added to a close's wait, so that its tweens are over by then.</summary>
    private const float TweenMarginSec = 0.01f;

    private const float NoWaitSec = 0.0001f;

    /// <summary>One entry for each close that waits for its effects.</summary>
    private readonly List<UIPanel> _pendingCloses = [];

    /// <param name="force">Needed to close a system panel.</param>
    public virtual void Close<T>(bool force = false) where T : UIPanel => Close(Get<T>(), force);

    /// <inheritdoc cref="Close{T}"/>
    public void Close(UIPanel? ui, bool force = false)
    {
        if (ui is not null && (force || !ui.isSystemUI))
            CloseUIInternal(ui);
    }

    /// <summary>From the topmost down; system panels stay.</summary>
    public void CloseAll()
    {
        foreach (var ui in Enumerable.Reverse(_allUI.ToArray()))
        {
            // One panel may take another with it.
            if (_allUI.Contains(ui))
                Close(ui);
        }
    }

    private static float GetMaxTweenDurationSeconds(List<Tween> tweens) =>
        tweens.Count == 0 ? 0 : tweens.Max(tween => float.IsFinite(tween.TotalSeconds) ? tween.TotalSeconds : 0) + TweenMarginSec;

    private void CloseUIInternal(UIPanel ui)
    {
        EventManager.Trigger(new UIWillCloseEvent(ui.GetType(), ui));
        ui.OnBeforeClose();
        ui.AddCloseAnims(UIPanelTweenCtrl.PopTweenOutHandler(ui.m_go, _getUIAnimFunc?.Invoke(ui)?.m_outEffects, EffectSec));
        List<Tween> closeAnims = [.. ui.GetCloseAnims()];

        foreach (var button in ui.m_go.GetAllInChildren<Button>(includeInactive: true))
            button.AcceptsInput = false;
        foreach (var tween in ui.GetOpenAnims().ToArray())
            tween.Kill();
        foreach (var tween in closeAnims)
            tween.Play();

        _pendingCloses.Add(ui);
        var wait = Math.Max(GetMaxTweenDurationSeconds(closeAnims), ui.GetCloseAnimDuration());
        if (wait > NoWaitSec)
            SupportBehavior.AddCallbackAfter(wait, () => FinishClose(ui), unscaleTime: true);
        else
            FinishClose(ui);
    }

    // All of them: a late finish of an earlier panel would undo what the new one sets up, such as its pause.
    private void FinishPendingCloses(Type type)
    {
        while (_pendingCloses.Find(ui => ui.GetType() == type) is { } closing)
            FinishClose(closing);
    }

    private void FinishClose(UIPanel ui)
    {
        if (!_pendingCloses.Remove(ui))
            return;

        var name = _allUI.Remove(ui) ? ui.m_go.OrNull()?.Name : null;
        ui.Close();
        EventManager.Trigger(new UIDidCloseEvent(ui.GetType(), name, wasDestroyed: true));
    }
}
