namespace VazuzezeDedeza;

/// <summary>A component of which the first request finds the active one in the scene, or makes one, until it goes.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    public static T Instance => Opening.Singletons.Ask<T>(SingletonOptions.Found)!;

    /// <summary>Whether one stands, without making one.</summary>
    public static bool Exists => Opening.Singletons.Current<T>() is not null || Scenes.Find<T>() is not null;

    protected override void OnDestroy() => ((T)this).ReleasePlace(SingletonOptions.Found);

    private static Opening Opening => VazuzezeDedezaEnter.Instance.CurrentOpening;
}

/// <summary>A component of which the open game's tree holds one: its level is made under the root after it.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    public static T? Instance => VazuzezeDedezaEnter.Instance.gameObj.HeldInTree<T>();
}
