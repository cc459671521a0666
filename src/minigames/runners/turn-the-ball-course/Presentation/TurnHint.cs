namespace BallCourse;

/// <summary>
/// Reminds the player, from the first landing on, that a sideways drag turns the course, until the course has been
/// turned that far once: the start tip is gone by then, and this is where turning first matters.
/// </summary>
public sealed class TurnHint : Component, IBallCoursePart
{
    /// <summary>How far the course must have turned before the player counts as having found the drag.</summary>
    public const float Learned = 5;

    public SceneObject? Shown;

    [NotSaved]
    private LevelEnter? course;

    /// <summary>The course piece that the player has turned; a piece laid afresh is not yet turned.</summary>
    [NotSaved]
    private SceneObject? turnedPiece;

    public void Join(BallCourseRoot course) => this.course = course.Level;

    /// <summary>Whether the reminder is due: turning is open, the level undecided and the course not yet turned.</summary>
    public bool Due =>
        course is { mGameState: GameState.Playing, mMoveCtrl.canMove: true, curPart: { } piece }
        && piece != turnedPiece;

    protected override void OnLateFrame()
    {
        if (course?.curPart is { } piece && Turned(piece))
            turnedPiece = piece;
        Shown?.SetActive(Due);
    }

    private static bool Turned(SceneObject piece) =>
        QuaternionExtensions.Angle(Quaternion.Identity, piece.Transform.LocalRotation) >= Learned;
}
