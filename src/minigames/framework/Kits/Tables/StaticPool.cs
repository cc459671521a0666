namespace DezeveRera.Kits;

/// <summary>The scene's parsed tables, by the short names of their classes.</summary>
public sealed class StaticPool : TablePool<StaticPool>
{
    public static T? Get<T>()
        where T : class, IStatic => Find<T>();
}
