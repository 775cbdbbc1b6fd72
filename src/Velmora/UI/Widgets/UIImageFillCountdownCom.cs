namespace Velmora;

/// <summary>Shows a countdown in scaled time as an image that empties.</summary>
public class UIImageFillCountdownCom : PanelWidgetCom
{
    private const float SlowestSpeed = 0.0001f;

    /// <summary>The image on the same object, unless another is set.</summary>
    public UiImage? image;

    public float speedMultiplier = 1;

    private Routine? _countdownRoutine;

    public void SetSpeed(float multiplier) => speedMultiplier = Math.Max(multiplier, SlowestSpeed);

    /// <summary>Replaces a running countdown, whose callback is dropped.</summary>
    public void StartCountdown(float seconds, Action? onComplete)
    {
        TerminateEarly();
        if (seconds <= 0)
            onComplete?.Invoke();
        else
            _countdownRoutine = StartRoutine(CountDown(seconds, onComplete));
    }

    /// <summary>Empties the image without calling back.</summary>
    public void TerminateEarly()
    {
        _countdownRoutine?.Stop();
        _countdownRoutine = null;
        image?.FilledShare = 0;
    }

    protected override void OnCreated() => image ??= Get<UiImage>();

    private IEnumerable<Wait> CountDown(float seconds, Action? onComplete)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.Delta * speedMultiplier;
            image?.FilledShare = 1 - elapsed / seconds;
            yield return Wait.NextFrame;
        }
        _countdownRoutine = null;
        onComplete?.Invoke();
    }
}
