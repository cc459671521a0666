using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Passes its clicks on to every other object under the pointer.</summary>
[Patchable]
public class UIEventPass : Component, IPointerClick
{
    /// <summary>A click is being passed on right now.</summary>
    public bool hasPassedEvent;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (hasPassedEvent)
            return;
        hasPassedEvent = true;
        foreach (
            var hit in EventSystem.RaycastAll(pointer.Position).Where(hit => hit.Target != pointer.CurrentHit.Target)
        )
            EventSystem.Click(hit.Target, pointer);
        hasPassedEvent = false;
    }
}
