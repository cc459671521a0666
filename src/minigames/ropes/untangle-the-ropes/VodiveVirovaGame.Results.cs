using static VodiveVirovaMiniGame.GameConfig;

namespace VodiveVirovaMiniGame;

// Freed ropes, the moves running out, and the announcement of the result.
public sealed partial class VodiveVirovaGame
{
    public const string OutOfMovesText = "The moves ran out before every rope was free.";

    /// <summary>
    /// Under the doll rule the ropes are counted a second after the last move, and a rope that the last move
    /// uncrossed is still being released then: the board looks free, so the loss says why it is not.
    /// </summary>
    public const string LastMoveTooLateText =
        "Your last move untangled the ropes, but they were still coming free when the moves were counted. Free them with a move to spare.";

    public const string BombText = "A bomb went off: its rope still crossed another when its count reached 0.";

    public void IsFree(Rope rope)
    {
        if (curGameStaus == GameStaus.EditorGame)
            return;
        _totalFree += 1;
        Log.Info($"@LOG IsFree: {_totalFree}/{_numberOfRope}");
        if (_totalFree == _numberOfRope)
        {
            Log.Info("绳子全部解开 结束游戏");
            StopRoutine(_corou);
            _corou = StartRoutine(ShowWellDone());
        }
        rope.SetFree(() => _totalFreeDone += 1);
    }

    /// <summary>The win is announced once the last release has ended, and on a board with dolls once they have been seen to smile.</summary>
    private IEnumerator ShowWellDone()
    {
        Log.Info("@LOG LoadNextLevel");
        while (_totalFreeDone < _numberOfRope)
            yield return null;
        if (IsDollBoard && Variant.DollsSmileFor > 0)
            yield return Wait.Seconds(Variant.DollsSmileFor);
        GameOver(true);
    }

    /// <summary>The moves have run out: the ropes that are not free yet decide.</summary>
    public IEnumerator StepOverGameOver()
    {
        yield return Wait.Seconds(Variant.OutOfMovesWait);
        Log.Info("检测当前绳子有没有消除完毕");
        var left = ropeManager!.ropes.Values.Where(rope => !rope.isFree).ToList();
        Log.Info($"还剩下:{left.Count}");
        if (left.Count == 0)
            yield break;
        var (answered, succeeded) = (0, 0);
        foreach (var rope in left)
        {
            rope.ropeChecker.ChecIsFreeForGameOver(
                () => answered++,
                () =>
                {
                    answered++;
                    succeeded++;
                }
            );
        }
        yield return Wait.Until(() => answered >= left.Count);
        Log.Info($"成功消除的有:{succeeded}");
        Log.Info($"没有消除的有:{left.Count}");
        if (Variant.LastMove == LastMoveRule.LosesAtZero)
        {
            Log.Info($"curCount有:{answered}");
            Log.Info($"Item{left[^1].colorID}");
            Log.Info($"ItemIsSameColor?{left[^1].IsSameColor()}");
        }
        if (succeeded < left.Count || LosesUncrossed(left))
        {
            Log.Info("当前绳子没有消除完毕且步骤没了 结束游戏");
            var tooLate =
                succeeded == left.Count && Variant.LastMove == LastMoveRule.LosesAtZero && !AnyNeverFreed(left);
            GameOver(false, tooLate ? LastMoveTooLateText : OutOfMovesText);
            yield break;
        }
        Log.Info("消除完毕");
    }

    /// <summary>
    /// Whether ropes that cross nothing still lose: under the doll rule, any that are left when the moves ended at 0;
    /// otherwise any that can never be freed now.
    /// </summary>
    private bool LosesUncrossed(List<Rope> left)
    {
        if (Variant.LastMove == LastMoveRule.LosesAtZero)
            return NumberOfStepsCurrent == 0;
        return AnyNeverFreed(left);
    }

    /// <summary>Whether any of the ropes can never be freed now, being on a wrong colour or locked with no freeable key.</summary>
    private bool AnyNeverFreed(List<Rope> left)
    {
        var freeable = ropeManager!.ropes.Values.Where(rope => rope.isFree || rope.IsSameColor()).ToHashSet();
        for (var changed = true; changed; )
        {
            changed = false;
            foreach (var rope in freeable.ToList())
            {
                if (rope.isFree || !rope.IsLocking() || KeyHolderOf(rope) is { } holder && freeable.Contains(holder))
                    continue;
                freeable.Remove(rope);
                changed = true;
            }
        }
        return left.Any(rope => !freeable.Contains(rope));
    }

    private Rope? KeyHolderOf(Rope locked) =>
        ropeManager!.ropes.Values.FirstOrDefault(rope => rope.ropeLock.indexs?.Contains(locked.ID) == true);

    /// <summary>Ends the play; a loss carries what the player is told of why.</summary>
    public void GameOver(bool win, string? lossReason = null)
    {
        if (curGameStaus == GameStaus.EditorGame)
            return;
        gameController!.isControllable = false;
        curGameStaus = GameStaus.GameOver;
        this.InScope<UntangleOpening>()
            ?.Codes.Send(
                (int)(win ? VodiveVirovaEnter_MsgCode.GAME_SUCCESS : VodiveVirovaEnter_MsgCode.GAME_FAIL),
                win ? null : lossReason
            );
    }
}
