namespace Krin.Engine.Motion;

/// <summary>How a tween reaches its value. Implemented by structs, so that the calls are inlined.</summary>
internal interface IValueAccess<T>
{
    T Value { get; set; }
}

internal readonly struct DelegateAccess<T>(Func<T> get, Action<T> set) : IValueAccess<T>
{
    public T Value
    {
        get => get();
        set => set(value);
    }
}

/// <summary>Positions are tweened by the thousand, and so go without delegates.</summary>
internal readonly struct PositionAccess(Transform transform, bool isLocal) : IValueAccess<Vector3>
{
    public Vector3 Value
    {
        get => isLocal ? transform.LocalPosition : transform.Position;
        set
        {
            if (isLocal)
                transform.LocalPosition = value;
            else
                transform.Position = value;
        }
    }
}
