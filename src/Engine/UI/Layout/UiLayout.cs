namespace Engine.UI;

/// <summary>The room that an element asks for along one axis.</summary>
/// <param name="Flexible">Its weight when spare room is shared out.</param>
public readonly record struct Extent(float Min, float Preferred, float Flexible = 0);

/// <summary>A component that knows how much room its content needs. Heights are asked for once the widths are set.</summary>
public interface IMeasurable
{
    Extent Measure(Axis axis);
}

/// <summary>Runs the layouts and size fitters that something has put out of date, once a frame after the late updates.</summary>
public static class UiLayout
{
    /// <summary>Layouts that keep undoing each other are left for the next frame.</summary>
    private const int MaxRunsPerUpdate = 1000;

    /// <summary>Has the layouts that <paramref name="rect"/> takes part in run again at the end of the frame.</summary>
    public static void Invalidate(UiRect? rect)
    {
        if (rect is not { Owner.IsActiveInScene: true })
            return;

        while (rect.Parent is UiRect parent && parent.Get<Layout>() is { Enabled: true })
            rect = parent;
        if (!Arranges(rect))
            return;

        var work = World.State<Work>();
        if (rect != work.Running && !work.Pending.Contains(rect))
            work.Pending.Enqueue(rect);
    }

    /// <summary>Brings every canvas and layout up to date without waiting for the end of the frame.</summary>
    public static void UpdateNow()
    {
        Canvas.FitAllToScreen();
        var pending = World.State<Work>().Pending;
        for (var i = 0; i < MaxRunsPerUpdate && pending.TryDequeue(out var rect); i++)
            Guarded.Run(RunNow, rect);
    }

    /// <summary>Runs the fitter and the layout of one element, and those nested in it, at once.</summary>
    public static void RunNow(UiRect rect)
    {
        var work = World.State<Work>();
        var outer = work.Running;
        work.Running = rect;
        try
        {
            Run(rect, Axis.Horizontal);
            Run(rect, Axis.Vertical);
        }
        finally
        {
            work.Running = outer;
        }
    }

    /// <summary>What the element's content asks for, overruled by its <see cref="LayoutItem"/>; null when nothing asks.</summary>
    internal static Extent? Measure(UiRect rect, Axis axis)
    {
        var source = rect.Get<IMeasurable>();
        var content = source is Component { Enabled: false } ? null : source?.Measure(axis);
        return rect.Get<LayoutItem>() is { Enabled: true } item ? item.Overrule(content, axis) : content;
    }

    private static bool Arranges(UiRect rect) => rect.Get<Layout>() is not null || rect.Get<SizeFitter>() is not null;

    private static void Run(UiRect rect, Axis axis)
    {
        if (rect.Get<SizeFitter>() is { Enabled: true } fitter && fitter.LengthFor(axis) is { } length)
            rect.SetLength(axis, length);
        if (rect.Get<Layout>() is not { Enabled: true } layout)
            return;

        layout.Run(axis);
        for (var i = 0; i < rect.Children.Length; i++)
        {
            if (rect.Children[i] is UiRect { Owner.IsActive: true } child)
                Run(child, axis);
        }
    }

    private sealed class Work
    {
        public readonly Queue<UiRect> Pending = new();
        public UiRect? Running;
    }
}

/// <summary>A component whose settings bear on the layout of its object.</summary>
public abstract class LayoutComponent : Component
{
    /// <summary>Changes a setting, and has the layout run again when it differs.</summary>
    protected void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (IsRunning)
            UiLayout.Invalidate(Transform as UiRect);
    }

    private protected override void OnRunningChanged() => UiLayout.Invalidate(Transform as UiRect);
}
