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

    private IEnumerator<Wait>? _script;
    private WorldWindow _window = null!;
    private long _frameStart;
    private long _bytesAtFrameStart;
    private TimeSpan _frameTime;
    private long _frameBytes;
    private int _collectionsAtFrameStart;
    private int _frameCollections;

    protected enum Wait { Frame }

    /// <summary>The frame that has just been shown. What the script does between two frames counts for neither.</summary>
    protected Sample LastFrame => new(
        _frameTime.TotalMilliseconds, _window.StepTime.TotalMilliseconds, _frameBytes, _frameCollections,
        _window.Picture.Calls.Count);

    /// <param name="isPaced">Steps at the player's 60 a second, where the game's waits last as long as the player's.</param>
    protected LaunchOptions Options(string dataFolder, bool isPaced = false) => new()
    {
        Size = (540, 960), DataFolder = dataFolder, Seed = 1, IsUncapped = !isPaced, IsAttended = false, AfterShow = OnShown,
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

    private void OnShown(WorldWindow window)
    {
        _frameTime = Stopwatch.GetElapsedTime(_frameStart);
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
