namespace Velmora;

public static class VibrationUtils
{
    public static void VibrateLight() => IDevice.Current.Vibrate(HapticPulse.Light);

    public static void VibrateHeavy() => IDevice.Current.Vibrate(HapticPulse.Heavy);
}

public static class InAppReviewUtil
{
    /// <summary>Does nothing: no store that the framework ships to offers a review inside the application.</summary>
    public static void OpenReview() { }
}

public static class ForceCrashUtils
{
    /// <summary>Ends the process on the spot, with no orderly quit, to try out crash reporting.</summary>
    public static void Crash(int type) => Environment.FailFast($"Forced crash of kind {type}.");
}
