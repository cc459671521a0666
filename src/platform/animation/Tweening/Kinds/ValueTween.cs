namespace Krin.Engine.Motion;

/// <summary>Moves one value from what it is to an end value.</summary>
public abstract class ValueTween<T> : ProgressTween
{
    private protected Func<T> read;
    private protected readonly Action<T> write;
    private protected T end;

    private protected ValueTween(Func<T> read, Action<T> write, T end, float duration)
        : base(duration) => (this.read, this.write, this.end) = (read, write, end);

    /// <summary>Starts from the given value, which is written at once.</summary>
    public ValueTween<T> From(T start)
    {
        read = () => start;
        write(start);
        return this;
    }

    /// <summary>Runs the other way: jumps to the end value now and returns to the present one.</summary>
    public ValueTween<T> Reversed()
    {
        (T start, end) = (end, read());
        return From(start);
    }

    /// <summary>Sets the target and keeps the tween's type.</summary>
    internal ValueTween<T> Of(object target)
    {
        WithTarget(target);
        return this;
    }
}

internal sealed class ValueTween<T, TMaths>(Func<T> read, Action<T> write, T end, float duration)
    : ValueTween<T>(read, write, end, duration)
    where T : struct
    where TMaths : struct, IValueMaths<T>
{
    private T start,
        finish;

    private protected override void Prepare()
    {
        start = read();
        finish = IsRelative ? TMaths.Add(start, end) : end;
        FitDurationTo(TMaths.Distance(start, finish));
    }

    private protected override void Write(float progress, int increments)
    {
        float t = progress + increments;
        write(t == 1 ? finish : TMaths.Blend(start, finish, t));
    }
}
