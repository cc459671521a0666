namespace Krin.Engine.UI;

/// <summary>Where a stick's base stands while a finger holds it.</summary>
public enum StickBase
{
    /// <summary>The base stays at its home; a press anywhere pushes from there.</summary>
    Fixed = 0,

    /// <summary>The base comes to the press and stays there until the finger lifts.</summary>
    Floating = 1,

    /// <summary>The base comes to the press and is dragged along when the finger pulls past the range.</summary>
    Dynamic = 2,
}

/// <summary>
/// What every on-screen stick does, whatever draws it and wherever its input comes from: a press sets the base, a
/// move measures the finger's offset from it, holds the knob within the range and reads the push, and lifting the
/// finger recentres it. All points are in one plane of the caller's choosing; the stick knows no screen.
/// </summary>
public sealed class Stick
{
    /// <summary>Where the base stands when no finger holds it, and where it goes back to.</summary>
    public Vector2 Home { get; set; }

    public StickBase Base { get; set; } = StickBase.Floating;

    /// <summary>The knob's greatest distance from the base; infinite lets it follow the finger anywhere.</summary>
    public float Range { get; set; } = float.PositiveInfinity;

    /// <summary>The distance of a full push, 1 in <see cref="Value"/>; 0 takes the range.</summary>
    public float FullPush { get; set; }

    /// <summary>The distance from the base within which a push reads as none.</summary>
    public float DeadZone { get; set; }

    /// <summary>The step to which each component of <see cref="Value"/> is cut towards zero; 0 does not snap.</summary>
    public float Snap { get; set; }

    /// <summary>Whether the stick shows only while it is held.</summary>
    public bool HidesWhenIdle { get; set; }

    /// <summary>The base's place now.</summary>
    public Vector2 Centre { get; private set; }

    /// <summary>The finger's offset from the base at the last move, not held to the range.</summary>
    public Vector2 Offset { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>Raised when a finger takes hold, after the base has come to it.</summary>
    public event Action? Pressed;

    /// <summary>Raised after each move with the push read.</summary>
    public event Action<Vector2>? Moved;

    /// <summary>Raised when the finger lets go, after the stick has recentred.</summary>
    public event Action? Released;

    /// <summary>Raised with the new state when a stick that hides when idle shows or hides.</summary>
    public event Action<bool>? ShownChanged;

    /// <summary>The knob's offset from the base: the finger's, held within the range.</summary>
    public Vector2 Knob => Offset.LengthSquared() > Range * Range ? Vector2.Normalize(Offset) * Range : Offset;

    /// <summary>Whether the push is too short to count.</summary>
    public bool InDeadZone => Offset.Length() <= DeadZone;

    /// <summary>
    /// The push as a share of a full one, its length at most 1; zero within the dead zone. Without a finite length of
    /// a full push, any push past the dead zone is a full one.
    /// </summary>
    public Vector2 Value =>
        InDeadZone ? Vector2.Zero
        : float.IsFinite(PushLength) && PushLength > 0 ? Snapped(LimitToOne(Knob / PushLength))
        : Snapped(Direction);

    /// <summary>The push's direction, of length 1; zero within the dead zone.</summary>
    public Vector2 Direction => InDeadZone ? Vector2.Zero : Vector2.Normalize(Offset);

    public bool Shows => !HidesWhenIdle || IsHeld;

    private float PushLength => FullPush > 0 ? FullPush : Range;

    /// <summary>A finger comes down at <paramref name="point"/>.</summary>
    public void Press(Vector2 point)
    {
        IsHeld = true;
        Centre = Base == StickBase.Fixed ? Home : point;
        Offset = point - Centre;
        ShowIfHiding(true);
        Pressed?.Invoke();
    }

    /// <summary>The holding finger is at <paramref name="point"/>; a dynamic base is pulled after it.</summary>
    public void Move(Vector2 point)
    {
        Offset = point - Centre;
        if (Base == StickBase.Dynamic && Offset.LengthSquared() > Range * Range)
            Centre += Offset - Knob;
        Moved?.Invoke(Value);
    }

    /// <summary>Moves the base by <paramref name="step"/>, as a game does that creeps it after the finger.</summary>
    public void Drift(Vector2 step)
    {
        Centre += step;
        Offset -= step;
    }

    /// <summary>The finger lifts: the base goes home and the push ends.</summary>
    public void Release()
    {
        bool wasHeld = IsHeld;
        (IsHeld, Offset, Centre) = (false, Vector2.Zero, Home);
        if (!wasHeld)
            return;
        ShowIfHiding(false);
        Released?.Invoke();
    }

    private static Vector2 LimitToOne(Vector2 value) => value.LengthSquared() > 1 ? Vector2.Normalize(value) : value;

    private Vector2 Snapped(Vector2 value) => Snap > 0 ? Vector2.Truncate(value / Snap) * Snap : value;

    private void ShowIfHiding(bool shown)
    {
        if (HidesWhenIdle)
            ShownChanged?.Invoke(shown);
    }
}
