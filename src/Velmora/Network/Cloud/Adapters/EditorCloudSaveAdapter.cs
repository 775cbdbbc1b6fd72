/*
 * Answers cloud-save calls from a single field instead of a server. SaveToCloud and Login take
 * effect only after AnswerSeconds, through SupportBehavior, while LoadFromCloud and
 * GetLastSavedTime call back before they return. A load made during that delay therefore still
 * gets the previous copy, or null before the first save.
 */
namespace Velmora;

/// <summary>A cloud in memory, for development runs: one copy whatever the slot, and it never fails.</summary>
public sealed class EditorCloudSaveAdapter : ICloudServiceAdapter
{
    private const float AnswerSeconds = 1;

    private bool _isLoggedIn;
    private CloudSaveData? _cachedCloudSaveData;

    public void SaveToCloud(string dataName, CloudSaveData saveData, Action<CloudSaveData>? onSuccess, Action<string>? onError) =>
        SupportBehavior.AddCallbackAfter(AnswerSeconds, () =>
        {
            saveData.LastModifyTimeTick = Time.UtcDate.Ticks;
            _cachedCloudSaveData = saveData;
            onSuccess?.Invoke(saveData);
        });

    public void LoadFromCloud(string dataName, Action<CloudSaveData?>? onSuccessLoad, Action<string>? onError) =>
        onSuccessLoad?.Invoke(_cachedCloudSaveData);

    /// <summary>
    /// Until a first save has been stored, the answer is the current UTC time rather than zero or
    /// an error.
    /// </summary>
    public void GetLastSavedTime(string dataName, Action<long>? onReadDataTime, Action<string>? onError) =>
        onReadDataTime?.Invoke(_cachedCloudSaveData?.LastModifyTimeTick ?? Time.UtcDate.Ticks);

    public bool IsLogin() => _isLoggedIn;

    public void Login(Action? onSuccess, Action<string>? onError) =>
        SupportBehavior.AddCallbackAfter(AnswerSeconds, () =>
        {
            _isLoggedIn = true;
            onSuccess?.Invoke();
        });
}
