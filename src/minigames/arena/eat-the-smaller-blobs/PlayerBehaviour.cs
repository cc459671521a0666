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

    [NotSaved]
    private Vector2 mTouchPos;

    [NotSaved]
    private bool mIsTouching;

    protected override void OnFrame()
    {
        if (!mCanBattle)
            return;
        var pointer = Input.MousePosition;
        if (Input.PointerPressed && !IsPointerOverUI(pointer))
        {
            if (!mIsTouching)
                (mIsTouching, mTouchPos) = (true, pointer);
        }
        else if (Input.PointerHeld && mIsTouching)
        {
            var drag = pointer - mTouchPos;
            if (drag.Length() > DeadZone)
                Body.Velocity = Vector2.Normalize(drag) * mNormalMoveSpeed;
        }
        else if (Input.PointerReleased && mIsTouching)
            mIsTouching = false;
    }

    private static bool IsPointerOverUI(Vector2 pointer) => EventSystem.IsOverObject(pointer);
}
