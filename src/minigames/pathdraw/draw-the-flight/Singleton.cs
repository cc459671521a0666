namespace DozeRaroraz;

/// <summary>One lazily made instance of a plain class.</summary>
public abstract class Singleton<T> : xq.Singleton<T>
    where T : class, new();
