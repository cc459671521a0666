namespace RedeDudIrorevev;

/// <summary>Counts the pieces broken off, sounds the breaks, and starts the winning countdown past half of them.</summary>
public sealed class Builder : Component
{
    public const float WinningCountdown = 5;
    private const float SoundEvery = 2;

    public BuilderBroken? builderBroken;

    [NotSaved]
    public int completeNumber;

    [NotSaved]
    public float audioInterTime;

    private bool countdownStarted;

    /// <summary>A piece has broken off.</summary>
    public void NoteBroken()
    {
        completeNumber++;
        if (audioInterTime <= SoundEvery)
            return;
        audioInterTime = 0;
        new OneChannelPlayer(GlimmetToolKit.GetCurrentLevel<LevelEnter>()?.BuildBreakAudio).Play();
    }

    /// <summary>
    /// The winning countdown: the time limit stops at once, and the level is won when it ends. A countdown that ends
    /// while the game is paused wins all the same; the host hears of it on resuming.
    /// </summary>
    public IEnumerator GameSuccess()
    {
        GameManager.Instance?.hadStartGoSuccess = true;
        yield return Wait.Seconds(WinningCountdown);
        if (RedeDudIrorevevEnter.Instance.State() != GAME_STATE.FINISH)
            GameManager.Instance?.GameOver(true);
    }

    protected override void OnFrame()
    {
        audioInterTime += Time.Delta;
        var pieces = builderBroken?.fragmentNumber ?? 0;
        if (pieces == 0)
            return;
        if (completeNumber > pieces / 2 && !countdownStarted)
        {
            countdownStarted = true;
            StartRoutine(GameSuccess());
        }
        UIManager.Instance?.buildDestroyProgressBar?.UpdateProgressBar((float)completeNumber / pieces);
    }
}
