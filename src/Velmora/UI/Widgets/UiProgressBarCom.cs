namespace Velmora;

public enum EProgressDirection
{
    Horizontal_LeftToRight,
    Horizontal_RightToLeft,
    Vertical_TopToBottom,
    Vertical_BottomToTop,
    Round,
}

public enum EProgressBarAnimType { Anim, Immediately }

/// <summary>A bar that flashes when its value changes, and may have a trailing layer and a number.</summary>
public class UiProgressBarCom : PanelWidgetCom
{
    public const float ColorTweenDuration = 0.7f;
    public const float DefaultEasingCatchUpSpeed = 3;

    /// <summary>The shortest time in which the trailing layer catches up.</summary>
    public const float DefaultAnimDuration = 0.2f;

    /// <summary>How far the flash goes towards white.</summary>
    private const float FlashShare = 0.7f;

    public UiImage? fg;

    /// <summary>The trailing layer.</summary>
    public UiImage? easingFg;

    /// <summary>In whole bars per second.</summary>
    public float easingCatchUpSpeed = DefaultEasingCatchUpSpeed;

    /// <summary>The size of the full bar; 0 takes it from the foreground as it is laid out.</summary>
    public float fgHeight, fgWidth;

    public Color tweenColor = Color.White;
    public Color origColor = Color.White;
    public Label? numberTxt;
    public EProgressDirection directionType;
    public EProgressBarAnimType animType;

    private Layer? _main;
    private Layer? _trailing;

    public bool IsHorizontal =>
        directionType is EProgressDirection.Horizontal_LeftToRight or EProgressDirection.Horizontal_RightToLeft;

    private Vector2? FixedEnd => directionType switch
    {
        EProgressDirection.Horizontal_LeftToRight => new Vector2(0, 0.5f),
        EProgressDirection.Horizontal_RightToLeft => new Vector2(1, 0.5f),
        EProgressDirection.Vertical_TopToBottom => new Vector2(0.5f, 1),
        EProgressDirection.Vertical_BottomToTop => new Vector2(0.5f, 0),
        _ => null,
    };

    /// <param name="v">From 0 to 1; what is not a number counts as 0.</param>
    /// <param name="duration">The unscaled seconds that an animated foreground takes.</param>
    /// <param name="onComplete">Dropped when another value is set before this one is reached.</param>
    public void SetProgress(
        float v, EProgressBarAnimType type, float duration = 0, string? numStr = null, bool suppressColorFlash = false,
        Action? onComplete = null)
    {
        animType = type;
        numberTxt?.Text = numStr;
        numberTxt?.Owner.SetActive(!string.IsNullOrEmpty(numStr));
        if (Prepare() is not { } main)
        {
            onComplete?.Invoke();
            return;
        }

        var target = float.IsNaN(v) ? 0 : Scalar.Saturate(v);
        if (!suppressColorFlash && (!Scalar.Near(target, main.Value) || Scalar.Near(target, 0)))
            Flash(main.Image);

        var isAnimated = type == EProgressBarAnimType.Anim;
        _trailing?.GoTo(target, isAnimated ? CatchUpSeconds(target - _trailing.Value) : 0);
        if (main.GoTo(target, isAnimated ? duration : 0) is { } tween)
            tween.Unscaled().OnComplete(onComplete);
        else
            onComplete?.Invoke();
    }

    protected override void OnStart() => Prepare();

    protected override void OnDestroyed()
    {
        Tweens.Kill(this);
        Tweens.Kill(fg);
        Tweens.Kill(Transform);
    }

    /// <summary>
    /// Notes the full size and the colour before any value changes them, which may be before the bar has started.
    /// </summary>
    private Layer? Prepare()
    {
        if (_main is not null || fg is null)
            return _main;

        (origColor, tweenColor) = (fg.Color, Color.Lerp(fg.Color, Color.White, FlashShare));
        fgWidth = fgWidth == 0 ? fg.Rect.Width : fgWidth;
        fgHeight = fgHeight == 0 ? fg.Rect.Height : fgHeight;
        _trailing = easingFg is null ? null : LayerOf(easingFg);
        _trailing?.GoTo(0, 0);
        return _main = LayerOf(fg);
    }

    private Layer LayerOf(UiImage image)
    {
        var rect = image.Rect;
        var (lower, upper) = (rect.LowerOffset, rect.UpperOffset);
        rect.Pivot = FixedEnd ?? rect.Pivot;
        rect.SetOffsets(lower, upper);
        return new Layer(this, image);
    }

    private float CatchUpSeconds(float distance)
    {
        var speed = easingCatchUpSpeed > 0 ? easingCatchUpSpeed : DefaultEasingCatchUpSpeed;
        return Math.Max(Math.Abs(distance) / speed, DefaultAnimDuration);
    }

    private void Flash(UiImage image)
    {
        Tweens.Kill(image);
        image.Color = tweenColor;
        image.TintTo(origColor, ColorTweenDuration);
    }

    private void Draw(UiImage image, float progress)
    {
        if (directionType == EProgressDirection.Round)
            image.FilledShare = progress;
        else if (IsHorizontal)
            image.Rect.Width = progress * fgWidth;
        else
            image.Rect.Height = progress * fgHeight;
    }

    /// <summary>One image of the bar and the value it shows.</summary>
    private sealed class Layer(UiProgressBarCom bar, UiImage image)
    {
        private Tween? _tween;

        public UiImage Image => image;
        public float Value { get; private set; }

        /// <summary>Answers the tween that is on its way, or null when the value was shown at once.</summary>
        public Tween? GoTo(float target, float seconds)
        {
            _tween?.Kill();
            if (seconds > 0 && !Scalar.Near(target, Value))
                return _tween = Tweens.Value(Value, target, seconds, Show).Eased(Ease.Linear).WithTarget(bar);

            Show(target);
            return _tween = null;
        }

        private void Show(float value) => bar.Draw(image, Value = value);
    }
}
