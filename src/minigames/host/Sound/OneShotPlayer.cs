namespace xq;

/// <summary>
/// A game's sound effects, each played once over whatever its source already plays, at one volume: what most games'
/// sound managers do beside naming their clips. Made where it is used, from the source and the volume of the moment.
/// </summary>
public readonly struct OneShotPlayer(SoundSource? source, float volume = 1f)
{
    /// <summary>Nothing plays without a source.</summary>
    public void Play(SoundClip? clip) => source?.PlayOneShot(clip, volume);

    /// <summary>Plays the clip, and calls back on the owner once the clip's length has passed.</summary>
    public void PlayThen(Component owner, SoundClip? clip, Action then)
    {
        Play(clip);
        owner.StartRoutine(Routine.After(clip?.Length ?? 0, then));
    }
}
