/*
 * Synthesises short effects from tones and noise, with no audio files. Each property builds its
 * clip when first read and keeps it, so all users share one object. The Synth's length is fixed
 * first, and outside a loop whatever runs past it is cut. ToClip then scales the loudest sample to
 * the given peak, or 0.6, so volumes inside a chain only balance its layers.
 */
using Krin.Engine.Audio;

namespace Krin.Content;

/// <summary>Sound effects. To pack one under a game's own name: <c>bundle.Add("jump_01", Sounds.Jump)</c>.</summary>
public static class Sounds
{
    public static SoundClip Click => field ??= new Synth(0.07f).Tone(0, 0.07f, 900, 620).ToClip("Click", 0.4f);
    public static SoundClip Pop => field ??= new Synth(0.12f).Tone(0, 0.12f, 320, 980, Timbre.Sine).ToClip("Pop");
    public static SoundClip Place =>
        field ??= new Synth(0.16f).Tone(0, 0.16f, 240, 130).Noise(0, 0.04f, 0.3f, volume: 0.5f).ToClip("Place");
    public static SoundClip Step =>
        field ??= new Synth(0.08f).Noise(0, 0.08f, 0.08f).Tone(0, 0.06f, 140, 90).ToClip("Step", 0.3f);
    /// <summary>
    /// The last note rings to the clip's end: the second starts at 0.07 and lasts 0.33 seconds.
    /// </summary>
    public static SoundClip Coin => field ??= new Synth(0.4f).Notes(0.07f, Timbre.Bell, 83, 88).ToClip("Coin", 0.45f);
    public static SoundClip Match =>
        field ??= new Synth(0.5f).Notes(0.06f, Timbre.Bell, 72, 76, 79, 84).ToClip("Match", 0.5f);
    public static SoundClip PowerUp =>
        field ??= new Synth(0.7f).Notes(0.055f, Timbre.Reed, 60, 64, 67, 72, 76, 79, 84).ToClip("PowerUp", 0.45f);
    public static SoundClip Magic =>
        field ??= new Synth(0.9f)
            .Notes(0.07f, Timbre.Bell, 81, 76, 85, 81, 88, 93)
            .Noise(0, 0.6f, 0.9f, volume: 0.08f)
            .ToClip("Magic", 0.45f);
    /// <summary>
    /// The second tone starts at 0.13, before the first ends at 0.15, and finishes exactly with the
    /// clip.
    /// </summary>
    public static SoundClip Wrong =>
        field ??= new Synth(0.32f)
            .Tone(0, 0.15f, 185, timbre: Timbre.Reed)
            .Tone(0.13f, 0.19f, 147, timbre: Timbre.Reed)
            .ToClip("Wrong", 0.45f);
    public static SoundClip Alarm =>
        field ??= new Synth(0.9f).Notes(0.18f, Timbre.Reed, 81, 76, 81, 76).ToClip("Alarm", 0.4f);
    public static SoundClip Jump => field ??= new Synth(0.22f).Tone(0, 0.22f, 260, 760).ToClip("Jump", 0.45f);
    public static SoundClip Fall =>
        field ??= new Synth(0.7f).Tone(0, 0.7f, 880, 160, Timbre.Sine).ToClip("Fall", 0.45f);
    /// <summary>
    /// The noise opens from dull to bright, 0.03 to 0.6, while it fades.
    /// </summary>
    public static SoundClip Whoosh => field ??= new Synth(0.3f).Noise(0, 0.3f, 0.03f, 0.6f).ToClip("Whoosh", 0.35f);
    public static SoundClip Hit =>
        field ??= new Synth(0.18f).Noise(0, 0.1f, 0.5f, 0.1f).Tone(0, 0.18f, 190, 60).ToClip("Hit");
    /// <summary>
    /// 1730 is no whole multiple of 1180, so the two tones clash as struck metal does.
    /// </summary>
    public static SoundClip Clang =>
        field ??= new Synth(0.4f)
            .Tone(0, 0.4f, 1180, timbre: Timbre.Bell)
            .Tone(0, 0.3f, 1730)
            .Noise(0, 0.05f, 0.9f)
            .ToClip("Clang", 0.4f);
    public static SoundClip Shot =>
        field ??= new Synth(0.22f)
            .Noise(0, 0.16f, 0.8f, 0.1f)
            .Tone(0, 0.2f, 720, 110, Timbre.Reed, 0.6f)
            .ToClip("Shot", 0.5f);
    /// <summary>
    /// Three bursts, each starting before the last has ended and duller than it.
    /// </summary>
    public static SoundClip Break =>
        field ??= new Synth(0.4f)
            .Noise(0, 0.12f, 0.6f)
            .Noise(0.07f, 0.14f, 0.4f)
            .Noise(0.16f, 0.24f, 0.25f, volume: 0.6f)
            .ToClip("Break");
    public static SoundClip Explosion =>
        field ??= new Synth(0.9f)
            .Noise(0, 0.9f, 0.2f, 0.01f)
            .Tone(0, 0.5f, 110, 35, Timbre.Sine)
            .ToClip("Explosion", 0.75f);
    public static SoundClip Splash =>
        field ??= new Synth(0.5f)
            .Noise(0, 0.5f, 0.55f, 0.15f)
            .Tone(0.05f, 0.1f, 400, 900, Timbre.Sine, 0.6f)
            .Tone(0.18f, 0.1f, 520, 1200, Timbre.Sine, 0.4f)
            .ToClip("Splash", 0.45f);
    /// <summary>
    /// The second noise runs to 0.65 in a clip of 0.5; as this one loops, the last 0.15 seconds
    /// land on its start and hide the seam.
    /// </summary>
    public static SoundClip Scrub =>
        field ??= new Synth(0.5f, loops: true)
            .Noise(0, 0.4f, 0.3f, 0.7f)
            .Noise(0.25f, 0.4f, 0.7f, 0.3f)
            .ToClip("Scrub", 0.22f);
    /// <summary>
    /// The two tones stay about 18 hertz apart as they sink, and their beating makes the roughness.
    /// </summary>
    public static SoundClip Growl =>
        field ??= new Synth(0.6f)
            .Tone(0, 0.6f, 105, 70, Timbre.Reed)
            .Tone(0, 0.6f, 123, 88, Timbre.Reed)
            .Noise(0, 0.5f, 0.06f, volume: 0.5f)
            .ToClip("Growl");
    /// <summary>
    /// The sixth note starts at 5 × 0.12 = 0.6, together with the two tones, to form the closing
    /// chord. A new step must move their start too.
    /// </summary>
    public static SoundClip Win =>
        field ??= new Synth(1.4f)
            .Notes(0.12f, Timbre.Reed, 67, 72, 76, 79, 76, 84)
            .Tone(0.6f, 0.8f, Synth.Note(76))
            .Tone(0.6f, 0.8f, Synth.Note(60))
            .ToClip("Win");
    public static SoundClip Lose => field ??= new Synth(1.4f).Notes(0.22f, Timbre.Soft, 67, 66, 65, 60).ToClip("Lose");
}
