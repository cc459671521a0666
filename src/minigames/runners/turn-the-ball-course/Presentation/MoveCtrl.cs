/*
 * Turns sideways pointer movement into rotation of moveObj. A press off the interface starts a
 * drag, and each UpdateEvent then turns the object by the distance moved since the call before.
 * Nothing turns until setCanMove opens turning; Init closes it again.
 */
namespace BallCourse;

/// <summary>Turns the course about its long axis as the player drags sideways.</summary>
public sealed class MoveCtrl : Component
{
    private const float DegreesPerPixel = 0.1f;

    public bool canMove;
    public bool isDrag;
    public Vector2 lastPos;
    public Vector3 roEular;
    public float Rate = 1;

    [NotSaved]
    public Transform? moveObj;

    public void Init() => (canMove, isDrag) = (false, false);

    public void setCanMove()
    {
        canMove = true;
        // A pointer already held as turning opens starts a drag here, since UpdateEvent starts one
        // on a new press alone.
        if (Input.PointerHeld && !OverInterface())
            BeginDrag();
    }

    public void UpdateEvent()
    {
        if (!canMove)
            return;
        if (Input.PointerPressed && !OverInterface())
            BeginDrag();
        if (Input.PointerReleased && !OverInterface())
            isDrag = false;
        if (!isDrag)
            return;
        var at = Input.MousePosition;
        // With Rate at 1, a move of 50 pixels to the right turns by 5 degrees.
        roEular = new Vector3(0, 0, (at.X - lastPos.X) * Rate * DegreesPerPixel);
        moveObj?.Rotate(roEular, Space.Local);
        lastPos = at;
    }

    private void BeginDrag() => (isDrag, lastPos, roEular) = (true, Input.MousePosition, Vector3.Zero);

    private static bool OverInterface() => EventSystem.IsOverObject(Input.MousePosition);
}
