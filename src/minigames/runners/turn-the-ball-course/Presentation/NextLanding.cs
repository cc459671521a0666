namespace BallCourse;

/// <summary>
/// Warns of the landing after this one while this one is safe: a dashed ring where the ball comes down next and an
/// arrow the way to drag, shown while the slot of the current jump is under its ring and the slot after it is not. The
/// course can be turned for that slot only once the stack stands on the one before, so a player who sees the turn a
/// whole hop ahead is ready to slide the moment the ball lands. A ring round it closes in as the ball comes down and
/// meets it at the landing, so that even a glance tells how long is left before the slide.
/// </summary>
public sealed class NextLanding : Component, IBallCoursePart
{
    /// <summary>How far below the ball's landing point the ring hangs, where the plate would be.</summary>
    private const float Drop = 0.15f;

    public SceneObject? Ring;

    /// <summary>The arrow, made pointing to +x; it is turned half round to point the other way.</summary>
    public SceneObject? Arrow;

    /// <summary>The ring that closes in on <see cref="Ring"/>, made the same size as it.</summary>
    public SceneObject? Closing;

    /// <summary>How much wider than the ring the closing ring stands as the ball leaves the slot before.</summary>
    public const float ClosingSpan = 2;

    [NotSaved]
    private LevelEnter? course;

    public void Join(BallCourseRoot course) => this.course = course.Level;

    /// <summary>Where the ball comes down after its current jump, or after the throw; null when no such landing is ahead.</summary>
    public Vector3? Target
    {
        get
        {
            if (course is not { platform: var slots } level)
                return null;
            bool ahead = level switch
            {
                { mGameState: GameState.WaitForStart } => true,
                { mGameState: GameState.Playing, mBallCtrl: { mState: BallSqueueState.Jump, isSteppingIn: false } } =>
                    true,
                // The hand is still throwing.
                { mGameState: GameState.Playing, mBallCtrl.mState: BallSqueueState.None } => true,
                _ => false,
            };
            int next = level.index + 1;
            return ahead && next < slots.Count ? new Vector3(0, level.GetNextPos().Y, slots[next].Position.Z) : null;
        }
    }

    /// <summary>
    /// Which way the drag after this landing must go: +1 to the right, −1 to the left, 0 when no warning is due, as
    /// the slot after this one already hangs under its landing point or this landing still needs turning.
    /// </summary>
    public int Way
    {
        get
        {
            if (Target is not { } next || course is not { mMoveCtrl: { } turning } level)
                return 0;
            if (!BallCtrl.LandingBelow(level.GetNextPos(), out _) || BallCtrl.LandingBelow(next, out _))
                return 0;
            return TurnArrow.WayToHang(level.platform[level.index + 1], turning);
        }
    }

    // After the frame's turn of the course, so that the warning shows the slots as they now hang.
    protected override void OnLateFrame()
    {
        int way = Way;
        Ring?.SetActive(way != 0);
        Arrow?.SetActive(way != 0);
        Closing?.SetActive(way != 0);
        if (way == 0 || Target is not { } at)
            return;
        var below = at - new Vector3(0, Drop, 0);
        Ring?.Transform.Position = below;
        if (Closing is not null)
        {
            float done = course?.mBallCtrl?.JumpDone ?? 0;
            Closing.Transform.Position = below;
            Closing.Transform.LocalScale = new Vector3(1 + ClosingSpan * (1 - done));
        }
        if (Arrow is null)
            return;
        Arrow.Transform.Position = below + new Vector3(way * TurnArrow.Beside, 0, 0);
        Arrow.Transform.Rotation = Quaternion.Euler(0, way > 0 ? 0 : 180, 0);
    }
}
