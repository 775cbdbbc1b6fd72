namespace Velmora;

/// <summary>Measures the frame rate in real time and shows it over everything else.</summary>
public class FPSCounter : Script
{
    private const float DefaultInterval = 0.5f;
    private const float FontSize = 40;

    /// <summary>In screen pixels from the top left corner.</summary>
    private static readonly Rect Place = new(100, 200, 200, 200);

    /// <summary>The seconds between measurements. It starts from the default whenever the component is created.</summary>
    public float UpdateInterval = DefaultInterval;

    private double _lastInterval;
    private int _frames;
    private float _fps;
    private SceneObject? _overlay;
    private Label? _label;

    protected override void OnCreated() => UpdateInterval = DefaultInterval;

    protected override void OnStart() => (_lastInterval, _frames) = (Time.RealNow, 0);

    // A canvas of its own, outside this object's hierarchy, so that no parent's scale or clipping reaches it.
    protected override void OnEnabled()
    {
        var rect = new UiRect { Pivot = Vector2.UnitY, Size = Place.Size, PivotOffset = new Vector2(Place.X, -Place.Y) };
        _label = new Label { FontSize = FontSize, Color = Color.White, Alignment = Align.Center, Wraps = false };
        _overlay = World.Current.Scenes.Persistent.Add(new SceneObject(nameof(FPSCounter), new UiRect())
            .With(new Canvas { SortOrder = int.MaxValue })
            .With(new SceneObject("Rate", rect.AnchorAt(Vector2.UnitY)).With(_label)));
        Show();
    }

    protected override void OnDisabled() => _overlay?.Destroy();

    protected override void OnUpdate()
    {
        _frames++;
        var now = Time.RealNow;
        if (now <= _lastInterval + UpdateInterval)
            return;

        (_fps, _frames, _lastInterval) = ((float)(_frames / (now - _lastInterval)), 0, now);
        Show();
    }

    private void Show() => _label?.Text = FormattableString.Invariant($"FPS:{_fps:f2}");
}
