using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>
/// The player's blob, steered like a floating stick: the finger's offset from where it came down gives the direction,
/// and the blob always goes at its full speed.
/// </summary>
public sealed class PlayerBehaviour : RoleBehaviour
{
    /// <summary>In screen pixels: a shorter drag keeps the velocity as it is.</summary>
    private const float DeadZone = 5;

    /// <summary>Anywhere the finger goes, its length unbounded: only the push's direction counts.</summary>
    private readonly Stick stick = new() { DeadZone = DeadZone };

    protected override void OnFrame()
    {
        if (!mCanBattle)
            return;
        var pointer = Input.MousePosition;
        if (Input.PointerPressed && !IsPointerOverUI(pointer))
        {
            if (!stick.IsHeld)
                stick.Press(pointer);
        }
        else if (Input.PointerHeld && stick.IsHeld)
        {
            stick.Move(pointer);
            if (!stick.InDeadZone)
                Body.Velocity = stick.Direction * mNormalMoveSpeed;
        }
        else if (Input.PointerReleased && stick.IsHeld)
            stick.Release();
    }

    private static bool IsPointerOverUI(Vector2 pointer) => EventSystem.IsOverObject(pointer);
}
