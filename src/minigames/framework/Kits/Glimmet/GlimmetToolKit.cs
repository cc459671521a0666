using DezeveRera.Kits;

namespace IxShadowTrick;

/// <summary>Lookups on the current level, UI hit tests, conversions between world, screen and canvas, and the screen's shape.</summary>
public sealed class GlimmetToolKit : GlimmetSingleton<GlimmetToolKit>
{
    /// <summary>The kit's screen shapes under this game's names, in their order.</summary>
    public enum DeviceDPIType
    {
        iPad = 0,
        Normal = 1,
        AndroidNarrow = 2,
        iPhoneX = 3,
        SuperNarrow = 4,
    }

    /// <summary>The entry of the game whose level this kit looks at; the process's own looks at none.</summary>
    public xq.MiniGameEntry? Entry { get; init; }

    /// <summary>The component on the level of the game that this kit serves, while that game is open.</summary>
    public T? GetCurrentLevel<T>()
        where T : Component
    {
        if (Entry is not { IsOpen: true, gameObj: { IsAlive: true } level })
            return null;
        if (level.GetComponent<T>() is { } found)
            return found;
        Log.Error("关卡预制体上没有组件-->" + typeof(T).FullName);
        return null;
    }

    public bool IsOnUI() => IsOnUI(Input.GetTouch(0).Position);

    public bool IsOnUI(Vector2 position) => IsOnUI(position, out _);

    public bool IsOnUI(Vector2 position, out PointerHit[] hits)
    {
        hits = [.. EventSystem.RaycastAll(position)];
        return hits.Length > 0;
    }

    /// <summary>A point behind the camera comes out mirrored.</summary>
    public Vector2 WorldToScreenPosition(Vector3 position, Camera worldCamera)
    {
        var point = worldCamera.WorldToScreenPoint(position);
        return point.Z < 0 ? new Vector2(-point.X, -point.Y) : new Vector2(point.X, point.Y);
    }

    /// <summary>The point in the canvas's own space, inside it or not.</summary>
    public Vector2 ScreenToGuiPosition(Vector2 screenPoint, LayoutRect canvas, Camera? uiCamera)
    {
        canvas.TryScreenToLocal(screenPoint, uiCamera, out var local);
        return local;
    }

    public Vector2 WorldToGUIPosition(Vector3 position, Camera worldCamera, Camera? uiCamera, LayoutRect canvas) =>
        ScreenToGuiPosition(WorldToScreenPosition(position, worldCamera), canvas, uiCamera);

    public DeviceDPIType CurrentDeviceDpi => ShapeOf(Screen.Width, Screen.Height);

    internal static DeviceDPIType ShapeOf(int width, int height) =>
        (DeviceDPIType)ScreenShapes.Of((float)height / width);
}
