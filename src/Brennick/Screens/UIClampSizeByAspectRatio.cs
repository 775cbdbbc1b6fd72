namespace Brennick;

/// <summary>
/// Keeps a portrait layout whole on a screen of any shape by choosing the side that its canvas scales with, and keeps one part
/// of it from growing too large on big screens.
/// </summary>
public class UIClampSizeByAspectRatio : Script
{
    /// <summary>A size or a factor up to this counts as none.</summary>
    private const float Negligible = 0.01f;

    private const float MatchWidth = 0;
    private const float MatchHeight = 1;

    /// <summary>Without one, the scaler on this object, on a sibling or on an ancestor.</summary>
    public UiScaler? targetCanvasScaler;

    public float matchWhenAspectMatches = 0.5f;
    public float aspectEqualEpsilon = 0.002f;

    /// <summary>The most that <see cref="scaleClampRoot"/> is enlarged from its design size; 0 for no limit.</summary>
    public float maxScaleFactor = 1.35f;

    public UiRect? scaleClampRoot;

    private UiScaler? _resolvedScaler;
    private Vector2 _lastScreenSize;
    private bool _warnedWrongScaleMode;

    protected override void OnEnabled() => Apply();

    protected override void OnLateUpdate()
    {
        if (Screen.Size != _lastScreenSize)
            Apply();
    }

    private UiScaler? ResolveScaler() => _resolvedScaler =
        targetCanvasScaler.OrNull() ?? _resolvedScaler.OrNull() ?? Get<UiScaler>() ?? FindSiblingScaler()
        ?? GetInParents<UiScaler>();

    private UiScaler? FindSiblingScaler() =>
        Transform.Parent?.GetChilds().Select(sibling => sibling.Get<UiScaler>()).OfType<UiScaler>().FirstOrDefault();

    private void Apply()
    {
        var screen = _lastScreenSize = Screen.Size;
        if (ResolveScaler() is not { } scaler || !ScalesWithScreen(scaler))
            return;

        var design = scaler.DesignSize;
        if (Vector2.LessThanOrEqualAny(Vector2.Min(design, screen), new Vector2(Negligible)))
            return;

        var extraWidth = screen.X / screen.Y - design.X / design.Y;
        var match = Math.Abs(extraWidth) <= aspectEqualEpsilon ? matchWhenAspectMatches
            : extraWidth > 0 ? MatchHeight : MatchWidth;
        var isTooLarge = maxScaleFactor > Negligible && scaler.ScaleFor(screen, match) > maxScaleFactor;
        if (isTooLarge)
            match = scaler.ScaleFor(screen, MatchWidth) <= scaler.ScaleFor(screen, MatchHeight) ? MatchWidth : MatchHeight;

        var shrink = isTooLarge ? Math.Min(maxScaleFactor / scaler.ScaleFor(screen, match), 1) : 1;
        scaleClampRoot.OrNull()?.LocalScale = new Vector3(shrink);
        scaler.Match = match;
    }

    // A canvas whose scaler is switched off keeps a constant pixel size.
    private bool ScalesWithScreen(UiScaler scaler)
    {
        if (!scaler.Enabled && !_warnedWrongScaleMode)
        {
            _warnedWrongScaleMode = true;
            Log.Warning($"[{nameof(UIClampSizeByAspectRatio)}] {Owner} needs a canvas that scales with the screen size, "
                + "but this one has a constant pixel size.");
        }

        return scaler.Enabled;
    }
}
