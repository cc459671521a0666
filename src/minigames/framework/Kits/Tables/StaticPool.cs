namespace DezeveRera.Kits;

/// <summary>The scene's parsed tables, by the short names of their classes.</summary>
public sealed class StaticPool : Component
{
    private static StaticPool? s_instance;

    public Dictionary<string, IStatic> m_mapInstance = [];

    /// <summary>Parses the table and keeps it; a second table of the same class is refused.</summary>
    public static void Register<T>(T instance)
        where T : IStatic
    {
        instance.Parse();
        Live.m_mapInstance.Add(instance.GetType().Name, instance);
    }

    public static T? Get<T>()
        where T : class, IStatic => Live.m_mapInstance.GetValueOrDefault(typeof(T).Name) as T;

    protected override void OnCreate() => (s_instance, m_mapInstance) = (this, []);

    protected override void OnDestroy()
    {
        m_mapInstance.Clear();
        if (s_instance == this)
            s_instance = null;
    }

    private static StaticPool Live =>
        s_instance != null
            ? s_instance!
            : throw new InvalidOperationException("There is no table registry in the scene.");
}
