/*
 * Runs tweens at 60 frames a second and checks where they land, in what order their callbacks come
 * and what can stop them. Apart from the two tests of the ease curves, the tests start tweens,
 * step time and compare the state of Body or the notes in the trace. AssertTrace empties the
 * trace, so one test can check several stretches. The Linear helper moves Body along X at an even
 * rate, which keeps expected positions plain arithmetic.
 */
using System.Collections;

namespace Krin.Engine.Motion.Tests;

public sealed class TweenTests : MotionTest
{
    [Fact]
    public void EveryEaseRunsFromZeroToOne() =>
        Assert.All(Enum.GetValues<Ease>(), ease => Assert.Equal((0f, 1f), (ease.Evaluate(0), ease.Evaluate(1))));

    /// <summary>
    /// Casting from a number pins the enum's values as well as the curves, so reordering the eases
    /// fails here. Number 0 at 0.5 gives 1 - 0.5 * 0.5 = 0.75, and number 17 gives 0.5 to the fifth
    /// power, 0.03125.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.75f)]
    [InlineData(4, 0.25f, 0.14645f)]
    [InlineData(9, 0.5f, 0.875f)]
    [InlineData(17, 0.5f, 0.03125f)]
    [InlineData(24, 0.15f, 1.35355f)]
    [InlineData(27, 0.5f, 1.0877f)]
    [InlineData(30, 0.5f, 0.76562f)]
    [InlineData(33, 0.5f, 0.25f)]
    public void EasesKeepTheirNumbersAndShapes(int number, float t, float expected) =>
        Assert.Equal(expected, ((Ease)number).Evaluate(t), 1e-4f);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.35f)]
    [InlineData(7f)]
    public void LandsExactlyBeforeAWaitOfTheSameLengthResumes(float seconds)
    {
        Vector3 end = new(0.1f, 0.7f, 1e6f);
        Vector3? seen = null;
        Body.StartRoutine(MoveAndLook());
        StepUntil(() => seen is not null);
        // The comparison is exact: by the time the wait resumes, the tween must have written the
        // end value itself, not one close to it. This holds for a length of zero as well as for 7
        // seconds of added-up frames.
        Assert.Equal(end, seen);

        IEnumerator MoveAndLook()
        {
            yield return null;
            Body.MoveLocalTo(end, seconds).WithEase(Ease.Linear);
            yield return Wait.Seconds(seconds);
            seen = Body.LocalPosition;
        }
    }

    [Fact]
    public void ReadsItsStartValueAfterTheDelay()
    {
        Body.MoveXTo(2, 1).Relative().WithDelay(1).WithEase(Ease.Linear);
        StepSeconds(0.5f);
        Body.Position = new(10, 0, 0);
        StepSeconds(1);
        // At 1.5 seconds the tween is halfway through its move of 2 from 10, which gives 11. A
        // start value read at creation would give 1.
        AssertX(11);
    }

    /// <summary>
    /// At 1.25 seconds the second pass is a quarter through its 4 units: 0 + 1, 4 - 1 or 4 + 1. The
    /// sequence splits the same move into two halves, so it must give the same numbers.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 1, 4)]
    [InlineData(LoopKind.BackAndForth, 3, 0)]
    [InlineData(LoopKind.Incremental, 5, 8)]
    public void LoopsAloneAndAsASequence(LoopKind kind, float earlyInSecondPass, float atEnd)
    {
        Func<Tween>[] makers =
        [
            () => Linear(4, 1),
            () => Tweens.Sequence().Append(Linear(2, 0.5f).Relative()).Append(Linear(2, 0.5f).Relative()),
        ];
        foreach (var make in makers)
        {
            Body.Position = Vector3.Zero;
            make().WithLoops(2, kind).OnLoop(Note("loop")).OnComplete(Note("done")).OnKill(Note("kill"));
            StepSeconds(1.25f);
            AssertX(earlyInSecondPass);
            StepSeconds(1);
            AssertX(atEnd);
            // The last pass notes a loop too, ahead of done and kill.
            AssertTrace("loop loop done kill");
        }
    }

    [Fact]
    public void BySpeedTakesItsLengthFromTheDistance()
    {
        Tween tween = Body.MoveTo(new(3, 4, 0), 10).BySpeed();
        // The distance is 5, and at 10 units a second that takes 0.5 seconds, or 30 frames.
        Step(29);
        Assert.True(tween.IsActive);
        Step();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void FrozenTimeStopsAllButUnscaledTweens()
    {
        Time.Scale = 0;
        Linear(1, 1).OnUpdate(Note("update"));
        // This delay runs on real time without a call to Unscaled.
        Tweens.After(0.1f, Note("real"));
        StepSeconds(1);
        AssertTrace("real");
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweensQuietly()
    {
        Tween tween = Linear(1, 1).OnComplete(Note("done")).OnKill(Note("kill"));
        Tweens.Sequence().Append(Linear(1, 1).OnUpdate(Note("update"))).AppendCallback(Note("after"));
        Body.Owner.DestroyNow();
        StepSeconds(2);
        Assert.False(tween.IsActive);
        // The lost target brings neither done nor kill, while the sequence goes on past its dead
        // tween to the callback.
        AssertTrace("after");
    }

    [Fact]
    public void AFailingCallbackOrSetterSparesTheOthers()
    {
        Tweens.Value(0, 1, 1, _ => throw new InvalidOperationException());
        Tweens.After(0.1f, () => throw new InvalidOperationException());
        Linear(1, 1);
        StepSeconds(1);
        AssertX(1);
        // Two exceptions in 60 frames: a tween whose setter throws ends at the first failure
        // instead of throwing on each frame.
        Assert.Equal(2, TakeExceptions().Count);
    }

    [Fact]
    public void ControlledByTargetOrTagAndTheNewestWins()
    {
        Linear(-8, 1).WithTag("old").OnComplete(Note("old"));
        Linear(4, 1).OnComplete(Note("new"));
        StepSeconds(0.5f);
        // The newer tween reads its start in its first update, after the older one has moved the
        // body by -8 / 60, about -0.13. Halfway from there to 4 is 1.93; a start of 0 would give
        // 2, outside the tolerance.
        Assert.Equal(1.93f, Body.Position.X, 0.05f);
        Tweens.Kill("old");
        Tweens.Pause(Body);
        StepSeconds(1);
        AssertTrace("");
        // Completing reaches the paused tween as well: it jumps to its end and notes its
        // completion.
        Body.KillTweens(complete: true);
        AssertX(4);
        AssertTrace("new");
    }

    [Fact]
    public void AKeptTweenRestartsFromItsFirstStartValue()
    {
        Tween tween = Linear(4, 1).KeptAlive().OnComplete(Note("done"));
        StepSeconds(2);
        tween.Restart();
        // Restart writes the first start value back at once, before any step.
        AssertX(0);
        StepSeconds(2);
        AssertTrace("done done");
    }

    [Fact]
    public void AScopeReachesOnlyItsOwnTweens()
    {
        Tween before = Tweens.After(9, null).WithTag("Guide");
        using var scope = TweenScope.Open(isHostTarget: target => ReferenceEquals(target, Body));
        // The scope must leave these three alone: one is older than it, one moves the host's
        // target and one is taken out by Unscoped.
        Tween[] hosts = [before, Linear(1, 9), Tweens.After(9, null).Unscoped()];
        // Killing this tween starts another, which must not outlive the scope either, so "late"
        // stays out of the trace.
        Tween running = Tweens.After(9, null).OnKill(() => Tweens.After(0, Note("late"))),
            resting = Tweens.After(9, null).WithTag("Guide");
        resting.Pause();

        scope.Pause();
        Assert.False(running.IsPlaying);
        scope.Resume();
        // Resume wakes only what the scope itself paused, so the tween paused by hand stays
        // paused.
        Assert.Equal((true, false), (running.IsPlaying, resting.IsPlaying));
        // The older tween has the same tag but lies outside the scope, so it plays on.
        Tweens.Kill("Guide");
        Assert.False(resting.IsActive);
        Tweens.PauseAll();
        // The using declaration disposes the scope once more at the end of the test, so a second
        // call has to be harmless.
        scope.Dispose();
        Step(2);

        Assert.False(running.IsActive);
        Assert.All(hosts, tween => Assert.True(tween.IsPlaying));
        AssertTrace("");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASequenceKeepsItsOrderPlayedOrCompleted(bool atOnce)
    {
        Tween sequence = Tweens
            .Sequence()
            .AppendCallback(Note("first"))
            .Append(Linear(1, 0.3f).OnComplete(Note("moved")))
            .Join(Body.ScaleTo(2, 0.1f).OnStart(Note("joined")))
            .AppendInterval(0.2f)
            .Append(Linear(2, 0.1f).Relative())
            .AppendCallback(Note("last"))
            .InsertCallback(0.4f, Note("inserted"))
            .OnComplete(Note("done"));
        if (atOnce)
            sequence.Complete();
        else
            StepSeconds(0.6f);
        // The first move ends at 1 and the relative one adds 2. The steps take 0.3 + 0.2 + 0.1 =
        // 0.6 seconds.
        AssertX(3);
        // When played, the joined scaling starts along with the move, which ends at 0.3. Complete
        // finishes the move before it starts the joined tween, so those two notes change places.
        AssertTrace(atOnce ? "first moved joined inserted last done" : "first joined moved inserted last done");
    }

    [Fact]
    public void TurnsTheShortWayOrAllTheWay()
    {
        Body.Rotation = Quaternion.Euler(-10, 350, 0);
        Body.RotateTo(new Vector3(10, 10, 0), 1).WithEase(Ease.Linear);
        StepSeconds(0.5f);
        // Yaw goes from 350 through 0 to 10 and pitch from -10 to 10, so halfway the body looks
        // straight ahead.
        AssertNear(Vector3.UnitZ, Body.Forward);
        Body.KillTweens();

        Body.Rotation = Quaternion.Identity;
        Body.RotateTo(new Vector3(0, 360, 0), 1, TurnKind.Full).WithEase(Ease.Linear);
        StepSeconds(0.75f);
        // Three quarters of 360 is 270 degrees, which faces -X. The short way would not turn at
        // all.
        AssertNear(-Vector3.UnitX, Body.Forward);
    }

    [Fact]
    public void JumpsPunchesAndShakesLeaveAndEndWhereTheyShould()
    {
        Vector3 end = new(4, 1, 0);
        Body.JumpTo(end, height: 2, jumps: 1, 1);
        StepSeconds(0.5f);
        // The straight line is at (2, 0.5) halfway, and the jump's height of 2 is added to that.
        AssertNear(new(2, 2.5f, 0), Body.Position);
        StepSeconds(0.5f);

        foreach (
            var wobble in new Func<Tween>[]
            {
                () => Body.PunchPosition(Vector3.One, 0.2f),
                () => Body.ShakePosition(0.5f, Vector3.One),
            }
        )
        {
            wobble();
            Step(3);
            // The upper bound lies just above the length of Vector3.One, about 1.73.
            Assert.InRange(Vector3.Distance(end, Body.Position), 0.3f, 1.8f);
            StepSeconds(0.5f);
            Assert.Equal(end, Body.Position);
        }
    }

    [Theory]
    [InlineData(PathKind.Linear)]
    [InlineData(PathKind.CatmullRom)]
    public void APathIsFollowedEvenlyFacingForwards(PathKind kind)
    {
        Tween tween = Body.FollowPath([new(0, 0, 4), new(4, 0, 4)], 6, kind, resolution: 40)
            .LookingAhead()
            .OnWaypoint(index => Trace.Add($"{index}"))
            .BySpeed()
            .WithEase(Ease.Linear);
        // Six units a second are 0.1 a frame. The path is at least 8 units long, so 70 frames take
        // the body round the corner but not to the end.
        for (int frame = 0; frame < 70; frame++)
        {
            Vector3 before = Body.Position;
            Step();
            Assert.Equal(0.1f, Vector3.Distance(before, Body.Position), 0.01f);
        }
        StepUntil(() => !tween.IsActive);
        Assert.Equal(new(4, 0, 4), Body.Position);
        AssertNear(Vector3.UnitX, Body.Forward, 0.05f);
        // The starting point counts as waypoint 0, ahead of the two given points.
        AssertTrace("0 1 2");
    }

    private Tween Linear(float x, float seconds) => Body.MoveXTo(x, seconds).WithEase(Ease.Linear);
}
