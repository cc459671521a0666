namespace ZaVuvediRidaviz;

/// <summary>A plain object of which the process has one, made on first use.</summary>
public abstract class Singleton<T> : xq.Singleton<T>
    where T : class, new();
