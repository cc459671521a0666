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
    private readonly Component? owner;

    public OneShotPlayer(SoundSource? source, float volume = 1f) => (this.source, this.volume) = (source, volume);

    private OneShotPlayer(float volume, MixerGroup? output, Component? owner) =>
        (this.volume, this.output, this.owner, playsAlone) = (volume, output, owner, true);

    /// <summary>
    /// For a thing that has no source of its own: each clip plays on an object of its own, which goes when the clip
    /// has ended, or with the owner's object when that goes first, so that a game that closes leaves none behind.
    /// </summary>
    public static OneShotPlayer Alone(float volume, MixerGroup? output = null, Component? owner = null) =>
        new(volume, output, owner);

    /// <summary>Nothing plays without a source, unless the player plays alone.</summary>
    public void Play(SoundClip? clip)
    {
        if (playsAlone)
            SoundSource.PlayOnce(clip, volume, output)?.Transform.SetParent(owner?.Transform, keepWorldPose: false);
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
