namespace BallCourse;

/// <summary>
/// Shows where the ball comes down: a ring on the slot that will take it, or a warning ring in the air where no slot
/// is under the landing point, so that a player sees whether the course still needs turning.
/// </summary>
public sealed class LandingMark : Component, IBallCoursePart
{
    /// <summary>How far above the slot's surface the ring lies, so that the plate does not hide it.</summary>
    private const float Lift = 0.02f;

    /// <summary>How far below the ball's landing point the warning ring hangs, where the plate would be.</summary>
    private const float MissDrop = 0.15f;

    public SceneObject? OnSlot;
    public SceneObject? NoSlot;

    [NotSaved]
    private LevelEnter? course;

    public void Join(BallCourseRoot course) => this.course = course.Level;

    /// <summary>Where the ball's current jump, or the throw still to come, ends; null when no landing is ahead.</summary>
    public Vector3? Target =>
        course switch
        {
            { mGameState: GameState.WaitForStart, platform.Count: > 0 } => course.GetNextPos(),
            {
                mGameState: GameState.Playing or GameState.SpecialPlaying,
                mBallCtrl: { mState: BallSqueueState.Jump } stack
            } => stack.mJumpTarget,
            _ => null,
        };

    // After the frame's turn of the course, so that the ring shows the slot as it now hangs.
    protected override void OnLateFrame()
    {
        var target = Target;
        var below = target is { } at && BallCtrl.LandingSpot(at, out var spot) ? spot : (Vector3?)null;
        Show(OnSlot, below is { } point ? point + new Vector3(0, Lift, 0) : null);
        Show(NoSlot, target is { } aim && below is null ? aim - new Vector3(0, MissDrop, 0) : null);
    }

    private static void Show(SceneObject? mark, Vector3? at)
    {
        if (mark is null)
            return;
        mark.SetActive(at is not null);
        if (at is { } place)
            mark.Transform.Position = place;
    }
}
