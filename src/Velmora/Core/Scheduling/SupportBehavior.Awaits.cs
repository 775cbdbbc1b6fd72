public partial class SupportBehavior
{
    /// <summary>Completes on the main thread: true once the condition holds, false when the real time is up first.</summary>
    public static Task<bool> WaitUntilAsync(Func<bool> condition, float timeoutSec, float checkGapSec = 0)
    {
        var result = new TaskCompletionSource<bool>();
        var (deadline, nextCheck) = (Time.RealNow + timeoutSec, Time.RealNow);
        Inst.StartRoutine(Watch());
        return result.Task;

        IEnumerable<Wait> Watch()
        {
            while (Time.RealNow < deadline && !IsSeenToHold())
                yield return Wait.NextFrame;
            result.SetResult(condition());
        }

        bool IsSeenToHold()
        {
            if (Time.RealNow < nextCheck)
                return false;
            nextCheck = Time.RealNow + checkGapSec;
            return condition();
        }
    }
}
