using Krin.Engine.UI;
using Krin.UI;

namespace Krin.Script;

// Pointer events that a script sends in the player's place.
public sealed partial class Utility
{
    private enum UIEvent
    {
        Natural = -1,
        Press = 2,
        Release = 3,
        ReleaseStateButton = 4,
    }

    /// <summary>Sends one pointer event to the object itself: -1 its natural one, 2 a press, 3 a release, 4 a state button's release.</summary>
    public static void ExecuteUIEvents(SceneObject? go, int nType)
    {
        if (go == null)
            return;
        bool isPressButton = go.GetComponent<PressButton>() != null;
        bool isStateButton = go.GetComponent<StateButton>() != null;
        switch ((UIEvent)nType)
        {
            case UIEvent.Natural when go.GetComponent<IPointerClick>() is not null:
                EventSystem.Click(go, new PointerEvent());
                break;
            case UIEvent.Natural or UIEvent.Press when isPressButton:
                EventSystem.Send<IPointerDown>(
                    go,
                    new PointerEvent(),
                    (handler, pointer) => handler.OnPointerDown(pointer)
                );
                break;
            case UIEvent.Release when isPressButton:
            case UIEvent.Natural or UIEvent.ReleaseStateButton when isStateButton:
                EventSystem.Send<IPointerUp>(
                    go,
                    new PointerEvent(),
                    (handler, pointer) => handler.OnPointerUp(pointer)
                );
                break;
        }
    }
}
