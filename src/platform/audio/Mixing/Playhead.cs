namespace Krin.Engine.Audio;

/// <summary>The audible side of a voice: resamples its clip at the pace of the output.</summary>
internal sealed class Playhead(SoundClip clip)
{
    /// <summary>A change of level takes up to 5 ms, because a step would be heard as a click.</summary>
    private const float GainStep = 1f / (SoundOutput.SampleRate * 0.005f);

    private readonly ReadOnlyMemory<short> data = clip.Samples;
    private readonly int channels = clip.Channels;
    private readonly int sampleCount = clip.SampleCount;
    private double cursor;
    private double stride;
    private float gain;
    private float wantedGain;
    private int? seeksSeen;
    private bool loops;
    private bool voiceIsLive;
    private bool voiceWasStopped;

    /// <summary>A voice that ends by itself rings out: the output may be a little behind the frame clock.</summary>
    public bool CanGo => !voiceIsLive && (cursor >= sampleCount || voiceWasStopped && gain == 0f);

    public void Follow(Voice voice, bool isHeard)
    {
        voiceIsLive = voice.IsLive;
        voiceWasStopped = voice.WasStopped;
        wantedGain = isHeard && !voice.WasStopped && voice.Speed > 0f ? voice.Gain : 0f;
        if (seeksSeen is null)
            gain = wantedGain;
        if (seeksSeen != voice.Seeks)
            cursor = voice.Position * clip.SampleRate;
        seeksSeen = voice.Seeks;
        stride = (double)voice.Speed * clip.SampleRate / SoundOutput.SampleRate;
        loops = voice.Loops;
    }

    public void AddTo(Span<float> stereo)
    {
        ReadOnlySpan<short> samples = data.Span;
        for (int i = 0; i + 1 < stereo.Length; i += SoundOutput.Channels)
        {
            if (cursor >= sampleCount)
            {
                if (!loops)
                    return;
                cursor %= sampleCount;
            }
            gain = Math.Clamp(wantedGain, gain - GainStep, gain + GainStep);
            stereo[i] += Sample(samples, 0) * gain;
            stereo[i + 1] += Sample(samples, channels - 1) * gain;
            cursor += stride;
        }
    }

    private float Sample(ReadOnlySpan<short> samples, int channel)
    {
        int before = (int)cursor;
        int after = loops ? (before + 1) % sampleCount : Math.Min(before + 1, sampleCount - 1);
        float between = (float)(cursor - before);
        return float.Lerp(samples[before * channels + channel], samples[after * channels + channel], between)
            / short.MaxValue;
    }
}
