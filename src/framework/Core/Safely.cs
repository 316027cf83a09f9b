namespace Quillmere.Framework;

/// <summary>Runs a callback into game code so that a failing one is logged and the framework goes on.</summary>
internal static class Safely
{
    public static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>The same with the callback's argument passed in, so that a call made every frame need not capture it.</summary>
    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
