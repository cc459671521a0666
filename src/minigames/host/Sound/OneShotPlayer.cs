namespace xq;

/// <summary>
/// A game's sound effects, each played once over whatever its source already plays, at one volume: what most games'
/// sound managers do beside naming their clips. Made where it is used, from the source and the volume of the moment.
/// </summary>
public readonly struct OneShotPlayer
{
    private readonly SoundSource? source;
    private readonly float volume;
    private readonly bool playsAlone;
    private readonly MixerGroup? output;

    public OneShotPlayer(SoundSource? source, float volume = 1f) => (this.source, this.volume) = (source, volume);

    private OneShotPlayer(float volume, MixerGroup? output) =>
        (this.volume, this.output, playsAlone) = (volume, output, true);

    /// <summary>
    /// For a thing that has no source of its own: each clip plays on an object of its own, which goes when the clip
    /// has ended.
    /// </summary>
    public static OneShotPlayer Alone(float volume, MixerGroup? output = null) => new(volume, output);

    /// <summary>Nothing plays without a source, unless the player plays alone.</summary>
    public void Play(SoundClip? clip)
    {
        if (playsAlone)
            SoundSource.PlayOnce(clip, volume, output);
        else
            source?.PlayOneShot(clip, volume);
    }

    /// <summary>Plays the clip, and calls back on the owner once the clip's length has passed.</summary>
    public void PlayThen(Component owner, SoundClip? clip, Action then)
    {
        Play(clip);
        owner.StartRoutine(Routine.After(clip?.Length ?? 0, then));
    }
}
