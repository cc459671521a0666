namespace xq;

/// <summary>
/// A value that a class-wide name stands for, which the opening in play keeps: each opening starts from the initial
/// value, and what one sets goes with it at the close. While no game is in play, the name reads the initial value and
/// a value set is not kept.
/// </summary>
public sealed class OpeningValue<T>
{
    private readonly T initial;

    public OpeningValue(T initial) => this.initial = initial;

    public T Value
    {
        get => Held.value;
        set => Held.value = value;
    }

    private Box Held => OpeningObjects.InPlay(this, () => new Box(initial));

    private sealed class Box(T value)
    {
        public T value = value;
    }
}
