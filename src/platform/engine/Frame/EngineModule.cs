namespace Krin.Engine;

/// <summary>A part of the engine with state of its own, which lasts as long as the runtime.</summary>
public abstract class EngineModule
{
    /// <summary>The runtime is closing and its objects are gone. Modules shut down newest first.</summary>
    protected internal virtual void Shutdown() { }

    internal abstract void Forget();

    /// <summary>Joins every frame. Within a phase, lower orders run first.</summary>
    protected static void On(FramePhase phase, Action step, int order = 0) =>
        EngineRuntime.Current.Hooks.Add(phase, step, order);
}

/// <summary>A module that is made when first asked for, on the main thread.</summary>
public abstract class EngineModule<TSelf> : EngineModule
    where TSelf : EngineModule<TSelf>, new()
{
    public static TSelf Instance => Existing ??= EngineRuntime.Current.Adopt(new TSelf());

    /// <summary>The module, if anything has needed it so far.</summary>
    public static TSelf? Existing { get; private set; }

    internal sealed override void Forget() => Existing = null;
}
