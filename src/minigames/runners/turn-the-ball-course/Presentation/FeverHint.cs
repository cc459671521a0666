namespace BallCourse;

/// <summary>
/// Tells the player what the dots of the fever targets are for, while the stack heads for a fever target and the
/// reward can still be won: nothing else on the screen says that landing on a dot counts.
/// </summary>
public sealed class FeverHint : Component, IBallCoursePart
{
    public SceneObject? Shown;

    [NotSaved]
    private LevelEnter? course;

    public void Join(BallCourseRoot course) => this.course = course.Level;

    /// <summary>Whether the stack's next slot is a fever target and fewer hits than the reward asks have been scored.</summary>
    public bool Due =>
        course is { mGameState: GameState.Playing, mBallCtrl: { } stack, platform: var slots, index: var next }
        && next < slots.Count
        && stack.curFeverNum < FeverPlatform.RewardHits
        && slots[next].Owner.GetComponentInChildren<FeverPlatform>() is not null;

    protected override void OnLateFrame() => Shown?.SetActive(Due);
}
