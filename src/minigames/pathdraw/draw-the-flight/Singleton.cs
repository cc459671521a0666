namespace DozeRaroraz;

/// <summary>One lazily made instance of a plain class.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();
}
