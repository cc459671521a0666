namespace BallCourse;

/// <summary>The hand that holds the first ball and throws it onto the course.</summary>
public sealed class Hand : Component, IBallCoursePart
{
    public const string MainBallName = "MainBall";

    public Transform? ballRoot;
    public Animator? ani_hand;
    public SceneObject? ballPrefab;

    [NotSaved]
    private LevelEnter? course;

    public void Join(BallCourseRoot course) => this.course = course.Level;

    public void Init()
    {
        ani_hand?.Play("Idle", 0);
        if (ballRoot is null || ballRoot.Find(MainBallName) is not null || ballPrefab is null)
            return;
        var ball = ballPrefab.Instantiate(ballRoot);
        ball.Name = MainBallName;
        ball.SetActive(true);
        (ball.Transform.LocalPosition, ball.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void Throw() => ani_hand?.Play("newthrow", 0);

    /// <summary>The throw's release: an event of the throw clip calls this.</summary>
    public void ThrowBall()
    {
        if (course is null || ballRoot?.Find(MainBallName) is not { } ball)
            return;
        ball.SetParent(course.Transform, keepWorldPose: true);
        course.ThrowToFirst();
    }
}
