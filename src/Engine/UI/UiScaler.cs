namespace Engine.UI;

/// <summary>Scales the root canvas on its object, so that a layout made for one size suits any screen.</summary>
public sealed class UiScaler : Component
{
    public Vector2 DesignSize { get; set => Set(ref field, value); } = new(1080, 1920);

    /// <summary>0 fits the design's width to the screen, 1 its height.</summary>
    public float Match { get; set => Set(ref field, value); }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => ScaleFor(Screen.Size, Match);

    public float ScaleFor(Vector2 screenSize, float match)
    {
        var (ratio, share) = (screenSize / DesignSize, Scalar.Saturate(match));
        return MathF.Pow(ratio.X, 1 - share) * MathF.Pow(ratio.Y, share);
    }

    private protected override void OnRunningChanged() => Get<Canvas>()?.FitToScreen();

    private void Set<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
            Get<Canvas>()?.FitToScreen();
    }
}
