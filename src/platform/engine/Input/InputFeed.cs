namespace Krin.Engine;

/// <summary>Where a window, a replay or a test reports input. It takes effect at the next reading, in order.</summary>
public sealed class InputFeed
{
    internal enum Kind
    {
        Move,
        Press,
        Release,
        Scroll,
        Type,
        Touch,
        Lift,
    }

    internal Queue<(Kind Kind, int Code, Vector2 Value)> Events { get; } = new();

    /// <summary>In screen pixels, from the bottom left.</summary>
    public void MoveMouse(Vector2 position) => Events.Enqueue((Kind.Move, 0, position));

    public void Press(Key key) => Events.Enqueue((Kind.Press, (int)key, default));

    /// <summary>A key that was pressed in the same frame is released in the next, so that every press is seen held.</summary>
    public void Release(Key key) => Events.Enqueue((Kind.Release, (int)key, default));

    public void Scroll(Vector2 notches) => Events.Enqueue((Kind.Scroll, 0, notches));

    public void Type(string text)
    {
        foreach (char character in text)
            Events.Enqueue((Kind.Type, character, default));
    }

    /// <summary>Puts down or moves a finger other than the mouse's.</summary>
    public void Touch(int fingerId, Vector2 position) => Events.Enqueue((Kind.Touch, fingerId, position));

    public void Lift(int fingerId) => Events.Enqueue((Kind.Lift, fingerId, default));
}
