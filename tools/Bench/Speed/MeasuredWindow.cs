using System.Collections.Concurrent;
using System.Diagnostics;
using Desktop;

namespace Bench;

/// <summary>
/// A window in a process of its own, which takes its orders from a <see cref="WindowProcess"/>. It reports its first frame.
/// Its world steps at its own pace all along, between orders too, as it would for a player: orders are read on a thread of
/// their own and taken up between two frames.
/// </summary>
internal abstract class MeasuredWindow
{
    protected const int FramesPerTurn = 60;

    /// <summary>Two seconds at a player's pace, far beyond any answer.</summary>
    private const int FramesToAnswerTap = 120;

    /// <summary>
    /// Frames after whatever else the window was told to do before a tap: as many as its hold-back takes to show frames at
    /// once again after a slowdown, so that the tap finds the window as a player has it.
    /// </summary>
    private const int FramesToSettle = HoldBack.SteadyFramesToShow;

    private readonly ConcurrentQueue<string?> _orders = new();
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
    private int _framesSinceDisturbed;
    private TapAnswer _answer;

    protected enum Wait { Frame }

    /// <summary>The frame that has just been shown. What the script does between two frames counts for neither.</summary>
    protected Sample LastFrame => new(
        _frameTime.TotalMilliseconds, _window.StepTime.TotalMilliseconds, _frameBytes, _frameCollections,
        _window.Picture.Calls.Count, _shownAt);

    /// <param name="isPaced">Steps at the player's 60 a second, where the game's waits last as long as the player's.</param>
    protected LaunchOptions Options(string dataFolder, bool isPaced = false) => new()
    {
        Size = (540, 960), DataFolder = dataFolder, Seed = 1, IsUncapped = !isPaced, IsAttended = false,
        OnEvent = OnEvent, AfterStep = AfterStep, AfterRender = OnRendered, AfterShow = OnShown,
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
        (_drawsTap, _isRenderedTap, _isShownTap, _answer) = (drawsEffect, false, false, default);
        Console.WriteLine($"{window.X + (int)inWindow.X} {window.Y + (int)inWindow.Y}");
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

    private static double Now => Sample.MillisecondsAt(Stopwatch.GetTimestamp());

    private void OnEvent(InputEvent input)
    {
        if (_drawsTap is not null && input.Kind == InputKind.PointerDown && _answer.EventAt == 0)
            _answer = _answer with { EventAt = Now };
    }

    private void AfterStep(WorldWindow window)
    {
        if (_drawsTap is not null && window.World.Input.WasPointerPressed && _answer.StepAt == 0)
            _answer = _answer with { StepAt = Now };
    }

    // A frame held back is shown once the next has been described, before that one is rendered: the flag is still its own.
    private void OnRendered(WorldWindow window)
    {
        _isRenderedTap = _drawsTap?.Invoke() ?? false;
        if (_isRenderedTap && _answer.RenderedAt == 0)
            _answer = _answer with { RenderedAt = Now };
    }

    private void OnShown(WorldWindow window)
    {
        var shown = Stopwatch.GetTimestamp();
        (_shownAt, _isShownTap) = (Sample.MillisecondsAt(shown), _isRenderedTap);
        if (_isShownTap && _answer.ShownAt == 0)
            _answer = _answer with { ShownAt = _shownAt, IsHeldBack = window.IsShownFrameHeldBack };
        _framesSinceDisturbed++;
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

    // Each answer is one line of samples, and a tap's a second line with its answer. The first, an empty one, says that the
    // window is showing. The world goes on stepping while no order is in hand.
    private IEnumerable<Wait> TakeOrders()
    {
        new Thread(ReadOrders) { IsBackground = true, Name = "Orders" }.Start();
        Console.WriteLine();
        while (true)
        {
            string? order;
            while (!_orders.TryDequeue(out order))
                yield return Wait.Frame;
            if (order is null)
                yield break;

            var given = Enum.Parse<Order>(order);
            while (given == Order.Tap && _framesSinceDisturbed < FramesToSettle)
                yield return Wait.Frame;

            List<Sample> samples = [];
            foreach (var wait in Obey(given, samples))
                yield return wait;
            Console.WriteLine(string.Join(';', samples));
            if (given == Order.Tap)
                Console.WriteLine(_answer);
            else
                _framesSinceDisturbed = 0;
        }
    }

    // The end of the orders is a null.
    private void ReadOrders()
    {
        while (Console.ReadLine() is { } order)
            _orders.Enqueue(order);
        _orders.Enqueue(null);
    }
}
