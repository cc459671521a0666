namespace JetpackJump;

/// <summary>The runner's touches: a press, a hold or a release that lands on a screen element above all others.</summary>
public static class JetpackJump_Taps
{
    public static bool TappedOn(SceneObject? element) => Input.PointerPressed && IsTopAt(element);

    public static bool HeldOn(SceneObject? element) => Input.PointerHeld && IsTopAt(element);

    public static bool ReleasedOn(SceneObject? element) => Input.PointerReleased && IsTopAt(element);

    private static bool IsTopAt(SceneObject? element)
    {
        if (element is null || !element.IsActiveInTree)
            return false;
        var hits = EventSystem.RaycastAll(Input.MousePosition);
        return hits.Count > 0 && hits[0].Target is { } top && top == element;
    }
}
