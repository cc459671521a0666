namespace BallCourse;

/// <summary>
/// Points the way to drag while no slot is under the ball's landing point: beside the warning ring, towards the side
/// that a sideways drag must go to swing the next slot under it by the shorter way round.
/// </summary>
public sealed class TurnArrow : Component, IBallCoursePart
{
    /// <summary>How far beside the landing point the arrow's middle lies, clear of the warning ring.</summary>
    public const float Beside = 0.5f;

    /// <summary>How far below the ball's landing point the arrow lies, level with the warning ring.</summary>
    private const float Drop = 0.15f;

    /// <summary>The arrow, made pointing to +x; it is turned half round to point the other way.</summary>
    public SceneObject? Shown;

    [NotSaved]
    private LevelEnter? course;

    public void Join(BallCourseRoot course) => this.course = course.Level;

    /// <summary>
    /// Which way to drag: +1 to the right, −1 to the left, 0 while the landing point has a slot under it or the
    /// course cannot be turned.
    /// </summary>
    public int Way
    {
        get
        {
            if (
                course is not { mGameState: GameState.Playing, mMoveCtrl: { canMove: true } turning } level
                || level.mBallCtrl is not { mState: BallSqueueState.Jump } stack
                || level.index >= level.platform.Count
                || BallCtrl.LandingBelow(stack.mJumpTarget, out _)
            )
                return 0;
            return WayToHang(level.platform[level.index], turning);
        }
    }

    /// <summary>Which way a sideways drag turns the slot to hang straight down by the shorter way round: +1 or −1.</summary>
    public static int WayToHang(Transform slot, MoveCtrl turning) =>
        MathF.Sign(TurnToHang(slot)) * MathF.Sign(turning.Rate);

    /// <summary>
    /// The turn about the course's line, in degrees, that brings the slot to hang straight down; a drag to the right
    /// turns by a positive angle, which swings what hangs under the line towards +x.
    /// </summary>
    public static float TurnToHang(Transform slot)
    {
        var hang = -slot.Up;
        return Maths.DeltaAngle(MathF.Atan2(hang.Y, hang.X) * Maths.RadiansToDegrees, -90);
    }

    // After the frame's turn of the course and the landing ring, so that the arrow agrees with the ring.
    protected override void OnLateFrame()
    {
        if (Shown is null)
            return;
        int way = Way;
        Shown.SetActive(way != 0);
        if (way == 0 || course?.mBallCtrl is not { } stack)
            return;
        Shown.Transform.Position = stack.mJumpTarget + new Vector3(way * Beside, -Drop, 0);
        Shown.Transform.Rotation = Quaternion.Euler(0, way > 0 ? 0 : 180, 0);
    }
}
