namespace Velmora;

/// <summary>What the file stores of a world share: the disk, and the writes that have not reached it yet.</summary>
internal sealed class SaveFolder : IDisposable
{
    private const string Extension = ".json";
    private const string CannotSaveKey = "Save_Failed";
    private const string CannotSaveText = "Your progress cannot be saved. The disk is full or read-only.";

    // Start-up closes every panel on its way to the first screen, and would take the one notice with it.
    private const float EarliestNoticeSeconds = 8;

    private readonly IDisk _disk = World.Service<IDisk>() ?? new LocalDisk();

    // In the order of their saves: a crash between two files must not keep the later one without the earlier.
    private readonly OrderedDictionary<SaveFile, byte[]> _unwritten = [];
    private bool _hasToldPlayer;
    private bool _isFailing;
    private bool _isDeferring;

    public static SaveFolder Current => World.State<Slot>().Value;

    /// <summary>Held for every use of this folder and of the stores in it.</summary>
    public Lock Gate { get; } = new();

    /// <summary>Whether a name directly in the data folder could be that of a store, or of one of its copies.</summary>
    public static bool IsStoreFile(string name) => $"{name}.".Contains($"{Extension}.", StringComparison.OrdinalIgnoreCase);

    public SaveFile Open(string storeName)
    {
        if (storeName.AsSpan().ContainsAny('/', '\\', ':'))
            throw new ArgumentException($"\"{storeName}\" cannot name a file in the data folder.", nameof(storeName));
        return new SaveFile(_disk, Path.Combine(App.DataFolder, storeName + Extension));
    }

    public void Enqueue(SaveFile file, byte[] bytes) => _unwritten[file] = bytes;

    public void Cancel(SaveFile file) => _unwritten.Remove(file);

    /// <summary>Writes whatever waits, of any store: one that is seldom saved must not wait for a save of its own.</summary>
    public void WritePending()
    {
        lock (Gate)
        {
            if (!_isDeferring)
                WriteNow();
        }
    }

    /// <summary>
    /// Runs saves that nobody waits for, and leaves their writing to another thread so that play does not stutter. Any
    /// ordinary save, and the end of the world, waits for that thread or does its work.
    /// </summary>
    public void WriteBehind(Action saves)
    {
        // A disk that is still busy with the last round would stall this frame; the next round catches up.
        if (!Gate.TryEnter())
            return;

        try
        {
            _isDeferring = _disk.IsSlow;
            saves();
        }
        finally
        {
            if (_isDeferring && _unwritten.Count > 0)
                Task.Run(WritePending);
            _isDeferring = false;
            Gate.Exit();
        }
    }

    public void Dispose() => WritePending();

    private static void ScheduleNotice() =>
        SupportBehavior.AddCallbackAfter(Math.Max(EarliestNoticeSeconds - Time.UnscaledNow, 0), TellPlayer, unscaleTime: true);

    private static void TellPlayer() =>
        AppUtils.ToastText(Mgr.Find<LocalizationManager>()?.GetStr(CannotSaveKey) ?? CannotSaveText);

    private void WriteNow()
    {
        for (var refused = 0; refused < _unwritten.Count;)
        {
            var (file, bytes) = _unwritten.GetAt(refused);
            try
            {
                file.Write(bytes);
                _unwritten.Remove(file);
            }
            catch (Exception failure) when (FileUtils.IsDiskFailure(failure))
            {
                Report(file, failure);
                refused++;
            }
        }

        _isFailing = _unwritten.Count > 0;
    }

    private void Report(SaveFile file, Exception failure)
    {
        if (!_isFailing)
            Log.Error($"Cannot write {file.Path}; the next save tries again: {failure.Message}");
        if (!_hasToldPlayer)
            World.Current.MainThread.Post(ScheduleNotice);
        _hasToldPlayer = true;
    }

    private sealed class Slot : WorldSlot<SaveFolder>;
}
