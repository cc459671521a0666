namespace ZuvazIvez;

// The first levels' lesson: a hand sweeps from side to side and the preview curve bends with it, until the first press.
public sealed partial class ZuvazIvezControllerCar
{
    /// <summary>Pixels that the hand moves for each unit of the sweep.</summary>
    public const float HandStep = 46;

    public const float HandHeight = 323;
    public const float PulseSeconds = 0.8f;

    /// <summary>Far above white, so that the lesson's curve glows.</summary>
    private const float CourseGlow = 253;

    private const float CourseAlpha = 0.5f;

    public Vector3 courseEndPos;

    /// <summary>The sweep's reach and the seconds it takes each way, on the levels that have one.</summary>
    public static (float Reach, float Seconds)? SweepOf(int levelId) =>
        levelId switch
        {
            1 => (1, 1),
            2 => (6, 2),
            _ => null,
        };

    /// <summary>Starts the lesson of the level, if it has one.</summary>
    public void Course()
    {
        int levelId = lot?.Entry.currentLevelId ?? 0;
        if (SweepOf(levelId) is { } sweep)
        {
            lineRenderer?.Enabled = true;
            lineRenderer?.ColorGradient = new Gradient(
                new GradientKey(0, new Color(CourseGlow, CourseGlow, CourseGlow, CourseAlpha)),
                new GradientKey(1, new Color(CourseGlow, CourseGlow, CourseGlow, CourseAlpha))
            );
            courseEndPos = new Vector3(-sweep.Reach, 0, 0);
            courseTween = Tweens
                .To(() => courseEndPos.X, x => courseEndPos = courseEndPos with { X = x }, sweep.Reach, sweep.Seconds)
                .WithEase(Ease.Linear)
                .WithLoops(Tween.Endless, LoopKind.BackAndForth)
                .WithTarget(this)
                .OnUpdate(SweepMoved)
                .OnKill(() => lineRenderer?.ColorGradient = LrGradient);
            Pulse(CourseTestTrans);
        }
        else
            lineRenderer?.Enabled = false;
        if (lot?.Entry.LevelFive == true)
            Pulse(Course05TestTrans);
    }

    /// <summary>Ends the lesson at the first press.</summary>
    public void StopCourse()
    {
        courseTween?.Kill();
        courseTween = null;
        if (CourseTestTrans != null)
            Tweens.Kill(CourseTestTrans);
        InitParamer();
    }

    private void SweepMoved()
    {
        if (HandTrans is null)
            return;
        HandTrans.AnchoredPosition = new Vector2(HandStep * courseEndPos.X, HandHeight);
        endPos = HandTrans.Position;
        CreateParabola(courseEndPos);
    }

    private static void Pulse(Transform? mark) =>
        mark?.ScaleTo(1, PulseSeconds).WithLoops(Tween.Endless, LoopKind.BackAndForth);
}
