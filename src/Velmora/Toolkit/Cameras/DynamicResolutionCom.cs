namespace Velmora;

/// <summary>
/// Keeps the frame rate inside a band by stepping the render scale through five quality levels. It measures between
/// <see cref="StartMonitor"/> and <see cref="StopMonitor"/>, and can settle for good on the level that it used most.
/// </summary>
public class DynamicResolutionCom : Script
{
    public const int QualityCount = 5;

    private const int FramesToSkipAfterTheQualityHasChanged = 5;

    public float maxResolutionWidthScale = 1, maxResolutionHeightScale = 1;
    public float minResolutionWidthScale = 0.6f, minResolutionHeightScale = 0.6f;
    public float scaleWidthIncrement = 0.1f, scaleHeightIncrement = 0.1f;
    public bool showDebugLog = true;
    public float targetFPSMin = 50, targetFPSMax = 55;

    /// <summary>Seconds that count towards settling from the outset.</summary>
    public float delayBeforeStarting = 2;

    public float atStartCheckEvery = 2;

    /// <summary>The seconds between checks from the first one that finds the rate inside the band.</summary>
    public float thenWhenItsStableCheckEvery = 5;

    /// <summary>The measured seconds after which it settles; never, when 0.</summary>
    public float stayOnTheMostUsedQualitySettingsAfter;

    private readonly int[] _saveHowManyTimesTheCurrentQualityWasUsedArray = new int[QualityCount];
    private bool _stayOnTheMostUsedQualitySettingsAfterTheTimeBelow;
    private int _currentFrames;
    private float _currentTime;
    private float _totalTime;
    private bool _okToStartCounting;
    private float _currentlyCheckEvery;
    private int _framesToSkip;
    private Vector2 _scale = Vector2.One;
    private int _currentQuality;
    private Action<int>? _saveCallback;

    /// <param name="saveCallback">Told every level that is set.</param>
    public void Init(int savedQuality, Action<int>? saveCallback) =>
        (_currentQuality, _saveCallback) = (Limited(savedQuality), saveCallback);

    public void StartMonitor()
    {
        SetQualityLevel(_currentQuality);
        _okToStartCounting = true;
    }

    public void StopMonitor() => _okToStartCounting = false;

    public void SetQualityLevel(int level)
    {
        _currentQuality = Limited(level);
        _saveCallback?.Invoke(_currentQuality);

        var scale = new Vector2(
            Math.Min(minResolutionWidthScale + scaleWidthIncrement * _currentQuality, maxResolutionWidthScale),
            Math.Min(minResolutionHeightScale + scaleHeightIncrement * _currentQuality, maxResolutionHeightScale));
        if (scale != _scale)
            Screen.RenderScale = _scale = scale;
    }

    public void Up()
    {
        if (_currentQuality < QualityCount - 1)
            SetQualityLevel(_currentQuality + 1);
    }

    public void Down()
    {
        if (_currentQuality > 0)
            SetQualityLevel(_currentQuality - 1);
    }

    /// <summary>Counts one more use of the current level.</summary>
    public void SaveCurrentQualitySettings()
    {
        if (_stayOnTheMostUsedQualitySettingsAfterTheTimeBelow)
            _saveHowManyTimesTheCurrentQualityWasUsedArray[_currentQuality]++;
    }

    /// <summary>Of levels used equally often, the lowest wins.</summary>
    public void StayOnTheMostUsedQualitySettings()
    {
        var uses = _saveHowManyTimesTheCurrentQualityWasUsedArray;
        var mostUsed = Array.IndexOf(uses, uses.Max());
        Report($"The most used quality level is ({mostUsed}).");
        if (mostUsed == _currentQuality)
        {
            Report($"And that's the current quality level.");
            return;
        }

        Report($"Changing quality level from ({_currentQuality}) to ({mostUsed}).");
        SetQualityLevel(mostUsed);
    }

    protected override void OnStart()
    {
        SetQualityLevel(_currentQuality);
        (_totalTime, _currentlyCheckEvery) = (delayBeforeStarting, atStartCheckEvery);
        _stayOnTheMostUsedQualitySettingsAfterTheTimeBelow = stayOnTheMostUsedQualitySettingsAfter > 0;
    }

    protected override void OnUpdate()
    {
        // Game time measures no frame while it stands still, and counting those would read as a soaring rate.
        if (!_okToStartCounting || Time.Delta == 0)
            return;

        if (_framesToSkip > 0)
        {
            _framesToSkip--;
            return;
        }

        _currentFrames++;
        _currentTime += Time.Delta;
        if (_currentTime >= _currentlyCheckEvery)
            EndInterval();

        if (_stayOnTheMostUsedQualitySettingsAfterTheTimeBelow && _totalTime >= stayOnTheMostUsedQualitySettingsAfter)
        {
            StopMonitor();
            StayOnTheMostUsedQualitySettings();
        }
    }

    private static int Limited(int level) => Math.Clamp(level, 0, QualityCount - 1);

    private void EndInterval()
    {
        var fps = _currentFrames / _currentTime;
        Report($"Current FPS = {fps}");
        if (fps < targetFPSMin)
        {
            TakeStep(Down, "Decreasing", "lowest");
        }
        else if (fps > targetFPSMax)
        {
            TakeStep(Up, "Increasing", "highest");
        }
        else
        {
            Report($"Between min and max fps: No changes to the current quality level ({_currentQuality})");
            _currentlyCheckEvery = thenWhenItsStableCheckEvery;
        }

        SaveCurrentQualitySettings();
        _totalTime += _currentTime;
        (_currentFrames, _currentTime) = (0, 0);
    }

    private void TakeStep(Action step, string direction, string limit)
    {
        var lastQuality = _currentQuality;
        step();
        if (_currentQuality == lastQuality)
        {
            Report($"Currently in the {limit} quality level ({_currentQuality})");
            return;
        }

        _framesToSkip = FramesToSkipAfterTheQualityHasChanged;
        Report($"{direction} Quality Level from ({lastQuality}) to ({_currentQuality})");
    }

    private void Report(FormattableString text)
    {
        if (showDebugLog)
            Log.Info("[DynamicResolution] " + FormattableString.Invariant(text));
    }
}
