using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Answers whether a pointer, a screen point or a fresh touch is over the UI.</summary>
[Patchable]
public abstract class UIHitTest
{
    /// <summary>The hits of the last test at a point.</summary>
    public readonly List<PointerHit> results = [];

    public bool IsPointerOverUIObject(int fingerID) => EventSystem.IsPointerOverObject(fingerID);

    public bool IsPointerOverUIObject(Vector2 screenPosition)
    {
        EventSystem.RaycastAll(new PointerEvent { Position = screenPosition }, results);
        return results.Count > 0;
    }

    public bool IsPointerOverUIObject(Canvas canvas, Vector2 screenPosition)
    {
        results.Clear();
        canvas.GetComponent<Raycaster>()?.Raycast(new PointerEvent { Position = screenPosition }, results);
        return results.Count > 0;
    }

    public bool IsOverUI() => TestFreshTouch(IsPointerOverUIObject);

    public bool IsOverUICanvas(Canvas canvas) => TestFreshTouch(point => IsPointerOverUIObject(canvas, point));

    private static bool TestFreshTouch(Func<Vector2, bool> isOver)
    {
        if (Input.TouchCount == 0 || Input.GetTouch(0) is not { Phase: TouchPhase.Began } touch)
            return EventSystem.IsPointerOverObject();
        bool over = isOver(touch.Position);
        Log.Error($"Android:{over}");
        return over;
    }
}

/// <summary>The hit test that the scripts use.</summary>
[Patchable]
public class ClickIsOverUI : UIHitTest
{
    public static readonly ClickIsOverUI Instance = new();
}
