using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Passes whole pointer events on. A press counts as a drag step and a release as an end, so a drag ends twice.</summary>
[Patchable]
public class DragInforTransmit : Component, IBeginDrag, IDrag, IEndDrag, IPointerDown, IPointerUp
{
    public EventList<PointerEvent> m_OnBeginDrag = new();
    public EventList<PointerEvent> m_OnDrag = new();
    public EventList<PointerEvent> m_OnEndDrag = new();

    public EventList<PointerEvent> onBeginDrag
    {
        get => m_OnBeginDrag;
        set => m_OnBeginDrag = value;
    }
    public EventList<PointerEvent> onDrag
    {
        get => m_OnDrag;
        set => m_OnDrag = value;
    }
    public EventList<PointerEvent> onEndDrag
    {
        get => m_OnEndDrag;
        set => m_OnEndDrag = value;
    }

    public void OnBeginDrag(PointerEvent pointer) => m_OnBeginDrag.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => m_OnDrag.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => m_OnEndDrag.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnPointerUp(PointerEvent pointer) => OnEndDrag(pointer);
}
