using Krin.Engine;
using Raylib_cs;

namespace Krin.Desktop;

/// <summary>Passes what the mouse and keyboard did in the window on to the engine.</summary>
internal sealed class WindowInput
{
    private static readonly (MouseButton Button, int Number, Key Key)[] Buttons =
    [
        (MouseButton.Left, WaitingPresses.Left, Key.MouseLeft),
        (MouseButton.Right, WaitingPresses.Right, Key.MouseRight),
        (MouseButton.Middle, WaitingPresses.Middle, Key.MouseMiddle),
    ];

    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();

    private readonly List<KeyboardKey> held = [];
    private readonly HashSet<MouseButton> buttonsDown = [];
    private Vector2 lastPointer = Raylib.GetMousePosition();

    public void Poll()
    {
        var presses = WaitingPresses.Peek();
        Raylib.PollInputEvents();
        ReportMouse(presses);
        ReportKeys();
        while (Raylib.GetCharPressed() is > 0 and var codePoint)
            Input.Feed.Type(char.ConvertFromUtf32(codePoint));
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key> { [KeyboardKey.KpEnter] = Key.Enter };
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key is >= Key.Digit0 and <= Key.Digit9)
                keys[KeyboardKey.Zero + (key - Key.Digit0)] = key;
            else if (Enum.TryParse<KeyboardKey>(key.ToString(), out var sameName))
                keys[sameName] = key;
        }
        return keys;
    }

    private void ReportMouse(WaitingPresses presses)
    {
        var letterbox = new Letterbox(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        var pointer = Raylib.GetMousePosition();
        var onScreen = letterbox.ToScreen(pointer);
        var lifted = ReleaseWhereLifted(presses, letterbox);
        ReleaseBeforeWaitingPresses(presses);
        // A pointer at rest says nothing, so that it does not disturb replayed input.
        if (pointer != lastPointer)
            Input.Feed.MoveMouse(onScreen);
        lastPointer = pointer;

        foreach (var (button, number, key) in Buttons)
        {
            var pressed = presses.Has(number) || Raylib.IsMouseButtonPressed(button);
            if (pressed)
            {
                // The press is where the button went down. Where the pointer went on to before this poll is the start
                // of a drag, which the engine shows in the next frame.
                Input.Feed.MoveMouse(presses.PlaceOf(number) is { } down ? letterbox.ToScreen(down) : onScreen);
                Input.Feed.Press(key);
                // A press that also came up before this poll, as a quick swipe in a slow frame, ends where it came up;
                // the pointer goes on from there.
                if (presses.LiftAfterPressOf(number) is { } up && !Raylib.IsMouseButtonDown(button))
                {
                    Input.Feed.MoveMouse(letterbox.ToScreen(up));
                    Input.Feed.Release(key);
                    Input.Feed.MoveMouse(onScreen);
                    continue;
                }
                Input.Feed.MoveMouse(onScreen);
                buttonsDown.Add(button);
            }
            bool released = Raylib.IsMouseButtonReleased(button) && (lifted >> number & 1) == 0;
            if (released || (pressed && !Raylib.IsMouseButtonDown(button)))
            {
                Input.Feed.Release(key);
                buttonsDown.Remove(button);
            }
        }
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            Input.Feed.Scroll(notches);
    }

    /// <summary>
    /// A held button that came up before this poll is let go where it came up, and the pointer goes on from there in the
    /// next frame. Reported after the pointer's latest move, the lift would leave a drag following the pointer to
    /// wherever it went next, such as the pause key.
    /// </summary>
    /// <returns>The buttons let go, as bits by their X numbers.</returns>
    private int ReleaseWhereLifted(WaitingPresses presses, Letterbox letterbox)
    {
        int lifted = 0;
        foreach (var (button, number, key) in Buttons)
        {
            if (presses.LiftOf(number) is not { } up || !buttonsDown.Remove(button))
                continue;
            Input.Feed.MoveMouse(letterbox.ToScreen(up));
            Input.Feed.Release(key);
            lifted |= 1 << number;
        }
        return lifted;
    }

    /// <summary>
    /// A button that the engine holds and that has a new press waiting was let go in between, where the pointer was
    /// at the last frame. Raylib keeps only the latest state, so it reports no release before the new press. Without
    /// one the engine would take the press for the old drag going on, and a tap on a button just after a lift would be
    /// lost.
    /// </summary>
    private void ReleaseBeforeWaitingPresses(WaitingPresses presses)
    {
        foreach (var (button, number, key) in Buttons)
            if (presses.Has(number) && buttonsDown.Remove(button))
                Input.Feed.Release(key);
    }

    private void ReportKeys()
    {
        // The queue also holds keys that were let go again before this poll.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (!Keys.TryGetValue(pressed, out var key))
                continue;
            if (held.Remove(pressed))
                Input.Feed.Release(key);
            held.Add(pressed);
            Input.Feed.Press(key);
        }
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(held[i]))
                continue;
            Input.Feed.Release(Keys[held[i]]);
            held.RemoveAt(i);
        }
    }
}
