/*
 * Invokes delegates that may be null, in two families of extension methods. The plain overloads
 * call the action directly, so whatever it throws reaches the caller. The overloads that take
 * onError wrap the call and its arguments in a closure and hand it to Guarded, which runs it,
 * catches any exception and then reports it.
 */
namespace DezeveRera.ZovoDeruzir.Utilities;

/// <summary>Runs an action only when there is one; the forms with a handler hand it whatever the action throws.</summary>
public static class ActionExtentions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T arg) => action?.Invoke(arg);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2) => action?.Invoke(arg1, arg2);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3) =>
        action?.Invoke(arg1, arg2, arg3);

    public static void SafeInvoke<T1, T2, T3, T4>(
        this Action<T1, T2, T3, T4>? action,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) => action?.Invoke(arg1, arg2, arg3, arg4);

    /// <summary>
    /// The null test travels separately because the closure is never null itself, so Guarded could
    /// not tell from it that the action is missing.
    /// </summary>
    public static void SafeInvoke(this Action? action, Action<Exception>? onError) =>
        Guarded(() => action?.Invoke(), action is null, onError);

    public static void SafeInvoke<T>(this Action<T>? action, T arg, Action<Exception>? onError) =>
        Guarded(() => action?.Invoke(arg), action is null, onError);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2, Action<Exception>? onError) =>
        Guarded(() => action?.Invoke(arg1, arg2), action is null, onError);

    public static void SafeInvoke<T1, T2, T3>(
        this Action<T1, T2, T3>? action,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        Action<Exception>? onError
    ) => Guarded(() => action?.Invoke(arg1, arg2, arg3), action is null, onError);

    /// <summary>A failure of the handler itself is not caught.</summary>
    private static void Guarded(Action run, bool absent, Action<Exception>? onError)
    {
        if (absent)
            return;
        Exception? failure = null;
        try
        {
            run();
        }
        catch (Exception exception)
        {
            failure = exception;
        }
        // With a null onError the failure ends here, and the caller sees a normal return.
        if (failure is not null)
            onError?.Invoke(failure);
    }
}
