namespace ArcShooter;

// Win and loss. A try has one verdict; a loss for want of shots is judged only once the last bullet has ended, so that
// an earlier bullet's end cannot fail the level while the last one is still in the air.
public sealed partial class ArcShooterLevel
{
    public const int WinDelay = 2000;
    public const int FailAfterEnemyHit = 1000;
    public const int FailAfterBlast = 1800;
    public const int HangingWeightLinger = 2000;
    public const string HitText = "You were hit.";

    private readonly HashSet<Bullet> inFlight = [];

    /// <summary>Bullets launched and not yet ended.</summary>
    public int BulletsInFlight => inFlight.Count;

    /// <summary>The character has fallen: the try is lost, whatever else is under way.</summary>
    public void LoseToTheHit() => context?.Lose(HitText);

    public void JudgeWin()
    {
        if (player is { isDie: true } || enemyNum >= 1 || isFail)
            return;
        player?.WinAni();
        tiemSvc?.AddTimerTask(_ => Win(), WinDelay);
    }

    public void Win()
    {
        if (player is { isDie: true } || enemyNum >= 1 || isFail || isWin)
            return;
        isWin = true;
        context?.Win();
    }

    public void JudgeFail(int millisecond) => tiemSvc?.AddTimerTask(_ => Fail(), millisecond);

    /// <summary>Loses the try, unless it is decided, no enemy is left, or the character lives and a shot remains to play.</summary>
    public void Fail()
    {
        if (isFail || isWin || enemyNum <= 0)
            return;
        if (player is not { isDie: true } && (bulletNum > 0 || inFlight.Count > 0))
            return;
        isFail = true;
        SetEnemiesFailing();
        context?.Lose(player is { isDie: true } ? HitText : "Out of shots.");
    }

    /// <summary>A bullet has left the muzzle.</summary>
    public void Launched(Bullet bullet) => inFlight.Add(bullet);

    /// <summary>
    /// A bullet has ended, by a blast, a hit or its lifetime. Once it was the last, the try is judged after the given
    /// delay, at once for 0, or not at all for none, as when the level itself goes.
    /// </summary>
    public void Ended(Bullet bullet, int? judgeAfter)
    {
        if (!inFlight.Remove(bullet) || bulletNum > 0 || inFlight.Count > 0 || judgeAfter is not { } delay)
            return;
        if (delay <= 0)
            Fail();
        else
            JudgeFail(delay);
    }

    /// <summary>The entry's verdict, whoever gave it, closes the try.</summary>
    public void EndAttempt(bool won)
    {
        (isWin, isFail) = (isWin || won, isFail || !won);
        canCon = false;
    }

    private void SetEnemiesFailing()
    {
        if (enemyRoot is null)
            return;
        foreach (var enemy in enemyRoot.Children)
            enemy.Owner.GetComponent<Animator>()?.SetBool("fail", true);
    }
}
