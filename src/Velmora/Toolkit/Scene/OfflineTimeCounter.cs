namespace Velmora;

/// <summary>Notices that the player was away for longer than some minutes, and reports each such absence once.</summary>
public class OfflineTimeCounter : SingletonCom<OfflineTimeCounter>
{
    private const float SecondsBetweenChecks = 60;

    private Action? _onShouldShowOfflineUICallback;
    private float _minOfflineMinutes;
    private bool _isFocusInGame;
    private float _lastCountSecond;

    public void Init(Action? onShouldShowOfflineUICb, float minOfflineMinute) =>
        (_onShouldShowOfflineUICallback, _minOfflineMinutes) = (onShouldShowOfflineUICb, minOfflineMinute);

    protected override void OnStart()
    {
        // Only changes of focus are announced, not the focus that the game starts with.
        _isFocusInGame = App.HasFocus;
        HandleOfflineReward();
    }

    protected override void OnUpdate()
    {
        if (!_isFocusInGame || Time.Now - _lastCountSecond < SecondsBetweenChecks)
            return;

        _lastCountSecond = Time.Now;
        HandleOfflineReward();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            HandleOfflineReward();
        else
            PlayerStatic.RecordLastStayInGame();
        _isFocusInGame = hasFocus;
    }

    protected override void OnQuit()
    {
        PlayerStatic.RecordLastStayInGame();
        Owner.SetActive(false);
    }

    private void HandleOfflineReward()
    {
        if (_minOfflineMinutes < PlayerStatic.GetMinutesSinceLastStayInGame())
            _onShouldShowOfflineUICallback?.Invoke();
        PlayerStatic.RecordLastStayInGame();
    }
}
