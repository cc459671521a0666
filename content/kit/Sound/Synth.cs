using Krin.Engine.Audio;

namespace Krin.Content;

/// <summary>The colour of a tone.</summary>
public enum Timbre
{
    Sine,
    Soft,
    Bell,
    Reed,
}

/// <summary>Adds tones and noise into a clip. What rings past the end of a loop comes round to its start.</summary>
public sealed class Synth(float seconds, bool loops = false)
{
    private const int Rate = 22050;
    private const float AttackSeconds = 0.004f;

    private readonly float[] samples = new float[(int)(seconds * Rate)];
    private readonly RandomStream random = new(1);

    /// <summary>The frequency of a note by its MIDI number: 60 is middle C.</summary>
    public static float Note(int number) => 440 * MathF.Pow(2, (number - 69) / 12f);

    /// <summary>A tone that dies away, gliding to a second frequency if one is given.</summary>
    public Synth Tone(
        float start,
        float length,
        float hertz,
        float? toHertz = null,
        Timbre timbre = Timbre.Soft,
        float volume = 1
    )
    {
        double phase = 0;
        return Mix(
            start,
            length,
            volume,
            progress =>
            {
                phase += hertz * MathF.Pow((toHertz ?? hertz) / hertz, progress) / Rate;
                return Wave(timbre, (float)(phase % 1), progress);
            }
        );
    }

    /// <summary>Notes one after another, each ringing on under the next.</summary>
    public Synth Notes(float step, Timbre timbre, params int[] notes)
    {
        foreach (var (i, note) in notes.Index())
            Tone(i * step, i == notes.Length - 1 ? seconds - i * step : step * 2.5f, Note(note), timbre: timbre);
        return this;
    }

    /// <summary>Noise that dies away. Brightness runs from 0, a rumble, to 1, a hiss.</summary>
    public Synth Noise(float start, float length, float brightness, float? toBrightness = null, float volume = 1)
    {
        float level = 0;
        return Mix(
            start,
            length,
            volume,
            progress =>
            {
                float openness = Maths.Lerp(brightness, toBrightness ?? brightness, progress);
                level += (random.Range(-1f, 1f) - level) * openness;
                return level / MathF.Sqrt(openness + 0.01f);
            }
        );
    }

    /// <param name="peak">The level that its loudest sample is brought to.</param>
    public SoundClip ToClip(string name, float peak = 0.6f)
    {
        float gain = peak / MathF.Max(samples.Max(MathF.Abs), 1e-6f);
        return SoundClip.Create(name, Array.ConvertAll(samples, sample => sample * gain), Rate);
    }

    private static float Wave(Timbre timbre, float phase, float progress)
    {
        return timbre switch
        {
            Timbre.Sine => Partial(1),
            Timbre.Bell => Partial(1) + (0.45f * Partial(4) + 0.2f * Partial(2)) * MathF.Pow(1 - progress, 4),
            Timbre.Reed => 0.7f * (Partial(1) + Partial(2) / 3 + Partial(3) / 3 + Partial(5) / 6),
            _ => Partial(1) + 0.22f * Partial(2) + 0.1f * Partial(3),
        };

        float Partial(int multiple) => float.SinPi(2 * multiple * phase);
    }

    private Synth Mix(float start, float length, float volume, Func<float, float> source)
    {
        int first = (int)(start * Rate),
            count = (int)(length * Rate);
        for (int i = 0; i < count && (loops || first + i < samples.Length); i++)
        {
            float progress = (float)i / count;
            float envelope = MathF.Min(i / (AttackSeconds * Rate), 1) * (1 - progress) * (1 - progress);
            samples[(first + i) % samples.Length] += source(progress) * envelope * volume;
        }
        return this;
    }
}
