namespace Velmora;

/// <summary>A platform's cloud game-save service. An operation calls one of its callbacks, once, on the main thread.</summary>
public interface ICloudServiceAdapter
{
    /// <param name="onSuccess">Is given the data as written, with the service's time.</param>
    void SaveToCloud(string dataName, CloudSaveData saveData, Action<CloudSaveData>? onSuccess, Action<string>? onError);

    /// <param name="onSuccessLoad">Is given null for an empty slot.</param>
    void LoadFromCloud(string dataName, Action<CloudSaveData?>? onSuccessLoad, Action<string>? onError);

    void GetLastSavedTime(string dataName, Action<long>? onReadDataTime, Action<string>? onError);

    bool IsLogin();

    void Login(Action? onSuccess, Action<string>? onError);
}

/// <summary>The content of a cloud slot.</summary>
public sealed class CloudSaveData(byte[] data, long lastModifyTimeTick)
{
    /// <summary>The compressed payload.</summary>
    public byte[] Data => data;

    /// <summary>When the service stored it, in UTC ticks; -1 in a copy that is yet to be uploaded.</summary>
    public long LastModifyTimeTick { get; set; } = lastModifyTimeTick;
}
