namespace Krin.Engine.Audio;

/// <summary>
/// The mix as interleaved stereo samples. Its reader sets the pace, from any thread, so a slow frame leaves no gap.
/// Changes made during a frame are heard from the end of that frame.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Dictionary<Voice, Playhead> playheads = [];
    private readonly Lock gate = new();
    private readonly SoundSystem system = SoundSystem.Instance;
    private bool held;

    /// <summary>Becomes the engine's one output. Without an output nothing is mixed.</summary>
    public SoundOutput() => system.Output = this;

    /// <summary>Fills <paramref name="samples"/> with the next stretch of the mix.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            if (held)
                return;
            foreach ((Voice voice, Playhead playhead) in playheads)
            {
                playhead.AddTo(samples);
                if (playhead.CanGo)
                    playheads.Remove(voice);
            }
        }
        foreach (ref float sample in samples)
            sample = Math.Clamp(sample, -1f, 1f);
    }

    public void Dispose()
    {
        if (system.Output == this)
            system.Output = null;
    }

    internal void Follow(List<Voice> voices, bool isHeard, bool isHeld)
    {
        lock (gate)
        {
            held = isHeld;
            foreach (Voice voice in voices)
            {
                if (!playheads.TryGetValue(voice, out Playhead? playhead) && voice.IsLive)
                    playheads[voice] = playhead = new Playhead(voice.Clip);
                playhead?.Follow(voice, isHeard);
            }
        }
    }
}
