namespace VazuzezeDedeza;

/// <summary>A component of which the first request finds the active one in the scene, or makes one, until it goes.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    public static T Instance => SoleInstance<T>.Ask(SingletonOptions.Found)!;

    /// <summary>Whether one stands, without making one.</summary>
    public static bool Exists => SoleInstance<T>.Current is not null || Scenes.Find<T>() is not null;

    protected override void OnDestroy() => SoleInstance<T>.Release((T)this, SingletonOptions.Found);
}

/// <summary>A component whose class keeps the one made last.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    public static T? Instance => SoleInstance<T>.Current;

    protected override void OnCreate() => SoleInstance<T>.Claim((T)this, SingletonOptions.LatestKept);
}
