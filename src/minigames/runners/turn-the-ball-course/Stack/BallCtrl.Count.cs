/*
 * Grows and shrinks the stack. AddBall puts balls into addNum, and the Adding routine pays them
 * out one every BallGap seconds. MinusBall takes a loss that leaves some balls from the tail at
 * once and jumps on; a loss of the whole stack goes to Removing, which takes balls from the front
 * and ends the run when none are left.
 */
namespace BallCourse;

// Balls joining and leaving the stack.
public sealed partial class BallCtrl
{
    public void AddBall(int addHp)
    {
        // Adding still has balls to pay out, so these join its queue instead of starting a second
        // routine.
        if (addNum != 0)
        {
            addNum += addHp;
            return;
        }
        // Each burst counts its sounds afresh: with Max_Num at 9, balls 1, 3, 5 and 7 sound.
        sounds?.Sound_Num = 0;
        addNum = addHp;
        addBall = StartRoutine(Adding());
    }

    private IEnumerator Adding()
    {
        while (addNum > 0)
        {
            addNum--;
            if (ballPrefab is not null)
            {
                var made = ballPrefab.Instantiate(Transform);
                made.SetActive(true);
                var ball = made.GetComponent<Ball>()!;
                ball.init();
                ball.SetSkin(levelEnter?.curLv ?? 1);
                // Starts on the tail, because PlaceFollowers leaves a ball where it is until the
                // trail has a point far enough back.
                ball.Transform.Position = ballList.Count > 0 ? ballList[^1].Transform.Position : Transform.Position;
                ballList.Add(ball);
            }
            ShowCount();
            PlaceFollowers();
            sounds?.Play_ball_add();
            yield return Wait.Seconds(BallGap);
        }
    }

    public void MinusBall(int minusHp, bool isBounce)
    {
        int n = Math.Abs(minusHp);
        // Strictly less: 5 balls losing 5 would leave no leader to jump.
        if (n < GetNum())
        {
            for (int i = 0; i < n; i++)
            {
                var tail = ballList[^1];
                ballList.RemoveAt(ballList.Count - 1);
                tail.Owner.SetActive(false);
                tail.Owner.DestroyNow();
            }
            levelEnter?.onJumpToNext(isBounce, false);
            ShowCount();
            return;
        }
        (minusNum, mState) = (n, BallSqueueState.Removing);
        minusBall = StartRoutine(Removing());
    }

    private IEnumerator Removing()
    {
        while (true)
        {
            if (minusNum <= 0 || ballList.Count == 0)
            {
                if (ballList.Count == 0)
                    EndRun(false);
                yield break;
            }
            minusNum--;
            var leader = TakeLeading();
            // Killed first, so that no running move goes on driving a destroyed ball.
            leader.Transform.KillTweens();
            leader.Owner.SetActive(false);
            leader.Owner.DestroyNow();
            ShowCount();
            if (Leading is { } next)
            {
                PlaceFollowers();
                next.Transform.KillTweens();
                next.Transform.MoveTo(mJumpTarget, StepIn).OnUpdate(PlaceFollowers);
            }
            yield return Wait.Seconds(BallGap);
        }
    }
}
