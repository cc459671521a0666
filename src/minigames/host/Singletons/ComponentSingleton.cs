namespace xq.MiniGameBase;

/// <summary>The base of a component of which one is found or made on first use, until it is disposed.</summary>
public abstract class ComponentSingleton<T> : Component
    where T : ComponentSingleton<T>, new()
{
    /// <summary>Null once the program quits.</summary>
    public static T? Instance
    {
        get
        {
            if (SoleInstance<T>.Current is { } placed)
                return placed;
            if (SoleInstance<T>.Ask(SingletonOptions.FoundAndKept) is not { } made)
                return null;
            made.OnInit();
            return made;
        }
    }

    public static void Dispose()
    {
        var instance = SoleInstance<T>.Forget();
        instance?.OnDispose();
        instance?.Owner.Destroy();
        instance?.Owner.SetActive(false);
    }

    protected virtual void OnInit() { }

    protected virtual void OnDispose() { }

    protected override void OnAppQuit() => Dispose();

    protected override void OnDestroy() => SoleInstance<T>.Release((T)this, SingletonOptions.FoundAndKept);
}
