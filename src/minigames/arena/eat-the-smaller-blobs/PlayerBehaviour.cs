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

    /// <summary>Where the current touch began.</summary>
    public Vector2 mTouchPos => stick.Centre;

    public bool mIsTouching => stick.IsHeld;

    protected override void OnFrame()
    {
        if (!mCanBattle)
            return;
        var pointer = Input.MousePosition;
        if (Input.PointerPressed && !IsPointerOverUI(pointer))
        {
            if (!mIsTouching)
                stick.Press(pointer);
        }
        else if (Input.PointerHeld && mIsTouching)
        {
            stick.Move(pointer);
            if (!stick.InDeadZone)
                Body.Velocity = stick.Direction * mNormalMoveSpeed;
        }
        else if (Input.PointerReleased && mIsTouching)
            stick.Release();
    }

    private static bool IsPointerOverUI(Vector2 pointer) => EventSystem.IsOverObject(pointer);
}
