using Kit = IxShadowTrick.GlimmetToolKit;

namespace RedeDudIrorevev;

/// <summary>The kit's lookups and conversions as this game calls them.</summary>
public static class GlimmetToolKit
{
    // The kit keeps nothing between calls, so the game needs no shared one.
    private static readonly Kit kit = new();

    /// <summary>The component on the level object of the game, or none, which is logged.</summary>
    public static T? GetCurrentLevel<T>()
        where T : Component => kit.GetCurrentLevel<T>();

    public static bool IsOnUI(Vector2 screenPosition) => kit.IsOnUI(screenPosition);

    public static bool IsOnUI(Vector2 screenPosition, out PointerHit[] hits) => kit.IsOnUI(screenPosition, out hits);

    public static Vector2 WorldToScreenPosition(Vector3 position, Camera camera) =>
        kit.WorldToScreenPosition(position, camera);

    public static Vector2 ScreenToGuiPosition(Vector2 screenPosition, LayoutRect canvas, Camera? uiCamera) =>
        kit.ScreenToGuiPosition(screenPosition, canvas, uiCamera);

    /// <summary>The interface camera is the one that the canvas of the level's <see cref="UIManager"/> names.</summary>
    public static Vector2 WorldToGUIPosition(
        Vector3 position,
        Camera mainCamera,
        LayoutRect canvasRectTransform,
        UIManager? ui
    ) =>
        kit.WorldToGUIPosition(
            position,
            mainCamera,
            ui?.Owner.GetComponent<Canvas>()?.WorldCamera,
            canvasRectTransform
        );
}
