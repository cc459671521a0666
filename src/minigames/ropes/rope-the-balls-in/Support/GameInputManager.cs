/*
 * Answers from the engine's Input at the moment of each call and keeps no state, so callers must
 * ask again whenever they need a fresh answer.
 */
namespace DaruRarEreva;

/// <summary>The same questions for the mouse and for touches.</summary>
public static class GameInputManager
{
    /// <summary>
    /// The touch half needs exactly one finger: with two down, only PointerReleased can make this
    /// true.
    /// </summary>
    public static bool IsClickTouch() =>
        Input.PointerReleased || (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Ended);

    public static Vector3 TouchPostion() => new(Input.MousePosition.X, Input.MousePosition.Y, 0);

    public static bool IsTouchBegin() => Input.PointerPressed;

    public static bool IsTouchEnd() => Input.PointerReleased;

    public static bool IsTouchMoveing() => Input.PointerHeld;

    public static bool IsTouchedUI() => false;

    public static float GetAxisX() => Input.GetAxis("Mouse X");

    public static float GetAxisY() => Input.GetAxis("Mouse Y");

    public static float GetMouseScrollWheel() => Input.GetAxis("Mouse ScrollWheel");

    /// <summary>
    /// Looks at the first two touches only, and one of them moving is enough.
    /// </summary>
    public static bool IsDoubleDrag() =>
        Input.TouchCount >= 2
        && (Input.GetTouch(0).Phase == TouchPhase.Moved || Input.GetTouch(1).Phase == TouchPhase.Moved);

    /// <summary>
    /// A held pointer counts even when it stays still.
    /// </summary>
    public static bool IsSingleDrag() =>
        Input.PointerHeld || (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Moved);

    public static bool IsTouchMoved() => GetAxisX() != 0 || GetAxisY() != 0;
}
