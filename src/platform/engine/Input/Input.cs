namespace Krin.Engine;

/// <summary>The keys, the mouse and the fingers as they stand in this frame. Positions are screen pixels from the bottom left.</summary>
public static class Input
{
    private const float MouseAxisPerPixel = 0.1f;
    private const float ScrollAxisPerNotch = 0.1f;

    public static InputFeed Feed => State.Feed;

    /// <summary>While a pause pins the mouse's press, where the pause found it.</summary>
    public static Vector2 MousePosition => State.ShownMousePosition;

    public static Vector2 MouseDelta => State.ShownMouseDelta;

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
    public static bool PointerPressedInStep => State.ShowsPressedInStep(Key.MouseLeft);

    public static bool AnyKeyHeld => PointerHeld || OtherThanThePointer(State.Held) > 0;
    public static bool AnyKeyPressed => PointerPressed || OtherThanThePointer(State.Pressed) > 0;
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

    public static bool IsHeld(Key key) => State.ShowsHeld(key);

    public static bool WasPressed(Key key) => State.ShowsPressed(key);

    public static bool WasReleased(Key key) => State.ShowsReleased(key);

    /// <summary>
    /// Hands a finger's press to a control that stands over the game, such as the launcher's pause button: from this
    /// frame until the finger lifts, the reads above do not see that finger, nor the left button for the mouse's
    /// finger 0. The interface's own events still follow it. A finger that is not down is not withheld.
    /// </summary>
    public static void Withhold(int fingerId) => State.Withhold(fingerId);

    /// <summary>
    /// For a pause: the presses down now lie still for the game, where they are, until the pause is over and they have
    /// lifted, so that a finger held into the pause moves nothing under it. A press still down at the end of the pause
    /// drives nothing more; the finger's next press counts again.
    /// </summary>
    public static void PinPresses() => State.PinPresses();

    /// <summary>The pause is over: the game sees each pinned press lift where it lies, once its finger has lifted.</summary>
    public static void LetPinsGo() => State.LetPinsGo();

    /// <summary>
    /// The attempt that saw the pinned presses is gone, as at a restart or at a verdict: the new one sees nothing of
    /// them, not even their lift.
    /// </summary>
    public static void WithholdPins() => State.WithholdPins();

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

    private static int OtherThanThePointer(HashSet<Key> keys) => keys.Count - (keys.Contains(Key.MouseLeft) ? 1 : 0);

    private static float Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1f : 0f;
}
