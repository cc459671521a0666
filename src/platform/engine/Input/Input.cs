namespace Krin.Engine;

/// <summary>The keys, the mouse and the fingers as they stand in this frame. Positions are screen pixels from the bottom left.</summary>
public static class Input
{
    private const float MouseAxisPerPixel = 0.1f;
    private const float ScrollAxisPerNotch = 0.1f;

    public static InputFeed Feed => State.Feed;

    public static Vector2 MousePosition => State.MousePosition;
    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>In notches of the wheel; up is positive.</summary>
    public static Vector2 ScrollDelta => State.ScrollDelta;

    /// <summary>The left mouse button, which is also finger 0, went down in this frame.</summary>
    public static bool PointerPressed => WasPressed(Key.MouseLeft);
    public static bool PointerHeld => IsHeld(Key.MouseLeft);
    public static bool PointerReleased => WasReleased(Key.MouseLeft);

    /// <summary>
    /// In a physics step: the pointer went down since the step before, whether in this frame or in one that ran no
    /// step. Only the first step after a press sees it.
    /// </summary>
    public static bool PointerPressedInStep => State.PressedInStep.Contains(Key.MouseLeft);

    public static bool AnyKeyHeld => Shown(State.Held) > 0;
    public static bool AnyKeyPressed => Shown(State.Pressed) > 0;
    public static string TypedText => State.TypedText;

    /// <summary>A lifted finger still counts in the frame of its lifting.</summary>
    public static int TouchCount => State.ShownTouches.Count;

    public static bool MultiTouch
    {
        get => State.MultiTouch;
        set => State.MultiTouch = value;
    }

    private static InputState State => EngineRuntime.Current.Input;

    public static Touch GetTouch(int index) => State.ShownTouches[index];

    public static bool IsHeld(Key key) => State.Held.Contains(key) && !State.Withholds(key);

    public static bool WasPressed(Key key) => State.Pressed.Contains(key) && !State.Withholds(key);

    public static bool WasReleased(Key key) => State.Released.Contains(key) && !State.Withholds(key);

    /// <summary>
    /// Hands a finger's press to a control that stands over the game, such as the launcher's pause button: from this
    /// frame until the finger lifts, the reads above do not see that finger, nor the left button for the mouse's
    /// finger 0. The interface's own events still follow it. A finger that is not down is not withheld.
    /// </summary>
    public static void Withhold(int fingerId) => State.Withhold(fingerId);

    /// <summary>"Horizontal" and "Vertical" (arrows or WASD), "Mouse X", "Mouse Y" or "Mouse ScrollWheel".</summary>
    public static float GetAxis(string name) =>
        name switch
        {
            "Horizontal" => Either(Key.Right, Key.D) - Either(Key.Left, Key.A),
            "Vertical" => Either(Key.Up, Key.W) - Either(Key.Down, Key.S),
            "Mouse X" => MouseDelta.X * MouseAxisPerPixel,
            "Mouse Y" => MouseDelta.Y * MouseAxisPerPixel,
            "Mouse ScrollWheel" => ScrollDelta.Y * ScrollAxisPerNotch,
            _ => throw new ArgumentException($"There is no input axis '{name}'."),
        };

    private static int Shown(HashSet<Key> keys) =>
        keys.Count - (State.Withholds(Key.MouseLeft) && keys.Contains(Key.MouseLeft) ? 1 : 0);

    private static float Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1f : 0f;
}
