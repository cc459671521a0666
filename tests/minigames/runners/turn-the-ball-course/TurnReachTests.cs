using BallCourse;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Every turn that a course asks for before its finish fits a stranger's drag: begun after a first look at where
/// the next slot hangs, at a calm pace, it brings the slot under the ball before the ball comes down on it, and the slot takes the ball over a
/// finger's width of error either way; and no turn asks for more than one sweep of a thumb across the screen.
/// </summary>
public sealed class TurnReachTests : BallCourseGame
{
    /// <summary>
    /// From a landing to the finger's first move: a stranger takes in the ring and the arrow, then drags. Quicker
    /// players and those who read the dashed ring ahead do better; the courses are made for this one.
    /// </summary>
    private const float Reaction = 0.7f;

    /// <summary>Pixels a second of a calm sideways drag that still stops where it means to.</summary>
    private const float DragPace = 350;

    /// <summary>
    /// How far through its jump the ball is judged landed: within 0.2 of the end of a hop of 1.5 along the course,
    /// the arc's height aside.
    /// </summary>
    private const float JudgedAt = 0.85f;

    /// <summary>How far a person's drag may stop from the middle of a slot, in pixels, either way.</summary>
    private const float FingerError = 30;

    /// <summary>A pixel of drag turns the course a tenth of a degree at a rate of 1.</summary>
    private const float DegreesAPixelAtRate1 = 0.1f;

    /// <summary>The longest sideways drag that one sweep of a thumb makes comfortably: three fifths of the screen's width.</summary>
    private const float LongestStroke = 440;

    private const float SearchStep = 0.25f;

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Each_turn_before_the_finish_fits_a_persons_drag_in_the_jumps_time(int level)
    {
        Open(level);
        var piece = Course.curPart!.Transform;
        float degreesAPixel = Course.mMoveCtrl!.Rate * DegreesAPixelAtRate1;
        int finish = Course.platform.FindIndex(slot => slot.Owner.Name.Contains("Finish"));
        var faults = new List<string>();
        for (int k = 1; k <= finish; k++)
        {
            var (from, to) = (Course.platform[k - 1], Course.platform[k]);
            float turn = MathF.Abs(Maths.DeltaAngle(Angle(from), Angle(to)));
            float reach = (JumpTime(from) * JudgedAt - Reaction) * DragPace * degreesAPixel;
            if (turn > reach)
                faults.Add($"slot {k}: a turn of {turn:0}° in a jump that a drag turns {reach:0}°");
            if (turn > LongestStroke * degreesAPixel)
                faults.Add($"slot {k}: a turn of {turn:0}° asks for {turn / degreesAPixel:0} px of drag");
            float window = Window(piece, to, k);
            if (window < FingerError * degreesAPixel)
                faults.Add($"slot {k}: takes the ball within {window:0.0}°, {window / degreesAPixel:0} px of drag");
        }
        Assert.True(faults.Count == 0, $"level {level}: {string.Join("; ", faults)}");
    }

    /// <summary>How far the slot hangs round the axle in its course.</summary>
    private static float Angle(Transform slot) => slot.LocalEulerAngles.Z;

    private static float JumpTime(Transform slot)
    {
        bool bounce = slot.Owner.GetComponentInChildren<Platform>() is { mType: >= PlatformType.BounceMid };
        return Stack.JumpShape(bounce, false, false).Time;
    }

    /// <summary>How many degrees either side of hanging straight down the slot still takes the ball, the nearer side.</summary>
    private static float Window(Transform piece, Transform slot, int index)
    {
        var landing = new Vector3(0, 0.2f, slot.Position.Z);
        bool Takes(float off)
        {
            piece.LocalRotation = Quaternion.Euler(0, 0, off - Angle(slot));
            return BallCtrl.LandingBelow(landing, out var hit) && hit.Collider.Transform.IsChildOf(slot);
        }
        Assert.True(Takes(0), $"slot {index} hung straight down misses the ball");
        float Side(float sign)
        {
            float off = 0;
            while (Takes(sign * (off + SearchStep)))
                off += SearchStep;
            return off;
        }
        return MathF.Min(Side(1), Side(-1));
    }
}
