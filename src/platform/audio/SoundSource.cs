using System.Collections;

namespace Krin.Engine.Audio;

/// <summary>Plays one clip at a time, and any number of one-shots beside it. Sound ignores the time scale.</summary>
public sealed class SoundSource : Component
{
    private readonly List<Voice> oneShots = [];
    private Voice? main;
    private float startPosition;

    /// <summary>What <see cref="Play"/> plays. Another clip stops the one that is playing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
                StopClip();
            field = value;
        }
    }

    /// <summary>The mixer group that the sound passes through, if any.</summary>
    public MixerGroup? Output { get; set; }

    /// <summary>The linear level, from 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>The speed of playback: 2 is an octave up in half the time; at 0 or below the sound stands still.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether the clip or a one-shot is under way and not paused.</summary>
    public bool IsPlaying => !IsPaused && (main is { IsLive: true } || oneShots.Exists(voice => voice.IsLive));

    [NotSaved]
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip. Set while nothing plays, it is where the next <see cref="Play"/> begins.</summary>
    [NotSaved]
    public float Position
    {
        get => main is { IsLive: true } ? (float)main.Position : startPosition;
        set
        {
            if (main is { IsLive: true })
                main.Seek(value);
            else
                startPosition = value;
        }
    }

    /// <summary>Plays a clip on an object of its own, which goes when the clip has ended.</summary>
    public static SoundSource? PlayOnce(SoundClip? clip, float volume = 1f, MixerGroup? output = null)
    {
        if (clip == null)
            return null;
        var source = new SceneObject(clip.Name).AddComponent(
            new SoundSource
            {
                Clip = clip,
                Volume = volume,
                Output = output,
            }
        );
        source.StartRoutine(source.VanishAfter(clip.Length));
        return source;
    }

    /// <summary>Starts the clip anew, or goes on with it after <see cref="Pause"/>. A source that is not running stays silent.</summary>
    public void Play()
    {
        bool resumes = IsPaused && main is { IsLive: true };
        IsPaused = false;
        if (resumes)
            return;
        float from = startPosition;
        StopClip();
        main = Start(Clip, 1f, isOneShot: false);
        main?.Seek(from);
    }

    /// <summary>Plays a clip once, at this source's volume times <paramref name="volumeScale"/>, without cutting off others.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        oneShots.RemoveAll(voice => !voice.IsLive);
        if (Start(clip, volumeScale, isOneShot: true) is { } started)
            oneShots.Add(started);
    }

    public void Pause() => IsPaused |= IsPlaying;

    public void Resume() => IsPaused = false;

    /// <summary>Ends the clip and all one-shots.</summary>
    public void Stop()
    {
        StopClip();
        oneShots.ForEach(voice => voice.Stop());
        oneShots.Clear();
        IsPaused = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private Voice? Start(SoundClip? clip, float volumeScale, bool isOneShot) =>
        clip == null || clip.SampleCount == 0 || !IsRunning
            ? null
            : SoundSystem.Instance.Add(new Voice(this, clip, volumeScale, isOneShot));

    private IEnumerator VanishAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Owner.Destroy();
    }

    private void StopClip()
    {
        main?.Stop();
        main = null;
        startPosition = 0f;
    }
}
