/*
 * Composes background loops from short strings of digits. A property calls Compose on first
 * reading and keeps the clip, so later readings share it. Compose walks the tune one eighth at a
 * time and adds chord, bass, melody and drums to one Synth, then levels the sum into a clip.
 */
using Krin.Engine.Audio;

namespace Krin.Content;

/// <summary>Music loops of eight bars: a bass, broken chords and a tune over four chords.</summary>
public static class Music
{
    /// <summary>
    /// A tune needs 8 × 8 = 64 signs; the clip's length comes from these constants, not from the
    /// string.
    /// </summary>
    private const int Bars = 8;
    private const int EighthsInBar = 8;

    /// <summary>
    /// Semitones above the key for each step of the scale.
    /// </summary>
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>For menus and light play.</summary>
    public static SoundClip Cheerful =>
        field ??= Compose(
            "Cheerful",
            112,
            60,
            Major,
            [0, 4, 5, 3],
            drums: true,
            "2.4.7.4. 6.4.1... 2.5.7.5. 5.3.2.1. 2.4.7.9. 8.6.4.6. 7.5.2.4. 3.2.0..."
        );

    /// <summary>For puzzles.</summary>
    public static SoundClip Calm =>
        field ??= Compose(
            "Calm",
            84,
            57,
            Major,
            [0, 5, 3, 4],
            drums: false,
            "4...2.4. 7...5... 5...3.2. 1....... 4...7.8. 9...7... 5.7.5.3. 4......."
        );

    /// <summary>For races.</summary>
    public static SoundClip Lively =>
        field ??= Compose(
            "Lively",
            138,
            62,
            Major,
            [0, 3, 5, 4],
            drums: true,
            "0.24.47. 7.53.35. 5.79.75. 4.6.8... 7.74.47. 7.53.57. 9.97.57. 8.6.4.1."
        );

    /// <summary>For fights.</summary>
    public static SoundClip Battle =>
        field ??= Compose(
            "Battle",
            126,
            57,
            Minor,
            [0, 5, 2, 6],
            drums: true,
            "0..04.7. 7..75.2. 4..46.9. 8.6.3... 7..78.9. 9..75.7. 6..42.4. 3.1.6..."
        );

    /// <param name="tune">A step of the scale or a dot for each eighth; blanks part the bars.</param>
    private static SoundClip Compose(
        string name,
        float beatsPerMinute,
        int key,
        int[] scale,
        int[] chords,
        bool drums,
        string tune
    )
    {
        // A beat lasts 60 / beatsPerMinute seconds and an eighth half that: about 0.27 at 112.
        float eighth = 30 / beatsPerMinute;
        var synth = new Synth(Bars * EighthsInBar * eighth, loops: true);
        foreach (var (i, sign) in tune.Replace(" ", "").Index())
        {
            float time = i * eighth;
            // The four chords go round twice: eighth 40 is in bar 5, counted from 0, and takes
            // chord 1.
            int chord = chords[i / EighthsInBar % chords.Length];
            // The offsets run 0, 2, 4, 2: root, third, fifth, third.
            synth.Tone(time, eighth * 2, Pitch(chord + (i % 4 == 3 ? 2 : i % 4 * 2), octave: 0), volume: 0.16f);
            if (i % 4 == 0 || (drums && i % 4 == 3))
                synth.Tone(time, eighth * 3, Pitch(chord, octave: -2), volume: 0.5f);
            // Digits reach 9, so a tune can climb past the octave, which is step 7.
            if (sign != '.')
                synth.Tone(time, eighth * 3.5f, Pitch(sign - '0', octave: 1), timbre: Timbre.Bell, volume: 0.34f);
            if (drums)
                Drum(synth, time, i % 4);
        }
        return synth.ToClip(name, peak: 0.35f);

        // Steps past the scale carry into the next octave: step 9 is 12 semitones plus scale[2]. A
        // negative step would index outside the array.
        float Pitch(int step, int octave) =>
            Synth.Note(key + 12 * (octave + step / scale.Length) + scale[step % scale.Length]);
    }

    private static Synth Drum(Synth synth, float time, int beat) =>
        beat switch
        {
            0 => synth.Tone(time, 0.14f, 130, 45, Timbre.Sine, 0.55f),
            2 => synth.Noise(time, 0.11f, 0.55f, volume: 0.16f),
            _ => synth.Noise(time, 0.035f, 1, volume: 0.07f),
        };
}
