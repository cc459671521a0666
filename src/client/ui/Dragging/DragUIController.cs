using Krin.Engine.UI;

/// <summary>Moves a panel with the pointer inside its parent, and brings it to the front when pressed.</summary>
[Patchable]
public class DragUIController : Component, IPointerDown, IDrag, IPointerUp
{
    /// <summary>The panel; its own rectangle unless set.</summary>
    public LayoutRect? targetObject;
    public Vector2 Local_Pointer_Position;
    public Vector3 Panel_Local_Position;
    public LayoutRect parentRectTransform = null!;
    public LayoutRect targetRectTransform = null!;

    /// <summary>A press that began on this very object is in progress.</summary>
    public bool isEnter;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.CurrentHit.Target == Owner)
        {
            Panel_Local_Position = targetRectTransform.LocalPosition;
            parentRectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out Local_Pointer_Position);
            isEnter = true;
        }
        targetRectTransform.SetAsLastSibling();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isEnter && parentRectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point))
            targetRectTransform.LocalPosition = Panel_Local_Position + new Vector3(point - Local_Pointer_Position, 0);
    }

    public void OnPointerUp(PointerEvent pointer) => isEnter = false;

    protected override void OnFirstFrame()
    {
        targetRectTransform = targetObject = targetObject != null ? targetObject : Owner.LayoutRect;
        parentRectTransform = (LayoutRect)targetObject.Parent!;
    }
}
