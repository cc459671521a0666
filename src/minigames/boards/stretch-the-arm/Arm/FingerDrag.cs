using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// The finger leads the hand's target: each move of the one touch adds its pixels, in design units, to the target,
/// which stays where the whole hand is on the screen and above the buttons. A hand stopped at a crate moves again
/// only when the finger drags away from what stopped it.
/// </summary>
internal sealed class FingerDrag(HandState hand, float reachFloor, Action touchEnded)
{
    /// <summary>The angle beyond which a drag leads the stopped hand away from what stopped it.</summary>
    private const float FreeingAngle = 90;

    private Touch _touch;

    /// <summary>The finger's last place and its place now, in pixels.</summary>
    public Vector2 firstV2 { get; private set; }
    public Vector2 secondV2 { get; private set; }

    /// <summary>Reads the one touch of the frame; with two or more fingers down nothing is heard.</summary>
    public void InputManager1()
    {
        if (Input.TouchCount != 1)
            return;
        _touch = Input.GetTouch(0);
        switch (_touch.Phase)
        {
            case TouchPhase.Began:
                firstV2 = _touch.Position;
                break;
            case TouchPhase.Moved:
                secondV2 = _touch.Position;
                CommonFreshMoveGo();
                firstV2 = secondV2;
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                touchEnded();
                break;
        }
    }

    /// <summary>Forgets where the finger was, for the next level.</summary>
    public void Reset() => (firstV2, secondV2) = (Vector2.Zero, Vector2.Zero);

    private void CommonFreshMoveGo()
    {
        if (!hand.isEnable || !hand.isStart)
            return;
        Vector2 delta = secondV2 - firstV2;
        float angle = UnsignedAngle(delta, hand._lastDir);
        if (!hand.isCanMove)
        {
            hand.isCanMove = angle > FreeingAngle;
            return;
        }
        if (hand.isHandIn && angle < FreeingAngle)
            hand.isCanMove = false;
        hand._targetPos = InReach(hand._targetPos + HandControl.DesignOf(delta));
    }

    /// <summary>The point kept where the whole hand stays on the screen and above the buttons.</summary>
    private Vector2 InReach(Vector2 point) =>
        Vector2.Clamp(
            point,
            new Vector2(HandControl.HandRadius, reachFloor + HandControl.HandRadius),
            new Vector2(
                HandControl.DesignWidth - HandControl.HandRadius,
                Math.Max(reachFloor, HandControl._h) - HandControl.HandRadius
            )
        );

    private static float UnsignedAngle(Vector2 a, Vector2 b)
    {
        if (a.Length() * b.Length() < 1e-15f)
            return 0;
        float cos = Math.Clamp(Vector2.Dot(a, b) / (a.Length() * b.Length()), -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI;
    }
}
