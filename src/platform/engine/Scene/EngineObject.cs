namespace Krin.Engine;

/// <summary>
/// Anything that can be destroyed: an asset, a scene object or a component. Once destroyed it equals null
/// (by <c>==</c>; <c>is null</c> and <c>?.</c> do not know) while its fields stay readable.
/// </summary>
[Saveable]
public abstract class EngineObject
{
    private int id;

    public abstract string Name { get; set; }

    /// <summary>Unique in the run.</summary>
    public int Id => id != 0 ? id : id = EngineRuntime.Current.NextObjectId();

    public bool IsAlive { get; private protected set; } = true;

    /// <summary>This object's copy, while a clone is being made.</summary>
    internal EngineObject? Twin { get; set; }

    /// <summary>Destroys the object after this frame's late steps.</summary>
    public void Destroy() => Destroy(0f);

    /// <summary>Destroys the object once so many scaled seconds have passed.</summary>
    public void Destroy(float delay) => EngineRuntime.Current.Destruction.Schedule(this, delay);

    public abstract void DestroyNow();

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        a is null ? b is not { IsAlive: true }
        : b is null ? !a.IsAlive
        : ReferenceEquals(a, b);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public sealed override bool Equals(object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => base.GetHashCode();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
