namespace Velmora;

internal static class SdkTasks
{
    /// <summary>Goes on when the task has ended in any way: at once if it has, else on the thread that ends it.</summary>
    public static void WhenDone<T>(this T task, Action<T> next) where T : Task => task.ContinueWith(_ =>
    {
        try
        {
            next(task);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>What a task that has ended gave, or <paramref name="fallback"/> if it failed or was cancelled.</summary>
    public static T ResultOr<T>(this Task<T> ended, T fallback)
    {
        if (!ended.IsCompleted)
            throw new InvalidOperationException("The task has not ended; reading its result would block the frame.");

#pragma warning disable RS0030 // The task has ended, so this cannot block.
        return ended.IsCompletedSuccessfully ? ended.Result : fallback;
#pragma warning restore RS0030
    }
}
