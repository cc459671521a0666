namespace RozozerUrezive;

/// <summary>The board's one-shot sounds, at the volume that the host hands the game.</summary>
public sealed class SoundController : Component
{
    public static SoundController? instance;

    public SoundSource? audioSound;
    public SoundClip? button;
    public SoundClip? clipGameOver;
    public SoundClip? clipGameWin;
    public SoundClip? clipExplosion;
    public SoundClip? clipBlockBroken;
    public SoundClip? clipBlockPlace;
    public SoundClip? clipBlockMiss;

    public void BlockPlace() => Play(clipBlockPlace);

    public void BlockMiss() => Play(clipBlockMiss);

    public void BlockBroken() => Play(clipBlockBroken);

    public void ExplosionSound() => Play(clipExplosion);

    public void GameWinSound() => Play(clipGameWin);

    public void GameOverSound() => Play(clipGameOver);

    public void OnEventButtonSound() => Play(button);

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void Play(SoundClip? clip) => audioSound?.PlayOneShot(clip, RozozerUreziveEnter.effectVolume);
}
