namespace Krin.Engine.Motion;

/// <summary>Moves one value from what it is to an end value.</summary>
public abstract class ValueTween<T> : ProgressTween
{
    private protected ValueTween(float duration)
        : base(duration) { }

    /// <summary>Starts from the given value, which is written at once.</summary>
    public abstract ValueTween<T> From(T value);

    /// <summary>Runs the other way: jumps to the end value now and returns to the present one.</summary>
    public abstract ValueTween<T> Reversed();

    /// <summary>Sets the target and keeps the tween's type.</summary>
    internal ValueTween<T> Of(object target)
    {
        WithTarget(target);
        return this;
    }
}

internal sealed class ValueTween<T, TMaths, TAccess>(TAccess access, T end, float duration) : ValueTween<T>(duration)
    where T : struct
    where TMaths : struct, IValueMaths<T>
    where TAccess : struct, IValueAccess<T>
{
    private T start,
        finish;
    private bool isStartGiven;

    public override ValueTween<T> From(T value)
    {
        (start, access.Value, isStartGiven) = (value, value, true);
        return this;
    }

    public override ValueTween<T> Reversed()
    {
        (T first, end) = (end, access.Value);
        return From(first);
    }

    private protected override void Prepare()
    {
        if (!isStartGiven)
            start = access.Value;
        finish = IsRelative ? TMaths.Add(start, end) : end;
        FitDurationTo(TMaths.Distance(start, finish));
    }

    private protected override void Write(float progress, int increments)
    {
        float t = progress + increments;
        access.Value = t == 1 ? finish : TMaths.Blend(start, finish, t);
    }
}
