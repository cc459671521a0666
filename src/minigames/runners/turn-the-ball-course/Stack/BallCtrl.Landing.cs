/*
 * Decides what happens as the leading ball comes down. UpdateEvent calls CheckResault near the
 * landing point, and StepInNext calls it when the next ball has moved there. Rays find the
 * collider below, and its name picks the handler. A ball lost to a fall, a cup or the end box goes
 * into ReMoveBallList, which clearAllBall destroys later, and the next ball is tested at the same
 * spot until the stack is empty or the cup is full.
 */
namespace BallCourse;

// The landing test and what each kind of slot does to the stack.
public sealed partial class BallCtrl
{
    private const float RaySide = 0.15f;
    private const float RayLength = 5;
    private const float BoxFlight = 0.5f;
    private const float DropScatter = 0.1f;

    public void CheckResault()
    {
        // Tested here as well as in UpdateEvent, because StepInNext calls this straight from the
        // end of a move.
        if (mState != BallSqueueState.Jump || Leading is not { } leader || levelEnter is not { } course)
            return;
        if (SlotBelow(leader.Transform.Position) is not { } collider)
        {
            Fall();
            return;
        }
        string name = collider.Owner.Name;
        // These name tests do not exclude one another: a collider whose name and parents match two
        // of them runs both handlers, so keep new names distinct.
        if (name.Contains("Platform") && collider.Owner.GetComponentInParent<Platform>() is { } plat)
            OnPlatform(course, plat);
        if (name.Contains("Finish"))
        {
            sounds?.Play_normal_jump();
            course.isFinishWin = true;
            course.onJumpIn();
            course.onJumpToNext(false, false);
        }
        if (name.Contains("FeverCollider") && collider.Owner.GetComponentInParent<FeverPlatform>() is { } fever)
            OnFever(course, fever, leader);
        if (name.Contains("SpcCollider") && collider.Owner.GetComponentInParent<SpcPlatform>() is { } spc)
        {
            sounds?.Play_buff_jump();
            course.onJumpIn();
            AddBall(spc.ChangeNum(GetNum()));
            course.onJumpToNext(false, true);
        }
        if (name.Contains("CupCollider") && collider.Owner.GetComponentInParent<SingleCup>() is { } cup)
            OnCup(course, cup);
        if (name.Contains("LevelEndBoxCollider") && collider.Owner.GetComponentInParent<LevelEndBox>() is { } box)
            OnEndBox(course, box);
    }

    private static Collider? SlotBelow(Vector3 at) => LandingBelow(at, out var hit) ? hit.Collider : null;

    /// <summary>The slot that the landing test finds under a ball at <paramref name="at"/>, and where it meets it.</summary>
    public static bool LandingBelow(Vector3 at, out RayHit hit)
    {
        // The first ray to hit decides. For a ball at x 0 over a slot that ends at x -0.1, the ray
        // at 0.15 misses and the one at -0.15 finds it.
        foreach (float side in (float[])[RaySide, -RaySide])
            if (
                World3D.Raycast(
                    new Ray(at + new Vector3(side, 0, 0), Vector3.Down),
                    out hit,
                    RayLength,
                    LandingMask,
                    true
                )
            )
                return true;
        hit = default;
        return false;
    }

    /// <summary>
    /// Where a ball that comes down at <paramref name="at"/> meets the slot that takes it: straight under the ball,
    /// not under the side ray that found the slot, so that what is drawn there lies where the ball lands; at the slot's
    /// edge, where only the side ray finds it, at the height where that ray met it.
    /// </summary>
    public static bool LandingSpot(Vector3 at, out Vector3 spot)
    {
        spot = default;
        if (!LandingBelow(at, out var hit))
            return false;
        spot = World3D.Raycast(new Ray(at, Vector3.Down), out var under, RayLength, LandingMask, true)
            ? under.Point
            : new Vector3(at.X, hit.Point.Y, at.Z);
        return true;
    }

    /// <summary>
    /// The layer is a number, and the ray takes a mask with that bit set.
    /// </summary>
    private static int LandingMask => 1 << LayerDefine.LAYER_Collider;

    private void Fall()
    {
        var fallen = TakeLeading();
        // The jump must stop before the physics takes the ball, or both would move it.
        fallen.Transform.KillTweens();
        fallen.FallDowm();
        ReMoveBallList.Add(fallen);
        ShowCount();
        if (ballList.Count == 0)
            EndRun(false);
        else
            StepInNext();
    }

    private void OnPlatform(LevelEnter course, Platform plat)
    {
        course.onJumpIn();
        bool bounce = plat.IsBounce;
        int d = plat.ChangeNum(GetNum());
        if (d >= 1)
        {
            sounds?.Play_buff_jump();
            AddBall(d);
            course.onJumpToNext(bounce, false);
        }
        else if (d < 0)
        {
            sounds?.Play_debuff_jump();
            // MinusBall starts the next jump itself, or ends the run once the stack is used up, so
            // none is started here.
            MinusBall(d, bounce);
        }
        else
        {
            // No change, as with x1 or ÷1.
            sounds?.Play_normal_jump();
            course.onJumpToNext(bounce, false);
        }
    }

    private void OnFever(LevelEnter course, FeverPlatform fever, Ball leader)
    {
        if (fever.CheckHitPoint(leader))
        {
            sounds?.Play_finish_white_dot();
            // Equality makes the reward come once, on the third hit; a fourth does not extend the
            // course again. Init sets the count back to 0.
            if (++curFeverNum == FeverPlatform.RewardHits)
                course.AddSpecialPlatform();
        }
        else
            sounds?.Play_normal_jump();
        course.onJumpIn();
        course.onJumpToNext(false, false);
    }

    private void OnCup(LevelEnter course, SingleCup cup)
    {
        sounds?.Play_debuff_jump();
        course.onJumpIn();
        var swallowed = TakeLeading();
        swallowed.Transform.KillTweens();
        swallowed.Owner.SetActive(false);
        ReMoveBallList.Add(swallowed);
        ShowCount();
        cup.minusNum();
        // The empty stack is tested first, so a last ball that also fills the cup ends the run.
        // With 5 balls and a cup of 3, three are swallowed and the other two jump on.
        if (ballList.Count == 0)
            EndRun(false);
        else if (cup.curHp != 0)
            StepInNext();
        else
            course.onJumpToNext(false, false);
    }

    private void OnEndBox(LevelEnter course, LevelEndBox box)
    {
        course.onJumpIn();
        var poured = TakeLeading();
        poured.Transform.KillTweens();
        ReMoveBallList.Add(poured);
        course.mBattleView?.hideUIBallNum();
        // The flight takes 0.5 s while the next ball steps in within 0.1 s, so several balls can
        // be in the air at once.
        poured
            .Transform.MoveTo(box.BallPosition, BoxFlight)
            .OnComplete(() =>
            {
                var drop = box.getNewPos();
                // The scatter keeps balls that are given the same place from starting exactly
                // inside one another.
                float dx = Rng.Range(-DropScatter, DropScatter);
                float dz = Rng.Range(-DropScatter, DropScatter);
                poured.Transform.Position = drop + new Vector3(dx, 0, dz);
                poured.FallDowm();
                sounds?.Play_finish_box();
            });
        // The run is won as the last ball leaves the stack, before its flight into the box is
        // over.
        if (ballList.Count == 0)
        {
            box.playEffect();
            EndRun(true);
        }
        else
            StepInNext();
    }
}
