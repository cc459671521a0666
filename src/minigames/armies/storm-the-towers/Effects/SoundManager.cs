namespace CardLanes;

/// <summary>The battle's sounds, by their place in the sound list.</summary>
public enum SoundType
{
    shengji,
    kapaiCD,
    xuanzhong,
    chanbing,
    win,
    lose,
    tahui,
    tashan,
    mangong,
    gaintgong,
    shottergong,
    longgong,
    gunmu,
    shooterskill,
    ballskill,
    firebao,
}

/// <summary>Plays the battle's sounds on its own source or on that of a given object, at the host's effect volume.</summary>
public sealed class SoundManager : Component
{
    public SoundClip?[] clipCommonList = new SoundClip?[16];
    public SoundSource? audioSource;

    public static SoundManager? Ins => CardLanesEnter.Instance.CurrentOpening.Singletons.Current<SoundManager>();

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.First);
        this.Battle()?.sounds = this;
        audioSource = Owner.GetComponent<SoundSource>();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.First);

    public void PlaySoundByType(SoundType type, bool loop, Transform? trans, float volume)
    {
        int index = (int)type;
        if (index >= clipCommonList.Length || clipCommonList[index] is not { } clip)
            return;
        var source = trans is null ? audioSource : SourceOf(trans);
        if (source is null)
            return;
        source.Loop = loop;
        // The caller's level is the sound's own, heard under the opening's effects group.
        this.InScope<GameContext>().JoinEffects(source);
        source.Volume = volume;
        if (loop)
            new OneChannelPlayer(source).Play(clip);
        else
            new OneShotPlayer(source).Play(clip);
    }

    public void StopSound(Transform? trans)
    {
        if (trans is null)
            audioSource?.Stop();
        else if (trans.Owner.GetComponent<SoundSource>() is { } source)
            source.Stop();
        else
            Log.Info("没有指定的组件");
    }

    private static SoundSource SourceOf(Transform trans) =>
        trans.Owner.GetComponent<SoundSource>() ?? SoundSources.AddTo(trans.Owner);
}
