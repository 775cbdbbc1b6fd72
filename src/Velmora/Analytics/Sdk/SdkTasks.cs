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
}
