namespace RedeDudIrorevev;

/// <summary>Counts the pieces broken off, sounds the breaks, and starts the winning countdown past half of them.</summary>
public sealed class Builder : Component, IDemolitionPart
{
    public const float WinningCountdown = 5;
    private const float SoundEvery = 2;

    public BuilderBroken? builderBroken;

    [NotSaved]
    public int completeNumber;

    [NotSaved]
    public float audioInterTime;

    private bool countdownStarted;

    private Demolition? site;

    public void Join(Demolition site) => this.site = site;

    /// <summary>A piece has broken off.</summary>
    public void NoteBroken()
    {
        completeNumber++;
        if (audioInterTime <= SoundEvery)
            return;
        audioInterTime = 0;
        new OneChannelPlayer(site?.Level.BuildBreakAudio).Play();
    }

    /// <summary>
    /// The winning countdown: the time limit stops at once, and the level is won when it ends. A countdown that ends
    /// while the game is paused wins all the same; the host hears of it on resuming.
    /// </summary>
    public IEnumerator GameSuccess()
    {
        site?.Manager?.hadStartGoSuccess = true;
        yield return Wait.Seconds(WinningCountdown);
        if (site?.Entry.State() != GAME_STATE.FINISH)
            site?.Manager?.GameOver(true);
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
        site?.Ui?.buildDestroyProgressBar?.UpdateProgressBar((float)completeNumber / pieces);
    }
}
