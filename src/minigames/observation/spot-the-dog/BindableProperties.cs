namespace RovOzodiDododared;

/// <summary>A value whose listeners hear whether an assignment lowered, raised or kept it.</summary>
public sealed class BindablePropertyCompare<T>(T value = default!)
    where T : IComparable<T>
{
    private T mValue = value;

    public Action<T>? OnValueDecrease;
    public Action<T>? OnValueIncrease;
    public Action<T>? OnValueEqual;
    public Action<T>? OnValueChanged;

    public T Value
    {
        get => mValue;
        // Each step compares with the value stored at that moment, so a listener that assigns again is seen.
        set
        {
            var comparer = Comparer<T>.Default;
            if (comparer.Compare(value, mValue) < 0)
            {
                mValue = value;
                OnValueDecrease?.Invoke(value);
                OnValueChanged?.Invoke(mValue);
            }
            if (comparer.Compare(value, mValue) > 0)
            {
                mValue = value;
                OnValueIncrease?.Invoke(value);
                OnValueChanged?.Invoke(mValue);
            }
            if (comparer.Compare(value, mValue) == 0)
            {
                mValue = value;
                OnValueEqual?.Invoke(value);
            }
        }
    }

    /// <summary>Drops every listener and stores the value without a call.</summary>
    public void Reset(T value)
    {
        (OnValueDecrease, OnValueIncrease, OnValueEqual, OnValueChanged) = (null, null, null, null);
        mValue = value;
    }
}

/// <summary>A value with one list of listeners, which hear the assignments that <see cref="Tells"/> lets through.</summary>
public abstract class ObservedValue<T>(T value)
{
    private T mValue = value;

    public Action<T>? OnValueChanged;

    public T Value
    {
        get => mValue;
        set
        {
            if (!Tells(value, mValue))
                return;
            mValue = value;
            OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>Drops the listeners and stores the value without a call.</summary>
    public void Reset(T value)
    {
        OnValueChanged = null;
        mValue = value;
    }

    protected abstract bool Tells(T value, T held);
}

/// <summary>A value whose listeners hear only assignments that change it.</summary>
public sealed class BindablePropertyDiff<T>(T value = default!) : ObservedValue<T>(value)
{
    protected override bool Tells(T value, T held) => !EqualityComparer<T>.Default.Equals(value, held);
}

/// <summary>A value whose listeners hear every assignment, equal or not.</summary>
public sealed class BindableProperty<T>(T value = default!) : ObservedValue<T>(value)
{
    protected override bool Tells(T value, T held) => true;
}
