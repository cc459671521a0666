namespace xq;

/// <summary>
/// A source that plays one sound at a time: a new sound cuts off the old. Made where it is used, like
/// <see cref="OneShotPlayer"/>, from the source and the options of the moment.
/// </summary>
/// <param name="volume">Set on the source at each play; none keeps the source's own.</param>
/// <param name="cutsAll">Whether a play first ends the source's one-shots too, and starts anew a clip that was paused.</param>
public readonly struct OneChannelPlayer(SoundSource? source, float? volume = null, bool cutsAll = false)
{
    /// <summary>Plays the clip in place of the one playing.</summary>
    /// <param name="loop">Set on the source; none keeps the source's own.</param>
    public void Play(SoundClip? clip, bool? loop = null)
    {
        if (source is null)
            return;
        source.Clip = clip;
        if (loop is { } loops)
            source.Loop = loops;
        Play();
    }

    /// <summary>Plays the source's own clip from its start, or goes on with it after a pause.</summary>
    public void Play()
    {
        if (source is null)
            return;
        if (cutsAll)
            source.Stop();
        if (volume is { } level)
            source.Volume = level;
        source.Play();
    }

    /// <summary>Plays the source's own clip unless it still sounds; false when it did not start.</summary>
    public bool PlayUnlessPlaying()
    {
        if (source is null || source.IsPlaying)
            return false;
        Play();
        return true;
    }
}
