namespace RedeDudIrorevev;

/// <summary>Lookups on the open level, interface hit tests, and conversions between world, screen and canvas.</summary>
public static class GlimmetToolKit
{
    /// <summary>The component on the level object of the game, or none, which is logged.</summary>
    public static T? GetCurrentLevel<T>()
        where T : Component
    {
        if (RedeDudIrorevevEnter.Instance.gameObj is not { } level || level == null)
            return null;
        if (level.GetComponent<T>() is { } found)
            return found;
        Log.Error("关卡预制体上没有组件-->" + typeof(T).Name);
        return null;
    }

    public static bool IsOnUI(Vector2 screenPosition) => IsOnUI(screenPosition, out _);

    public static bool IsOnUI(Vector2 screenPosition, out PointerHit[] hits)
    {
        hits = [.. EventSystem.RaycastAll(screenPosition)];
        return hits.Length > 0;
    }

    /// <summary>A point behind the camera comes out mirrored.</summary>
    public static Vector2 WorldToScreenPosition(Vector3 position, Camera camera)
    {
        var point = camera.WorldToScreenPoint(position);
        return point.Z < 0 ? new Vector2(-point.X, -point.Y) : new Vector2(point.X, point.Y);
    }

    public static Vector2 ScreenToGuiPosition(Vector2 screenPosition, LayoutRect canvas, Camera? uiCamera)
    {
        canvas.TryScreenToLocal(screenPosition, uiCamera, out var local);
        return local;
    }

    /// <summary>The interface camera is the one that the canvas of the <see cref="UIManager"/> names.</summary>
    public static Vector2 WorldToGUIPosition(Vector3 position, Camera mainCamera, LayoutRect canvasRectTransform)
    {
        var uiCamera = UIManager.Instance?.Owner.GetComponent<Canvas>()?.WorldCamera;
        return ScreenToGuiPosition(WorldToScreenPosition(position, mainCamera), canvasRectTransform, uiCamera);
    }
}
