namespace RozozerUrezive;

/// <summary>The board's one-shot sounds, through the opening's effects group, under the game's own sound switch.</summary>
public sealed class SoundController : Component, ISlideLevelPart
{
    public static SoundController? instance =>
        RozozerUreziveEnter.Instance.CurrentOpening.Singletons.Current<SoundController>();

    private const float SwitchedOn = 1;

    public SoundSource? audioSound;
    public SoundClip? button;
    public SoundClip? clipGameOver;
    public SoundClip? clipGameWin;
    public SoundClip? clipExplosion;
    public SoundClip? clipBlockBroken;
    public SoundClip? clipBlockPlace;
    public SoundClip? clipBlockMiss;

    /// <summary>The effects play through the opening's effects group, so at the launcher's volume, with the switch on.</summary>
    public void Join(SlideLevel level)
    {
        level.Context.JoinEffects(audioSound);
        DataInGame.GetData(SwitchedOn);
    }

    public void BlockPlace() => Play(clipBlockPlace);

    public void BlockMiss() => Play(clipBlockMiss);

    public void BlockBroken() => Play(clipBlockBroken);

    public void ExplosionSound() => Play(clipExplosion);

    public void GameWinSound() => Play(clipGameWin);

    public void GameOverSound() => Play(clipGameOver);

    public void OnEventButtonSound() => Play(button);

    /// <summary>Sets the effects' own level under their group, and keeps it in the store.</summary>
    public void SoundPower(float power)
    {
        audioSound?.Volume = power;
        DataInGame.IsSoundSave = power;
        Preferences.SetFloat(nameof(DataInGame.IsSoundSave), power);
    }

    /// <summary>The music is not driven by this game.</summary>
    public void MusicPower(float power) { }

    /// <summary>Switches the effects off, or on at full volume.</summary>
    public void OnEventSound() => SoundPower(DataInGame.IsSoundSave > 0 ? 0 : 1);

    public void OnEventMusic() => DataInGame.IsMusicSave = DataInGame.IsMusicSave > 0 ? 0 : 1;

    public void SoundStop()
    {
        if (audioSound is { IsPlaying: true })
            audioSound.Stop();
    }

    public void SoundPlay() => new OneChannelPlayer(audioSound).Play();

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnFirstFrame() => SoundPower(DataInGame.IsSoundSave);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    /// <summary>Each sound plays once over whatever plays, at the source's volume.</summary>
    private void Play(SoundClip? clip) => new OneShotPlayer(audioSound).Play(clip);
}
