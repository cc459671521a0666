namespace xq;

/// <summary>
/// The one place where a plain class keeps its instance, for every plain singleton base of the games and for classes
/// that keep an instance of their own: made on first use, through its parameterless constructor of any visibility or
/// a maker of the class's own, and kept until it is forgotten. Not safe against concurrent first use.
/// </summary>
public static class SoleObject<T>
    where T : class
{
    private static T? instance;

    public static T Instance => instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    /// <summary>The instance in place, without making one.</summary>
    public static T? Current => instance;

    /// <summary>The instance in place, or the one that <paramref name="make"/> gives, which then takes the place.</summary>
    public static T Ask(Func<T> make) => instance ??= make();
}

/// <summary>The base of a plain class of which the process has one, made on first use.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance => SoleObject<T>.Instance;
}
