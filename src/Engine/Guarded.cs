namespace Engine;

/// <summary>Calls somebody else's code: a failure is logged and the frame goes on.</summary>
public static class Guarded
{
    public static void Run(Action? action)
    {
        if (action is not null)
            Run(static a => a(), action);
    }

    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
