namespace xq;

/// <summary>
/// The one place where a component class keeps its instance, for every singleton base of the games and for
/// components that keep an instance of their own whatever their base. Main thread only.
/// </summary>
public static class SoleInstance<T>
    where T : Component
{
    private static T? instance;

    /// <summary>The component in place; a destroyed one reads as none.</summary>
    public static T? Current => instance == null ? null : instance;

    /// <summary>The component in place, found or made first where the options say so; none once the program quits.</summary>
    public static T? Ask(SingletonOptions options)
    {
        if (instance == null && options.FindsOrMakes && !Application.IsQuitting)
            Keep(Place(Scenes.Find<T>() ?? (T)new SceneObject(typeof(T).Name).AddComponent(typeof(T))), options);
        return Current;
    }

    /// <summary>Called as a component of the class is made.</summary>
    public static void Claim(T made, SingletonOptions options)
    {
        if (options.Claim is SingletonClaim.Latest || options.Claim is SingletonClaim.First && instance == null)
            instance = made;
    }

    /// <summary>Called as a component of the class is destroyed.</summary>
    public static void Release(T going, SingletonOptions options)
    {
        if (options.ForgetsDestroyed && ReferenceEquals(instance, going))
            instance = null;
    }

    /// <summary>Puts a component found or made by its class's own rule in the place, whatever stood there.</summary>
    public static T Place(T found) => instance = found;

    /// <summary>Empties the place, whatever stands in it.</summary>
    public static void Forget() => instance = null;

    private static void Keep(T found, SingletonOptions options)
    {
        if (options.KeepsAcrossScenes)
            found.Owner.KeepAcrossScenes();
    }
}
