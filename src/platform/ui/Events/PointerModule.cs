/*
 * Drives one PointerTracker for each finger and mouse button, once a frame in the pointer phase.
 * Step handles touches first, then the bare mouse, the wheel, the other two buttons and the enter
 * key. It also holds the selected control and the raycasters that EventSystem works with.
 */
namespace Krin.Engine.UI;

/// <summary>Reads the fingers and the mouse at the start of each frame and feeds their trackers.</summary>
internal sealed class PointerModule : EngineModule<PointerModule>
{
    private readonly Dictionary<int, PointerTracker> fingers = [];
    /// <summary>
    /// Also entered as finger 0, so a touch with that id and the free mouse share one tracker and
    /// one hover state.
    /// </summary>
    private readonly PointerTracker mouse = new(0, PointerButton.Left);
    /// <summary>
    /// This and the middle button are kept out of the fingers, so Find does not look at them.
    /// </summary>
    private readonly PointerTracker rightButton = new(-2, PointerButton.Right);
    private readonly PointerTracker middleButton = new(-3, PointerButton.Middle);
    private Selectable? selected;

    public PointerModule()
    {
        fingers[0] = mouse;
        On(FramePhase.Pointer, Step);
    }

    public List<Raycaster> Raycasters { get; } = [];

    public bool Enabled { get; set; } = true;

    public Selectable? Selected => selected != null ? selected : null;

    public PointerEvent? Find(int id) => fingers.GetValueOrDefault(id)?.Pointer;

    public void Select(Selectable? control)
    {
        // The new control is stored before the old one hears of it, so OnDeselect already sees the
        // new selection. Selecting the same control again sends nothing.
        var previous = Selected;
        selected = control;
        if (previous != control)
            previous?.OnDeselect();
    }

    private void Step()
    {
        if (!Enabled)
        {
            // Runs on each disabled frame; trackers that are not down ignore the release, and
            // those that hover over nothing send no exits.
            CancelAll();
            return;
        }
        bool mouseIsDown = false;
        // Every finger, also one whose press a control over the game took: its events go on to that control.
        var input = EngineRuntime.Current.Input;
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            // Finger 0 has moved the mouse's tracker already; a second move in the same frame
            // would overwrite its Delta.
            mouseIsDown |= touches[i].FingerId == 0;
            Follow(input.ForInterface(touches[i]));
        }
        // The mouse itself, which the game may see pinned under a pause while the pause's own controls follow it.
        if (!mouseIsDown)
            mouse.MoveTo(input.MousePosition);
        mouse.Scroll(Input.ScrollDelta);
        Follow(rightButton, Key.MouseRight);
        Follow(middleButton, Key.MouseMiddle);
        if (Input.WasPressed(Key.Enter))
            EventSystem.Send<ISubmit>(Selected?.Owner, mouse.Pointer, static (to, _) => to.OnSubmit());
    }

    private void Follow(Touch touch)
    {
        if (!fingers.TryGetValue(touch.FingerId, out var tracker))
            fingers[touch.FingerId] = tracker = new PointerTracker(touch.FingerId, PointerButton.Left);
        // Moves first, so that a press or release acts on what is under the pointer now and not on
        // last frame's hit.
        tracker.MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began)
            tracker.Press();
        if (touch.Phase < TouchPhase.Ended)
            return;
        tracker.Release(cancelled: touch.Phase == TouchPhase.Cancelled);
        // A lifted finger hovers over nothing, while the mouse stays where it is after its button
        // is released.
        if (tracker != mouse)
            tracker.Leave();
    }

    private static void Follow(PointerTracker tracker, Key button)
    {
        // An idle button is skipped, which spares a raycast each frame.
        if (!tracker.IsDown && !Input.WasPressed(button))
            return;
        tracker.MoveTo(EngineRuntime.Current.Input.MousePosition);
        // A button that goes down and up within one frame is pressed now and released on the next
        // frame, when it is no longer held.
        if (Input.WasPressed(button))
            tracker.Press();
        else if (!Input.IsHeld(button))
            tracker.Release();
    }

    private void CancelAll()
    {
        foreach (var tracker in fingers.Values.Append(rightButton).Append(middleButton))
        {
            tracker.Release(cancelled: true);
            tracker.Leave();
        }
    }
}
