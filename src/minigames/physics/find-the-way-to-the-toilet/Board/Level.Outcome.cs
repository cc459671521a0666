namespace ZeviVezeza;

// Keys flying to locks, and the level's win and loss.
public sealed partial class Level
{
    /// <summary>From the end of the walker's win to the report.</summary>
    private const float WinReportDelay = 0.5f;

    /// <summary>Sends the key to the first closed lock; the last lock opened opens the toilet.</summary>
    public void KeyFlyToLock(Key key, float duration)
    {
        if (lockList.Count == 0)
            return;
        var target = lockList[0];
        lockList.RemoveAt(0);
        var home = key.Transform.Parent;
        key.Transform.SetParent(Transform, keepWorldPose: true);
        key.Transform.SetAsLastSibling();
        lockTween = Tweens
            .To(() => key.Transform.Position, at => key.Transform.Position = at, target.Transform.Position, duration)
            .OnComplete(() => KeyArrived(key, target, home));
    }

    private void KeyArrived(Key key, Lock target, Transform? home)
    {
        key.Hide();
        target.Unlock(() =>
        {
            Manager?.PlaySound("lock_open");
            if (home is not null)
                key.Transform.SetParent(home, keepWorldPose: true);
            target.Hide();
            if (lockList.Count == 0)
                toiletGo?.Unlock();
        });
    }

    /// <summary>The walker at the toilet: with a lock still shut it turns back, else it sits down and wins.</summary>
    public void OnTouchToiletEvent(Action seat)
    {
        if (player is null)
            return;
        if (lockList.Count > 0)
        {
            player.TurnAtLockedToilet();
            return;
        }
        Manager?.SetStatus(GameDefine.GameStatus.End);
        player.StopPlay();
        (isGameEnd, isGameReset) = (false, false);
        winning = game?.Context.Attempt;
        Manager?.PlaySound("game_win");
        player.PlayAnim(
            "player_win",
            () =>
            {
                seat();
                CallLater(nameof(Success), WinReportDelay);
            }
        );
    }

    /// <summary>Takes what the entry hands the board: the manager, and where its verdict goes.</summary>
    public void Join(ToiletGame game) => this.game = game;

    /// <summary>The attempt that the walker sat down in: the win reports to it, and to no attempt after a restart.</summary>
    private Attempt? winning;

    public void Success()
    {
        if (!isGameEnd && !isGameReset)
            (winning ?? game?.Context.Attempt)?.Win();
    }

    /// <summary>The walker died: the loss, with what the player is told of why, follows its fall.</summary>
    public void Fail(string? reason = null)
    {
        var losing = game?.Context.Attempt;
        Manager?.PlaySound("game_lose");
        player?.PlayAnim(
            "player_dead",
            () =>
            {
                if (!isGameEnd && !isGameReset)
                    losing?.Lose(reason);
            }
        );
    }
}
