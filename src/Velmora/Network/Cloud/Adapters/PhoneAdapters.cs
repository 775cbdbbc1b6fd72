namespace Velmora;

/// <summary>The adapter for Android. It is linked to no service, so it never answers.</summary>
public sealed class GoogleServiceAdapter : ICloudServiceAdapter
{
    public void SaveToCloud(string dataName, CloudSaveData saveData, Action<CloudSaveData>? onSuccess, Action<string>? onError)
    {
    }

    public void LoadFromCloud(string dataName, Action<CloudSaveData?>? onSuccessLoad, Action<string>? onError) { }

    public void GetLastSavedTime(string dataName, Action<long>? onReadDataTime, Action<string>? onError) { }

    public bool IsLogin() => false;

    public void Login(Action? onSuccess, Action<string>? onError) => SignIn(isSignedIn =>
    {
        if (isSignedIn)
            onSuccess?.Invoke();
        else
            onError?.Invoke("SaveToCloud() Login Failed");
    });

    private static void SignIn(Action<bool> onResult) { }
}

/// <summary>
/// The adapter for iOS. It is linked to no service, and no platform chooses it: its saves do nothing, and a question about
/// signing in is a mistake of whoever put it in use, so it throws rather than pass for a player who is signed out.
/// </summary>
public sealed class AppleServiceAdapter : ICloudServiceAdapter
{
    public void SaveToCloud(string dataName, CloudSaveData saveData, Action<CloudSaveData>? onSuccess, Action<string>? onError)
    {
    }

    public void LoadFromCloud(string dataName, Action<CloudSaveData?>? onSuccessLoad, Action<string>? onError) { }

    public void GetLastSavedTime(string dataName, Action<long>? onReadDataTime, Action<string>? onError) { }

    public bool IsLogin() => throw Unlinked();

    public void Login(Action? onSuccess, Action<string>? onError) => throw Unlinked();

    private static NotImplementedException Unlinked() => new("The iOS cloud adapter is linked to no sign-in service.");
}
