namespace xq;

/// <summary>
/// The one place where a plain class keeps its instance, made on first use through its parameterless constructor of
/// any visibility and kept for the process; for every plain singleton base of the games. Not safe against concurrent
/// first use.
/// </summary>
public static class SoleObject<T>
    where T : class
{
    public static T Instance => field ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
}

/// <summary>The base of a plain class of which the process has one, made on first use.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance => SoleObject<T>.Instance;
}
