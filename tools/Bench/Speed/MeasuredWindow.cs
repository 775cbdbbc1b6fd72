using System.Diagnostics;
using Desktop;

namespace Bench;

/// <summary>
/// A window in a process of its own, which takes its orders from a <see cref="WindowProcess"/>. It reports its first frame,
/// and then stands still except while it carries out an order, so that two windows can take turns on one machine.
/// </summary>
internal abstract class MeasuredWindow
{
    protected const int FramesPerTurn = 60;

    /// <summary>Two seconds at a player's pace, far beyond any answer.</summary>
    private const int FramesToAnswerTap = 120;

    private IEnumerator<Wait>? _script;
    private WorldWindow _window = null!;
    private long _frameStart;
    private long _bytesAtFrameStart;
    private TimeSpan _frameTime;
    private long _frameBytes;
    private int _collectionsAtFrameStart;
    private int _frameCollections;
    private double _shownAt;
    private Func<bool>? _drawsTap;
    private bool _isRenderedTap, _isShownTap;

    protected enum Wait { Frame }

    /// <summary>The frame that has just been shown. What the script does between two frames counts for neither.</summary>
    protected Sample LastFrame => new(
        _frameTime.TotalMilliseconds, _window.StepTime.TotalMilliseconds, _frameBytes, _frameCollections,
        _window.Picture.Calls.Count, _shownAt);

    /// <param name="isPaced">Steps at the player's 60 a second, where the game's waits last as long as the player's.</param>
    protected LaunchOptions Options(string dataFolder, bool isPaced = false) => new()
    {
        Size = (540, 960), DataFolder = dataFolder, Seed = 1, IsUncapped = !isPaced, IsAttended = false,
        AfterRender = OnRendered, AfterShow = OnShown,
    };

    protected abstract IEnumerable<Wait> Obey(Order order, List<Sample> samples);

    protected IEnumerable<Wait> SampleFrames(int count, List<Sample> samples)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Frame;
            samples.Add(LastFrame);
        }
    }

    /// <summary>
    /// Names the point of the screen to tap, and then samples the frames shown until one draws the tap's effect.
    /// </summary>
    /// <param name="point">In screen pixels.</param>
    /// <param name="drawsEffect">Whether the picture being rendered answers the tap.</param>
    protected IEnumerable<Wait> AwaitTap(Vector2 point, Func<bool> drawsEffect, List<Sample> samples)
    {
        var (window, inWindow) = (_window.Window.ClientBounds, _window.World.Input.Area.ToWindow(point));
        Console.WriteLine($"{window.X + (int)inWindow.X} {window.Y + (int)inWindow.Y}");
        (_drawsTap, _isRenderedTap, _isShownTap) = (drawsEffect, false, false);
        for (var frame = 0; !_isShownTap; frame++)
        {
            // Unanswered: no frame at all says so.
            if (frame == FramesToAnswerTap)
            {
                samples.Clear();
                break;
            }
            yield return Wait.Frame;
            samples.Add(LastFrame);
        }
        _drawsTap = null;
    }

    // A frame held back is shown once the next has been described, before that one is rendered: the flag is still its own.
    private void OnRendered(WorldWindow window) => _isRenderedTap = _drawsTap?.Invoke() ?? false;

    private void OnShown(WorldWindow window)
    {
        var shown = Stopwatch.GetTimestamp();
        (_shownAt, _isShownTap) = (Sample.MillisecondsAt(shown), _isRenderedTap);
        _frameTime = Stopwatch.GetElapsedTime(_frameStart, shown);
        _frameBytes = GC.GetTotalAllocatedBytes(precise: true) - _bytesAtFrameStart;
        _frameCollections = GC.CollectionCount(0) - _collectionsAtFrameStart;
        _window = window;

        if (!(_script ??= TakeOrders().GetEnumerator()).MoveNext())
            App.Quit();

        _collectionsAtFrameStart = GC.CollectionCount(0);
        _bytesAtFrameStart = GC.GetTotalAllocatedBytes(precise: true);
        _frameStart = Stopwatch.GetTimestamp();
    }

    // Each answer is one line of samples. The first, an empty one, says that the window is showing.
    private IEnumerable<Wait> TakeOrders()
    {
        Console.WriteLine();
        while (Console.ReadLine() is { } order)
        {
            List<Sample> samples = [];
            foreach (var wait in Obey(Enum.Parse<Order>(order), samples))
                yield return wait;
            Console.WriteLine(string.Join(';', samples));
        }
    }
}
