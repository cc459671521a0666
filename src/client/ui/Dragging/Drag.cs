/*
 * Each event handler hands only the pointer's position to its delegate, and does nothing while
 * that delegate is null. The delegates are plain fields, so assigning one replaces its earlier
 * handlers, while += adds to them.
 */
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Passes the screen position of each drag event to a callback.</summary>
[Patchable]
public class Drag : Component, IBeginDrag, IDrag, IEndDrag, IDrop
{
    public Action<Vector2>? onBeginDrag;
    public Action<Vector2>? onDrag;
    public Action<Vector2>? onEndDrag;
    public Action<Vector2>? onDrop;

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(pointer.Position);

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(pointer.Position);

    public void OnDrop(PointerEvent pointer) => onDrop?.Invoke(pointer.Position);
}
