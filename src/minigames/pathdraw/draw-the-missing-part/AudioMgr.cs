namespace RurodadavErida;

public enum AudioClipType
{
    Completed = 0,
    Drawing = 1,
}

/// <summary>A sound of the level by its kind.</summary>
[Saveable]
public sealed class SoundType
{
    public AudioClipType ClipType;
    public SoundClip? AudioClip;
}

/// <summary>The level's sounds, at the game's own quieter level under the opening's effects group.</summary>
public sealed class AudioMgr : Component
{
    public List<SoundType> soundTypes = [];

    [NotSaved]
    public SoundSource? m_Source;

    public static AudioMgr? Instance => RurodadavEridaEnter.Instance.CurrentOpening.Singletons.Current<AudioMgr>();

    /// <summary>Plays the sound once, over whatever plays.</summary>
    public void PlayAudioClip(AudioClipType type)
    {
        if (ClipOf(type) is not { } clip || m_Source is null)
            return;
        m_Source.Pitch = 1;
        new OneShotPlayer(m_Source).Play(clip);
    }

    /// <summary>Starts the sound again once it has finished, so that calling this every step keeps it going.</summary>
    public void PlayAudioClipOnLoop(AudioClipType type, float playSpeed)
    {
        if (ClipOf(type) is not { } clip || m_Source is null || m_Source.IsPlaying)
            return;
        m_Source.Pitch = playSpeed;
        new OneShotPlayer(m_Source).Play(clip);
    }

    public void Stop()
    {
        if (m_Source?.IsPlaying == true)
            m_Source.Stop();
    }

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.LatestKept);
        // The game's own level for its effects, under the opening's effects group.
        m_Source = this.InScope<GameContext>().JoinEffects(GetComponent<SoundSource>());
        m_Source?.Volume = RurodadavEridaEnter.soundVolume;
    }

    private SoundClip? ClipOf(AudioClipType type) =>
        soundTypes.FirstOrDefault(sound => sound.ClipType == type)?.AudioClip;
}
