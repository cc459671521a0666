namespace Krin.Engine.Motion;

/// <summary>Calls other people's code so that its failure is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action? callback)
    {
        if (callback is not null)
            Log.Guard(callback);
    }

    /// <summary>The form for every frame: a static lambda and its state allocate nothing.</summary>
    public static void Run<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
