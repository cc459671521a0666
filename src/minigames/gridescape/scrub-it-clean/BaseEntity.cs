namespace Chores;

/// <summary>A scene component that remembers that it has been destroyed.</summary>
public abstract class BaseEntity : Component
{
    public bool _destroyed;

    protected override void OnDestroy() => _destroyed = true;
}
