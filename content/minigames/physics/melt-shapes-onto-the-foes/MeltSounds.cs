namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>The game's own sounds: the laser's hum, long enough to pick up again past its start, and a call for help.</summary>
internal static class MeltSounds
{
    public static SoundClip Ray =>
        field ??= new Synth(1.6f)
            .Tone(0, 1.6f, 190, 240, Timbre.Reed, 0.5f)
            .Tone(0, 1.6f, 380, 470, Timbre.Sine, 0.3f)
            .Noise(0, 1.6f, 0.4f, 0.5f, 0.15f)
            .ToClip("Laser", 0.35f);

    public static SoundClip Help =>
        field ??= new Synth(0.6f).Notes(0.14f, Timbre.Sine, 84, 88, 84, 88).ToClip("Help", 0.35f);
}
