namespace xq;

/// <summary>The base of a plain class of which the process has one, made on first use.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance => field ??= new T();
}
