/*
 * Follows one pointer and sends its events to the objects under it. MoveTo must come before Press
 * or Release, as it raycasts and sets the current hit from which they choose their targets. Press
 * fixes the targets of the press, click and drag; later moves go through Drag, and Release ends
 * the press and clears them. Hover keeps the entered objects in step with the hit. Handlers all
 * receive the same Pointer, so what they change in it, such as CanClick, steers the later steps.
 */
using static Krin.Engine.UI.EventSystem;

namespace Krin.Engine.UI;

/// <summary>
/// Turns one pointer's presses and moves into events, in the order down, begin drag, drag, up, click, drop, end drag.
/// </summary>
internal sealed class PointerTracker(int id, PointerButton button)
{
    private const float RepeatClickSeconds = 0.3f;

    private readonly List<PointerHit> hits = [];
    /// <summary>
    /// Innermost object first, followed by its ancestors.
    /// </summary>
    private readonly List<SceneObject> entered = [];
    private SceneObject? clickTarget;
    private SceneObject? lastPressed;
    /// <summary>
    /// Makes the first press count as a single one, however early it comes.
    /// </summary>
    private double lastPressTime = double.NegativeInfinity;

    public PointerEvent Pointer { get; } = new() { PointerId = id, Button = button };

    public bool IsDown { get; private set; }

    private SceneObject? Under => Pointer.CurrentHit.Target;

    public void MoveTo(Vector2 position)
    {
        Pointer.Delta = position - Pointer.Position;
        Pointer.Position = position;
        RaycastAll(Pointer, hits);
        Pointer.CurrentHit = hits.Count > 0 ? hits[0] : default;
        // The right and middle trackers follow the same mouse, so they would send each enter and
        // exit again.
        if (button == PointerButton.Left)
            Hover(Under);
        if (IsDown && Pointer.Delta != Vector2.Zero)
            Drag();
    }

    /// <summary>The finger has left the screen.</summary>
    public void Leave()
    {
        Pointer.CurrentHit = default;
        Hover(null);
    }

    public void Press()
    {
        IsDown = true;
        Pointer.Delta = Vector2.Zero;
        Pointer.PressPosition = Pointer.Position;
        Pointer.PressHit = Pointer.CurrentHit;
        Pointer.CanClick = Pointer.UseDragThreshold = true;
        Pointer.IsDragging = false;
        // A press outside the selected control deselects it, while one on its children keeps it.
        // This comes before the down event, so a handler can select something else.
        if (Selected is { } selected && FindHandler<Selectable>(Under) != selected.Owner)
            Selected = null;

        if (button == PointerButton.Left && FindHandler<KeepsItsPresses>(Under) != null)
            Input.Withhold(id);
        // Kept apart from Pressed, because they can differ: if a child handles the down event and
        // its parent the click, the child gets down and up and the parent is still clicked.
        clickTarget = FindHandler<IPointerClick>(Under);
        Pointer.Pressed = FindHandler<IPointerDown>(Under) ?? clickTarget ?? FindHandler<IPointerUp>(Under);
        Pointer.Dragged = FindHandler<IDrag>(Under);
        // Counted before the down event is sent, so its handlers can read ClickCount.
        CountClick();
        Send<IPointerDown>(Pointer.Pressed, Pointer, static (to, pointer) => to.OnPointerDown(pointer));
        Send<IDragPrepare>(Pointer.Dragged, Pointer, static (to, pointer) => to.OnDragPrepare(pointer));
    }

    /// <summary>A cancelled press ends without a click or a drop.</summary>
    public void Release(bool cancelled = false)
    {
        if (!IsDown)
            return;
        // Cleared before any handler runs, so a release from within one does nothing.
        IsDown = false;
        SendUp();
        // Tested after the up event, whose handlers may still clear CanClick. The pointer must be
        // over the same click handler as at the press.
        if (!cancelled && Pointer.CanClick && clickTarget != null && FindHandler<IPointerClick>(Under) == clickTarget)
            Click(clickTarget, Pointer);
        if (Pointer.IsDragging)
        {
            if (!cancelled)
                Send<IDrop>(FindHandler<IDrop>(Under), Pointer, static (to, pointer) => to.OnDrop(pointer));
            // Sent for cancelled drags too, so that each begun drag gets its end.
            Send<IEndDrag>(Pointer.Dragged, Pointer, static (to, pointer) => to.OnEndDrag(pointer));
        }
        // Cleared last, because the handlers above may read these from the pointer.
        Pointer.Pressed = Pointer.Dragged = clickTarget = null;
        Pointer.IsDragging = Pointer.CanClick = false;
    }

    public void Scroll(Vector2 delta)
    {
        Pointer.ScrollDelta = delta;
        if (delta != Vector2.Zero)
            Send<IScroll>(FindHandler<IScroll>(Under), Pointer, static (to, pointer) => to.OnScroll(pointer));
    }

    private void CountClick()
    {
        // Measured from the previous press, not the first: presses on one object at 1.0, 1.2 and
        // 1.4 seconds count 1, 2 and 3, and one at 1.8 starts again at 1.
        bool repeated = Pointer.Pressed == lastPressed && Time.RealElapsed - lastPressTime < RepeatClickSeconds;
        Pointer.ClickCount = repeated ? Pointer.ClickCount + 1 : 1;
        lastPressed = Pointer.Pressed;
        lastPressTime = Time.RealElapsed;
    }

    private void Drag()
    {
        if (Pointer.Dragged == null)
            return;
        if (!Pointer.IsDragging)
        {
            // Measured from the press, not the last frame. Pressed at (100, 100), a pointer at
            // (106, 107) is about 9.2 away and waits; at (106, 108) it is 10 away and drags.
            if (Pointer.UseDragThreshold && Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragThreshold)
                return;
            Send<IBeginDrag>(Pointer.Dragged, Pointer, static (to, pointer) => to.OnBeginDrag(pointer));
            Pointer.IsDragging = true;
        }
        // An object that took both press and drag keeps its press. Otherwise Pressed is null from
        // the first drag on, and later passes through here send nothing, as Send ignores null.
        if (Pointer.Pressed != Pointer.Dragged)
        {
            // Dragging the list around a button gives up the press of that button.
            SendUp();
            Pointer.Pressed = null;
            Pointer.CanClick = false;
        }
        Send<IDrag>(Pointer.Dragged, Pointer, static (to, pointer) => to.OnDrag(pointer));
    }

    private void SendUp() =>
        Send<IPointerUp>(Pointer.Pressed, Pointer, static (to, pointer) => to.OnPointerUp(pointer));

    private void Hover(SceneObject? target)
    {
        for (int i = 0; i < entered.Count; i++)
        {
            var left = entered[i];
            // Objects that hold the new target stay entered, so moving between children of a panel
            // sends the panel no exit.
            if (left != null && target != null && target.Transform.IsChildOf(left.Transform))
                continue;
            entered.RemoveAt(i--);
            Send<IPointerExit>(left, Pointer, static (to, pointer) => to.OnPointerExit(pointer));
        }
        int innermost = 0;
        // Climbs until it meets an entered object, whose ancestors are entered too. With Button
        // and Panel entered, moving to a Label in the Button enters only the Label, at the front
        // of the list.
        for (
            var at = target == null ? null : target.Transform;
            at != null && !entered.Contains(at.Owner);
            at = at.Parent
        )
        {
            entered.Insert(innermost++, at.Owner);
            Send<IPointerEnter>(at.Owner, Pointer, static (to, pointer) => to.OnPointerEnter(pointer));
        }
    }
}
