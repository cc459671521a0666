namespace RudEroRevAr;

/// <summary>The game's sounds, by where they play.</summary>
public enum SoundType
{
    Btn = 0,
    jinzhan = 1,
    jinzhanboss = 2,
    playerdie = 3,
    yuancheng = 4,
    yuanchengboss = 5,
    sheji = 6,
    dedang = 7,
}

/// <summary>
/// Plays every sound of the game at the launcher's effect volume, through the opening's effects group, on the object it
/// concerns (which is given a source when it has none) or on its own source; it also runs the final judging a moment
/// after the last shot.
/// </summary>
public sealed class SoundManager : Component
{
    public const float FinalJudgingDelay = 0.6f;

    /// <summary>The clips, in the order of <see cref="SoundType"/>.</summary>
    public List<SoundClip> clipCommonList = [];
    public SoundSource? audioSource;

    public static SoundManager? Instance => RudEroRevArEnter.Instance.CurrentOpening.Singletons.Current<SoundManager>();

    public static SoundManager? Ins => Instance;

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.First);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.First);

    /// <summary>Plays a clip; the volume is always the effect volume of the opening's group, whatever is asked.</summary>
    public void PlaySoundByType(SoundType type, bool loop = false, SceneObject? trans = null, float volume = 1)
    {
        int index = (int)type;
        if (index < 0 || index >= clipCommonList.Count)
            return;
        var source = this.InScope<GameContext>().JoinEffects(SourceOf(trans));
        new OneChannelPlayer(source).Play(clipCommonList[index], loop);
    }

    public void StopSound(SceneObject? trans = null)
    {
        if (trans is null)
        {
            audioSource?.Stop();
            return;
        }
        if (trans.GetComponent<SoundSource>() is { } source)
            source.Stop();
        else
            Log.Info("没有指定的组件");
    }

    /// <summary>Runs the final judging a moment later.</summary>
    public void OverOver() => StartRoutine(Routine.After(FinalJudgingDelay, OverOver2));

    public void OverOver2() => this.LevelState()?.JudgeEnd2();

    private SoundSource? SourceOf(SceneObject? trans) =>
        trans is null ? audioSource
        : trans.GetComponent<SoundSource>() is { } source ? source
        : trans.AddComponent<SoundSource>();
}
