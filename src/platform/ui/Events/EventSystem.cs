namespace Krin.Engine.UI;

/// <summary>Sends pointer events to scene objects and answers what lies under a pointer.</summary>
public static class EventSystem
{
    /// <summary>Stands for the mouse or first finger where a pointer's id is asked for.</summary>
    public const int DefaultPointer = -1;

    /// <summary>The pixels that a pressed pointer must travel before it drags.</summary>
    public const float DragThreshold = 10;

    /// <summary>While false, no events are sent.</summary>
    public static bool Enabled
    {
        get => PointerModule.Instance.Enabled;
        set => PointerModule.Instance.Enabled = value;
    }

    /// <summary>The control that gets the keyboard.</summary>
    public static Selectable? Selected
    {
        get => PointerModule.Instance.Selected;
        set => PointerModule.Instance.Select(value);
    }

    /// <summary>Whether a raycaster found something under that pointer in this frame.</summary>
    public static bool IsPointerOverObject(int pointerId = DefaultPointer) =>
        PointerModule.Instance.Find(pointerId == DefaultPointer ? 0 : pointerId)?.CurrentHit.Target != null;

    /// <summary>
    /// The object that took the press of that pointer and will get its release, while the pointer is down; none when
    /// it is up or went down on nothing that takes presses. A game that reads the held button itself asks this to
    /// leave alone a press that a button over its field has taken.
    /// </summary>
    public static SceneObject? PressedObject(int pointerId = DefaultPointer) =>
        PointerModule.Instance.Find(pointerId == DefaultPointer ? 0 : pointerId)?.Pressed is { } pressed
        && pressed != null
            ? pressed
            : null;

    /// <summary>Whether any raycaster finds something at a screen point.</summary>
    public static bool IsOverObject(Vector2 screenPoint) => RaycastAll(screenPoint).Count > 0;

    public static List<PointerHit> RaycastAll(Vector2 screenPoint)
    {
        List<PointerHit> hits = [];
        RaycastAll(new PointerEvent { Position = screenPoint }, hits);
        return hits;
    }

    /// <summary>Replaces the list's content with the hits of all raycasters, front to back.</summary>
    public static void RaycastAll(PointerEvent pointer, List<PointerHit> hits)
    {
        hits.Clear();
        foreach (var raycaster in PointerModule.Instance.Raycasters)
            raycaster.Raycast(pointer, hits);
        hits.Sort(PointerHit.FrontToBack);
    }

    /// <summary>The nearest object at or above the given one with a running handler.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var at = start == null ? null : start.Transform; at != null; at = at.Parent)
        {
            if (at.Owner.FindRunning<T>() != null)
                return at.Owner;
        }
        return null;
    }

    /// <summary>Calls every running handler on one object. One that throws is logged and the rest go on.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        if (target == null)
            return;
        // By index, because a handler may add or remove components.
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsRunning: true } and T handler))
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                if (typeof(T) == typeof(IPointerClick))
                    KrinUtils.ReportFailedClick(target, failure);
            }
        }
    }

    /// <summary>Sends a click to that object alone.</summary>
    public static void Click(SceneObject? target, PointerEvent pointer) =>
        Send<IPointerClick>(target, pointer, static (handler, sent) => handler.OnPointerClick(sent));
}
