using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A button that waits a moment after a click to see whether a second one makes it a double click.</summary>
[Patchable]
public class DoubleClickButton : Selectable, IPointerClick, ISubmit
{
    private const float SingleClickDelay = 0.25f;

    public EventList m_OnClick = new();
    public EventList m_OnDoubleClick = new();

    public EventList onClick
    {
        get => m_OnClick;
        set => m_OnClick = value;
    }
    public EventList onDoubleClick
    {
        get => m_OnDoubleClick;
        set => m_OnDoubleClick = value;
    }

    public void SingleClick() => m_OnClick.Invoke();

    public void DoubleClick() => m_OnDoubleClick.Invoke();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Takes(pointer))
            return;
        if (pointer.ClickCount == 1)
            CallLater(nameof(SingleClick), SingleClickDelay);
        if (pointer.ClickCount != 2)
            return;
        CancelCalls(nameof(SingleClick));
        DoubleClick();
    }

    public void OnSubmit() => FlashPressed();
}
