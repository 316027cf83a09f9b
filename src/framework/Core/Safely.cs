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
}
