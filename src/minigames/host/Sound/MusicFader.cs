namespace xq;

/// <summary>Where a <see cref="MusicFader"/> stands.</summary>
public enum MusicFade
{
    None = 0,
    FadeIn = 1,
    FadeOut = 2,
}

/// <summary>How a volume ramp reads the time that has run.</summary>
public enum FadePace
{
    /// <summary>The ramp reaches its target as its length runs out.</summary>
    OverItsLength,

    /// <summary>The time run, in seconds, is the ramp's factor: the target comes after a second, however long the ramp.</summary>
    PerSecond,
}

/// <summary>
/// A game's music on one source: a new clip fades the one playing out, then fades in, and a repeat of the clip
/// playing is ignored. Its owner steps it, each step as long as the owner says.
/// </summary>
public sealed class MusicFader(float maxVolume)
{
    /// <summary>A fade shorter than this does not move.</summary>
    private const float ShortestFade = 0.001f;

    private float fadeInDuration;
    private float fadeInElapsed;
    private float fadeOutDuration;
    private float fadeOutElapsed;
    private float fadeOutFrom;
    private SoundClip? nextClip;

    public MusicFade Mode { get; private set; }

    /// <summary>The volume that a fade in ends on.</summary>
    public float MaxVolume { get; set; } = maxVolume;

    /// <summary>The clip asked for last; asking for it again changes nothing.</summary>
    public SoundClip? LastClip { get; private set; }

    /// <summary>Fades over to the clip: out of the one playing, if any, then in to <paramref name="maxVolume"/>.</summary>
    public void CrossTo(SoundSource source, SoundClip clip, float maxVolume, float fadeOut, float fadeIn)
    {
        if (clip == LastClip)
            return;
        (MaxVolume, LastClip) = (maxVolume, clip);
        (fadeInDuration, fadeInElapsed) = (fadeIn, 0);
        if (source.IsPlaying)
        {
            (fadeOutDuration, fadeOutElapsed, fadeOutFrom, nextClip) = (fadeOut, 0, source.Volume, clip);
            Mode = MusicFade.FadeOut;
            return;
        }
        (source.Clip, source.Volume) = (clip, 0);
        source.Play();
        Mode = MusicFade.FadeIn;
    }

    /// <summary>Ends any fade where it stands, and forgets the last clip, so that asking for it again plays it.</summary>
    public void Halt() => (Mode, LastClip) = (MusicFade.None, null);

    public void Step(SoundSource source, float elapsed)
    {
        if (Mode == MusicFade.FadeIn && MathF.Abs(fadeInDuration) >= ShortestFade)
            StepIn(source, elapsed);
        else if (Mode == MusicFade.FadeOut && MathF.Abs(fadeOutDuration) >= ShortestFade)
            StepOut(source, elapsed);
    }

    /// <summary>
    /// A routine that ends any fade and forgets the last clip, then ramps what plays to the target volume over so many
    /// seconds, and stops the music there when the target is no louder than <paramref name="stopAt"/>.
    /// </summary>
    public IEnumerator FadeAway(SoundSource source, float seconds, float target, float stopAt)
    {
        Halt();
        if (source.IsPlaying)
            yield return Ramp(source, target, seconds);
        if (target <= stopAt)
            source.Stop();
    }

    /// <summary>Silences the source and stops it, as a game's music ends with the game.</summary>
    public static void Silence(SoundSource source)
    {
        source.Volume = 0;
        source.Stop();
    }

    /// <summary>A routine that moves the source's volume from where it stands to the target, and lands on it.</summary>
    public static IEnumerator Ramp(
        SoundSource source,
        float target,
        float seconds,
        FadePace pace = FadePace.OverItsLength
    )
    {
        var from = source.Volume;
        for (float run = 0; run < seconds; )
        {
            run += Time.Delta;
            source.Volume = Maths.Lerp(from, target, pace == FadePace.PerSecond ? run : run / seconds);
            yield return null;
        }
        source.Volume = target;
    }

    private void StepIn(SoundSource source, float elapsed)
    {
        fadeInElapsed += elapsed;
        source.Volume = MaxVolume * fadeInElapsed / fadeInDuration;
        if (fadeInElapsed >= fadeInDuration)
            (Mode, fadeInElapsed, source.Volume) = (MusicFade.None, 0, MaxVolume);
    }

    private void StepOut(SoundSource source, float elapsed)
    {
        fadeOutElapsed += elapsed;
        source.Volume = fadeOutFrom * (1 - fadeOutElapsed / fadeOutDuration);
        if (fadeOutElapsed < fadeOutDuration)
            return;
        source.Clip = nextClip;
        if (fadeInDuration > 0)
            (Mode, fadeOutElapsed, source.Volume) = (MusicFade.FadeIn, 0, 0);
        else
            Mode = MusicFade.None;
        source.Play();
    }
}
