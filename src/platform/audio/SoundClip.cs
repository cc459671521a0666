namespace Krin.Engine.Audio;

/// <summary>A recorded sound: 16-bit samples, mono or with two channels interleaved.</summary>
public sealed class SoundClip : Asset
{
    [Saved]
    private short[] samples = [];

    [Saved]
    public int SampleRate { get; private set; } = 44100;

    [Saved]
    public int Channels { get; private set; } = 1;

    /// <summary>The number of samples in each channel.</summary>
    public int SampleCount => samples.Length / Channels;

    /// <summary>The duration in seconds at pitch 1.</summary>
    public float Length => (float)SampleCount / SampleRate;

    public ReadOnlyMemory<short> Samples => samples;

    /// <summary>Makes a clip of samples between -1 and 1; louder ones are clipped.</summary>
    public static SoundClip Create(string name, ReadOnlySpan<float> samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");

        var stored = new short[samples.Length];
        for (int i = 0; i < stored.Length; i++)
            stored[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new SoundClip
        {
            Name = name,
            samples = stored,
            SampleRate = sampleRate,
            Channels = channels,
        };
    }
}
