namespace Velmora;

/// <summary>The queue of local loads, which run one after another.</summary>
public sealed class LocalLoadHelper : Script
{
    private readonly OrderedDictionary<string, LocalRequest> _listLocalRequest = [];
    private Transfer? _loading;

    public static LocalLoadHelper Inst => World.State<Slot>().Instance;

    /// <summary>A path that is already queued is joined, and keeps its first type; the same completion joins only once.</summary>
    public void StartLoad(
        string path, eAssetType type, Action<Transfer>? complete, Action<float>? progress, Action<string>? error)
    {
        if (!_listLocalRequest.TryGetValue(path, out var queued))
            _listLocalRequest[path] = new LocalRequest(path, type, complete, progress, error);
        else if (!queued.Cb.Contains(complete))
            queued.Add(complete, progress, error);
    }

    /// <summary>None of the load's callbacks is called.</summary>
    public void StopLocalLoad(string path)
    {
        _listLocalRequest.Remove(path);
        if (_loading?.Address != path)
            return;

        _loading.Dispose();
        _loading = null;
    }

    protected override void OnUpdate()
    {
        if (_loading is null && _listLocalRequest.Count > 0)
            StartRoutine(Load(_listLocalRequest.GetAt(0).Value));
    }

    private static MemoryReceiver ReceiverFor(eAssetType type) => type switch
    {
        eAssetType.Audio => Receivers.Wav(),
        eAssetType.Texture => Receivers.Image(),
        eAssetType.Text => new MemoryReceiver(),
        _ => Receivers.Bundle(),
    };

    private IEnumerable<Wait> Load(LocalRequest load)
    {
        var request = _loading = new Transfer(load.Path, ReceiverFor(load.Type)) { IsLocal = true }.Start();
        while (!request.IsDone)
        {
            load.ProgressCb.Invoke(request.Receiver.Progress);
            yield return Wait.Seconds(Time.FixedDelta);
        }

        var wasStopped = _loading != request;
        if (wasStopped)
            yield break;

        // Taken off the queue first, so that a callback which asks for the path again starts a new load.
        StopLocalLoad(load.Path);
        if (request.Error is { } reason)
            load.ErrorCb.Invoke(reason);
        else
            load.Cb.Invoke(request);
    }

    private sealed class Slot : Resident<LocalLoadHelper>;
}
